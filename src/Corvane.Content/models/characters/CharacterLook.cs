/*
 * Describes a character as immutable data and chooses preset outfits by role. For takes a role and
 * a variant number and uses remainders to index the colour and hair tables, so the same pair gives
 * an equal look without any random state. CharacterParts then reads the look to build meshes and
 * uses it as part of its cache key. Equality covers Role, colours, hat and extras alike, so a
 * difference in one property means separate meshes. Vary a finished look with a "with" expression,
 * since the properties are init-only.
 */
using Corvane.Engine.Graphics;

namespace Corvane.Content.Models.Characters;

/// <summary>
/// What one character looks like on the shared body: skin, hair, clothes, hat and extras. Records compare by value,
/// so equal looks share their meshes.
/// </summary>
public sealed record CharacterLook
{
    /// <summary>Skin tones from light to dark, for presets and the character picker.</summary>
    public static readonly IReadOnlyList<Rgba> SkinTones =
    [
        Rgba.Hex("#FFDCC2"),
        Rgba.Hex("#F6C39C"),
        Rgba.Hex("#E0A57A"),
        Rgba.Hex("#B87A52"),
        Rgba.Hex("#7E5138"),
    ];

    /// <summary>Natural and dyed hair colours.</summary>
    public static readonly IReadOnlyList<Rgba> HairColors =
    [
        Rgba.Hex("#3B2A22"),
        Rgba.Hex("#6B4128"),
        Rgba.Hex("#E8B45A"),
        Rgba.Hex("#B5482F"),
        Rgba.Hex("#1F1B24"),
        Rgba.Hex("#D9D4CF"),
    ];

    /// <summary>
    /// Serves guests as top, accent and hat colour. For reads it at v, v + 3 and v + 2, so with
    /// seven entries the three colours come from three different places; variant 0 takes entries 0,
    /// 3 and 2. A table of two or three entries would make some of them coincide.
    /// </summary>
    private static readonly Rgba[] GuestTops =
    [
        Rgba.Hex("#4EA5E8"),
        Rgba.Hex("#F27BA6"),
        Rgba.Hex("#7DCB5B"),
        Rgba.Hex("#9B7BE0"),
        Rgba.Hex("#F4B740"),
        Rgba.Hex("#2FB5A6"),
        Rgba.Hex("#E86A4F"),
    ];

    /// <summary>
    /// Read at (v * 2 + 1) % 5, which gives 1, 3, 0, 2, 4 for variants 0 to 4 and so reaches each
    /// entry. With an even number of entries, that formula would land only on odd indexes.
    /// </summary>
    private static readonly Rgba[] GuestBottoms =
    [
        Rgba.Hex("#3E5C8A"),
        Rgba.Hex("#5B4B45"),
        Rgba.Hex("#2F3B4C"),
        Rgba.Hex("#8A6F55"),
        Rgba.Hex("#6C7A8A"),
    ];

    /// <summary>
    /// Repeating an entry raises its share: Short fills two of the seven places, None one. The
    /// length equals that of GuestTops and both are read at v % 7, so a hair style stays paired
    /// with the same top colour until one of the lengths changes.
    /// </summary>
    private static readonly HairStyle[] GuestHair =
    [
        HairStyle.Short,
        HairStyle.Long,
        HairStyle.Bun,
        HairStyle.Ponytail,
        HairStyle.Spiky,
        HairStyle.Short,
        HairStyle.None,
    ];

    /// <summary>
    /// More than a label: CharacterParts turns the Player's cap backwards and darkens the
    /// Bartender's bow tie by role, and names meshes after it. The defaults here are not the guest
    /// preset; For(Guest) picks the second hair colour and white shoes, for example.
    /// </summary>
    public CharacterRole Role { get; init; } = CharacterRole.Guest;
    /// <summary>
    /// Also tints the blush, and shaded copies of it colour the nose and ears.
    /// </summary>
    public Rgba Skin { get; init; } = SkinTones[1];
    /// <summary>
    /// Spiky loses its spikes under a toque, top hat or cap; the other styles keep their shape
    /// there apart from the fringe.
    /// </summary>
    public HairStyle Hair { get; init; } = HairStyle.Short;
    /// <summary>
    /// Colours the moustache too, so it matters even when Hair is None.
    /// </summary>
    public Rgba HairColor { get; init; } = HairColors[0];

    /// <summary>Shirt, jacket or hoodie.</summary>
    public Rgba Top { get; init; } = GuestTops[0];

    /// <summary>Trousers, and the overalls when worn.</summary>
    public Rgba Bottom { get; init; } = GuestBottoms[0];
    /// <summary>
    /// The soles are derived from this colour, and exactly Palette.White switches them to red.
    /// </summary>
    public Rgba Shoes { get; init; } = Rgba.Hex("#4A3A34");

    /// <summary>Waistcoat, apron, lapels, tie and hat band.</summary>
    public Rgba Accent { get; init; } = Rgba.Hex("#7A2E3A");
    public HatStyle Hat { get; init; } = HatStyle.None;
    /// <summary>
    /// Takes part in equality even when Hat is None, so two bare-headed looks that differ only here
    /// do not share meshes.
    /// </summary>
    public Rgba HatColor { get; init; } = Rgba.Hex("#FBFBF7");
    /// <summary>
    /// Flags combine with |, and CharacterParts tests them one by one; where two claim the same
    /// surface, its code decides which wins, such as Overalls over Waistcoat on the belly.
    /// </summary>
    public CharacterExtras Extras { get; init; } = CharacterExtras.None;

    /// <summary>The preset look of a role; <paramref name="variant"/> picks skin, hair and colours for crowds.</summary>
    public static CharacterLook For(CharacterRole role, int variant = 0)
    {
        // Drops the sign, because % keeps it in C# and a negative remainder would be an invalid
        // index. Variants -4 and 4 therefore look the same.
        var v = Math.Abs(variant);
        // Steps by 3 through five tones: variants 0 to 4 give indexes 1, 4, 2, 0, 3, so neighbours
        // in a crowd differ clearly and no tone is left out.
        var skin = SkinTones[(v * 3 + 1) % SkinTones.Count];
        // With six colours, a step of 7 advances by one: variants 0 to 5 give 1, 2, 3, 4, 5, 0.
        // Five skins against six hair colours repeat as a pair only after 30 variants.
        var hairColor = HairColors[(v * 7 + 1) % HairColors.Count];
        // Roles without an arm of their own fall through to the guest look. Player ignores the
        // variant; the other named roles vary skin and hair colour, and some also use odd or even
        // v for hair, hat or moustache. Guest details use separate remainders, so they can
        // coincide: variant 5 gets glasses (5 % 4 == 1) and short sleeves (5 % 3 == 2), while
        // variant 4 gets the beret (4 % 5 == 4).
        return role switch
        {
            CharacterRole.Chef => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = HairStyle.Short,
                HairColor = hairColor,
                Top = Palette.White,
                Bottom = Rgba.Hex("#3A3F4A"),
                Shoes = Rgba.Hex("#2B2B30"),
                Accent = Palette.Red,
                Hat = HatStyle.ChefToque,
                HatColor = Palette.White,
                Extras =
                    CharacterExtras.DoubleButtons
                    | CharacterExtras.Neckerchief
                    | (v % 2 == 1 ? CharacterExtras.Moustache : CharacterExtras.None),
            },
            CharacterRole.Waiter => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = v % 2 == 0 ? HairStyle.Short : HairStyle.Bun,
                HairColor = hairColor,
                Top = Palette.White,
                Bottom = Rgba.Hex("#26232B"),
                Shoes = Rgba.Hex("#1E1B20"),
                Accent = Rgba.Hex("#8E2C3C"),
                Extras = CharacterExtras.Waistcoat | CharacterExtras.BowTie,
            },
            CharacterRole.Worker => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = HairStyle.Short,
                HairColor = hairColor,
                Top = Rgba.Hex("#F4B740"),
                Bottom = Rgba.Hex("#3D7CC9"),
                Shoes = Rgba.Hex("#6B4A2E"),
                Accent = Rgba.Hex("#3D7CC9"),
                Hat = HatStyle.Cap,
                HatColor = Palette.Orange,
                Extras = CharacterExtras.Overalls | CharacterExtras.ShortSleeves,
            },
            CharacterRole.Receptionist => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = v % 2 == 0 ? HairStyle.Ponytail : HairStyle.Short,
                HairColor = hairColor,
                Top = Rgba.Hex("#23A6A0"),
                Bottom = Rgba.Hex("#2C3E50"),
                Shoes = Rgba.Hex("#1E1B20"),
                Accent = Rgba.Hex("#166F6B"),
                Extras = CharacterExtras.Jacket | CharacterExtras.Tie | CharacterExtras.Badge,
            },
            CharacterRole.Bartender => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = HairStyle.Spiky,
                HairColor = hairColor,
                Top = Rgba.Hex("#F2EDE4"),
                Bottom = Rgba.Hex("#2A2530"),
                Shoes = Rgba.Hex("#1E1B20"),
                Accent = Rgba.Hex("#2A2530"),
                Extras = CharacterExtras.Apron | CharacterExtras.BowTie | CharacterExtras.Moustache,
            },
            CharacterRole.Vip => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = HairStyle.Short,
                HairColor = hairColor,
                Top = Palette.Gold,
                Bottom = Rgba.Hex("#2E2440"),
                Shoes = Rgba.Hex("#1B1622"),
                Accent = Rgba.Hex("#6E3FA8"),
                Hat = v % 2 == 0 ? HatStyle.TopHat : HatStyle.Crown,
                HatColor = v % 2 == 0 ? Rgba.Hex("#2A2233") : Palette.Gold,
                Extras =
                    CharacterExtras.Jacket | CharacterExtras.BowTie | CharacterExtras.Sunglasses,
            },
            CharacterRole.Player => new CharacterLook
            {
                Role = role,
                Skin = SkinTones[1],
                Hair = HairStyle.Short,
                HairColor = HairColors[1],
                Top = Rgba.Hex("#FF5A4E"),
                Bottom = Rgba.Hex("#2F6FD6"),
                Shoes = Palette.White,
                Accent = Palette.Gold,
                Hat = HatStyle.Cap,
                HatColor = Rgba.Hex("#FFC83D"),
                Extras = CharacterExtras.Backpack | CharacterExtras.ShortSleeves,
            },
            _ => new CharacterLook
            {
                Role = role,
                Skin = skin,
                Hair = GuestHair[v % GuestHair.Length],
                HairColor = hairColor,
                Top = GuestTops[v % GuestTops.Length],
                Bottom = GuestBottoms[(v * 2 + 1) % GuestBottoms.Length],
                Shoes = v % 3 == 0 ? Palette.White : Rgba.Hex("#4A3A34"),
                Accent = GuestTops[(v + 3) % GuestTops.Length],
                Hat = v % 5 == 4 ? HatStyle.Beret : HatStyle.None,
                HatColor = GuestTops[(v + 2) % GuestTops.Length],
                Extras =
                    (v % 4 == 1 ? CharacterExtras.Glasses : CharacterExtras.None)
                    | (v % 3 == 2 ? CharacterExtras.ShortSleeves : CharacterExtras.None),
            },
        };
    }
}
