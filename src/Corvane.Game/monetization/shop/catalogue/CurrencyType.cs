/*
 * Selects how IapItem charges and what RewardClaimPopup pays.
 */
namespace Corvane.Iap;

/// <summary>Payment and reward currencies.</summary>
public enum CurrencyType
{
    /// <summary>
    /// Zero, so an unset field means cash.
    /// </summary>
    Cash = 0,
    Gem = 1,
    RealMoney = 2,
    RemoveAds = 3,
    Free = 4,
    Ads = 5,
    Spice = 6,
    VehicleFree = 7,
}
