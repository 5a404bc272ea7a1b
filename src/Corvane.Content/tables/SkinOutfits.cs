/*
 * Holds a fixed table of player appearances and picks one by casting a skin id to a list index.
 * The rows are built once, during static initialisation, by a private helper that turns palette
 * indices and hex strings into a finished look; a lookup afterwards only reads the list. Position
 * is the sole link between a row and its id, so inserting, removing or reordering rows gives later
 * skins another skin's outfit with no compile error. The 25 rows answer to ids 0 to 24, and an id
 * outside that range throws instead of falling back to a default. For example, id 2 reads the
 * third row: short hair, no hat, waistcoat and bow tie.
 */
using Corvane.Content.Models.Characters;
using Corvane.Engine.Graphics;
using Corvane.Skin;

namespace Corvane.Content;

/// <summary>The player's look in each skin of the catalogue, indexed by skin id: each one plainly its own.</summary>
public static class SkinOutfits
{
    /// <summary>
    /// Combines two flags into the extras shared by the first two rows of the table, so a change
    /// here alters both skins 0 and 1. It has to stay declared above the table: static field
    /// initialisers run in textual order, and the rows read this value while the list is being
    /// built. Moved below, it would still hold its zero default at that moment, and both rows would
    /// silently be built without the buttons and the neckerchief.
    /// </summary>
    private static readonly CharacterExtras Chef =
        CharacterExtras.DoubleButtons | CharacterExtras.Neckerchief;

    /// <summary>The looks in skin id order.</summary>
    public static readonly IReadOnlyList<CharacterLook> Looks =
    [
        Look(
            1,
            HairStyle.Short,
            0,
            "#FBFBF7",
            "#3A3F4A",
            "#D0413B",
            HatStyle.ChefToque,
            "#FBFBF7",
            Chef
        ),
        Look(
            0,
            HairStyle.Ponytail,
            3,
            "#FBFBF7",
            "#3A3F4A",
            "#F27BA6",
            HatStyle.ChefToque,
            "#FBFBF7",
            Chef
        ),
        Look(
            2,
            HairStyle.Short,
            4,
            "#1F1B24",
            "#1F1B24",
            "#8E2C3C",
            HatStyle.None,
            "#000000",
            CharacterExtras.Waistcoat | CharacterExtras.BowTie
        ),
        Look(
            1,
            HairStyle.Long,
            2,
            "#F4B740",
            "#FFFFFF",
            "#2FB5A6",
            HatStyle.None,
            "#000000",
            CharacterExtras.ShortSleeves | CharacterExtras.Sunglasses
        ),
        Look(
            3,
            HairStyle.Spiky,
            0,
            "#E86A4F",
            "#3E5C8A",
            "#F4B740",
            HatStyle.Cap,
            "#E86A4F",
            CharacterExtras.Apron | CharacterExtras.ShortSleeves
        ),
        Look(
            0,
            HairStyle.Bun,
            5,
            "#9B7BE0",
            "#5B4B45",
            "#FBFBF7",
            HatStyle.None,
            "#000000",
            CharacterExtras.Glasses | CharacterExtras.Apron
        ),
        Look(
            4,
            HairStyle.Short,
            1,
            "#5B4B45",
            "#2F3B4C",
            "#E8B45A",
            HatStyle.Cap,
            "#2F3B4C",
            CharacterExtras.Apron | CharacterExtras.Moustache
        ),
        Look(
            1,
            HairStyle.Bun,
            2,
            "#F7C6D9",
            "#FBFBF7",
            "#E86A9A",
            HatStyle.Beret,
            "#E86A9A",
            CharacterExtras.Apron
        ),
        Look(
            2,
            HairStyle.Short,
            0,
            "#2F6FB5",
            "#FBFBF7",
            "#F4B740",
            HatStyle.Cap,
            "#FBFBF7",
            CharacterExtras.Jacket | CharacterExtras.Badge
        ),
        Look(
            3,
            HairStyle.None,
            4,
            "#FBFBF7",
            "#1F1B24",
            "#D0413B",
            HatStyle.None,
            "#000000",
            CharacterExtras.Neckerchief | CharacterExtras.Tie
        ),
        Look(
            0,
            HairStyle.Long,
            1,
            "#7DCB5B",
            "#8A6F55",
            "#F4E27A",
            HatStyle.Beret,
            "#7DCB5B",
            CharacterExtras.Apron
        ),
        Look(
            2,
            HairStyle.Short,
            2,
            "#D9A441",
            "#3D7CC9",
            "#B5482F",
            HatStyle.Cap,
            "#D9A441",
            CharacterExtras.Overalls
        ),
        Look(
            1,
            HairStyle.Short,
            5,
            "#1F1B24",
            "#1F1B24",
            "#F2E6C8",
            HatStyle.TopHat,
            "#1F1B24",
            CharacterExtras.Waistcoat | CharacterExtras.BowTie | CharacterExtras.Glasses
        ),
        Look(
            0,
            HairStyle.Long,
            5,
            "#A8DDF5",
            "#E6F4FB",
            "#4FA3E8",
            HatStyle.Crown,
            "#CFE8F7",
            CharacterExtras.Jacket
        ),
        Look(
            3,
            HairStyle.Spiky,
            4,
            "#26232B",
            "#3E2F4A",
            "#D0413B",
            HatStyle.None,
            "#000000",
            CharacterExtras.Jacket | CharacterExtras.Sunglasses
        ),
        Look(
            1,
            HairStyle.Long,
            3,
            "#C64FE0",
            "#F4B740",
            "#FFE45C",
            HatStyle.None,
            "#000000",
            CharacterExtras.Sunglasses | CharacterExtras.ShortSleeves
        ),
        Look(
            2,
            HairStyle.None,
            0,
            "#D9D4CF",
            "#6C7A8A",
            "#4FD1E8",
            HatStyle.None,
            "#000000",
            CharacterExtras.Backpack | CharacterExtras.Badge
        ),
        Look(
            4,
            HairStyle.Long,
            4,
            "#B5482F",
            "#26232B",
            "#F4B740",
            HatStyle.TopHat,
            "#26232B",
            CharacterExtras.Moustache | CharacterExtras.Waistcoat
        ),
        Look(
            0,
            HairStyle.Bun,
            2,
            "#FFFFFF",
            "#FFFFFF",
            "#F7C6D9",
            HatStyle.None,
            "#000000",
            CharacterExtras.Neckerchief
        ),
        Look(
            1,
            HairStyle.Long,
            5,
            "#3B3B8F",
            "#2B2B6B",
            "#F4B740",
            HatStyle.Beret,
            "#3B3B8F",
            CharacterExtras.Moustache
        ),
        Look(
            2,
            HairStyle.None,
            4,
            "#1F1B24",
            "#1F1B24",
            "#D0413B",
            HatStyle.None,
            "#000000",
            CharacterExtras.Neckerchief | CharacterExtras.Backpack
        ),
        Look(
            0,
            HairStyle.Short,
            2,
            "#FBFBF7",
            "#D0413B",
            "#F4B740",
            HatStyle.Cap,
            "#D0413B",
            CharacterExtras.Badge | CharacterExtras.ShortSleeves
        ),
        Look(
            3,
            HairStyle.Short,
            2,
            "#C9A227",
            "#8A6F55",
            "#FFE45C",
            HatStyle.Crown,
            "#E8C547",
            CharacterExtras.Jacket | CharacterExtras.DoubleButtons
        ),
        Look(
            1,
            HairStyle.Ponytail,
            5,
            "#2B2B6B",
            "#BFC6E8",
            "#F2E6C8",
            HatStyle.Crown,
            "#D9D4CF",
            CharacterExtras.Glasses
        ),
        Look(
            4,
            HairStyle.Spiky,
            2,
            "#E86A4F",
            "#F4B740",
            "#7DCB5B",
            HatStyle.TopHat,
            "#E86A4F",
            CharacterExtras.BowTie | CharacterExtras.Sunglasses
        ),
    ];

    /// <summary>The look of a skin.</summary>
    public static CharacterLook Of(SkinId id) => Looks[(int)id];

    /// <summary>
    /// Builds one row. The two integers are positions in the shared palettes, not skin ids: the
    /// rows use 0 to 4 for the skin tone and 0 to 5 for the hair colour, so reordering either
    /// palette recolours the rows that point into it. The four colour strings run top, bottom,
    /// accent, hat, and swapping two of them still compiles. The hat colour is parsed even when the
    /// hat is None, which is why hatless rows pass "#000000" and not null. These calls run inside
    /// the static initialiser, so an exception from one bad index or string surfaces as a
    /// TypeInitializationException and makes every look unavailable.
    /// </summary>
    private static CharacterLook Look(
        int skin,
        HairStyle hair,
        int hairColor,
        string top,
        string bottom,
        string accent,
        HatStyle hat,
        string hatColor,
        CharacterExtras extras
    ) =>
        new()
        {
            Role = CharacterRole.Player,
            Skin = CharacterLook.SkinTones[skin],
            Hair = hair,
            HairColor = CharacterLook.HairColors[hairColor],
            Top = Rgba.Hex(top),
            Bottom = Rgba.Hex(bottom),
            Accent = Rgba.Hex(accent),
            Hat = hat,
            HatColor = Rgba.Hex(hatColor),
            Extras = extras,
        };
}
