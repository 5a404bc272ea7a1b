namespace Corvane.Content.Models.Characters;

/// <summary>The shapes of hair the body can wear.</summary>
public enum HairStyle
{
    None,
    Short,
    Long,
    Bun,
    Ponytail,
    Spiky,
}
