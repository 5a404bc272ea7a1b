namespace Corvane.Content.Models.Characters;

/// <summary>Clothes and details drawn over the one body, combined freely.</summary>
[Flags]
public enum CharacterExtras
{
    None = 0,
    Glasses = 1 << 0,
    Sunglasses = 1 << 1,
    Moustache = 1 << 2,
    BowTie = 1 << 3,
    Tie = 1 << 4,

    /// <summary>A waistcoat in the accent colour over a shirt in the top colour.</summary>
    Waistcoat = 1 << 5,

    /// <summary>A bib and straps in the bottom colour over the top.</summary>
    Overalls = 1 << 6,

    /// <summary>A long apron in the accent colour.</summary>
    Apron = 1 << 7,

    /// <summary>A double row of buttons down the front, as on a chef's jacket.</summary>
    DoubleButtons = 1 << 8,
    Neckerchief = 1 << 9,

    /// <summary>Jacket lapels in the accent colour over a white shirt.</summary>
    Jacket = 1 << 10,
    ShortSleeves = 1 << 11,
    Backpack = 1 << 12,
    Badge = 1 << 13,
}
