/*
 * Keys the catalogue index and the saved purchase flags, so renaming a member orphans flags stored
 * under its old name.
 */
namespace Corvane.Iap;

/// <summary>Shop products; the names form the purchase keys "BUY_IAP_{0}".</summary>
public enum ProductId
{
    SmallPackOfCash = 0,
    MediumPackOfCash = 1,
    LargePackOfCash = 2,
    SmallPackOfGem = 3,
    MediumPackOfGem = 4,
    LargePackOfGem = 5,
    /// <summary>
    /// Granting a RemoveAds reward raises BuyProduct with this id, whichever product held the
    /// reward.
    /// </summary>
    NoAd = 6,
    NoAdKickoffPack = 7,
    NoAdCombo = 8,
    StarterPack = 9,
    MediumPackOfCashSaleOff = 10,
    LargePackOfCashSaleOff = 11,
    RandomChest = 12,
    SmallSpice = 13,
    MediumSpice = 14,
    LargeSpice = 15,
    PremiumPack = 16,
}
