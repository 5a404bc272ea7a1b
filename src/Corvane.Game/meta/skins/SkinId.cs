/*
 * Keys joining a skin's catalogue entry, look and ownership record; each value is one below its
 * name's number, so Skin_9 is 8.
 */
namespace Corvane.Skin;

/// <summary>Character skins of the skin shop.</summary>
public enum SkinId
{
    /// <summary>
    /// The shop wears this one when no record entry is equipped.
    /// </summary>
    Skin_1 = 0,
    Skin_2 = 1,
    Skin_3 = 2,
    Skin_4 = 3,
    Skin_5 = 4,
    Skin_6 = 5,
    Skin_7 = 6,
    Skin_8 = 7,
    Skin_9 = 8,
    Skin_10 = 9,
    Skin_11 = 10,
    Skin_12 = 11,
    Skin_13 = 12,
    Skin_14 = 13,
    Skin_15 = 14,
    Skin_16 = 15,
    Skin_17 = 16,
    Skin_18 = 17,
    Skin_19 = 18,
    Skin_20 = 19,
    Skin_21 = 20,
    Skin_22 = 21,
    Skin_23 = 22,
    Skin_24 = 23,
    Skin_25 = 24,
}
