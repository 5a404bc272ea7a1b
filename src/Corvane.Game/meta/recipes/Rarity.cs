/*
 * Keys the rarity settings; each value halved, rounding down, picks the reveal's tray.
 */
namespace Corvane;

/// <summary>Recipe rarity.</summary>
public enum Rarity
{
    Standard = 0,
    Premium = 1,
    Deluxe = 2,
    Gourmet = 3,
    /// <summary>
    /// 4 / 2 = 2, a tray group shared with no other rarity.
    /// </summary>
    Divine = 4,
}
