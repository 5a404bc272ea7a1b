using Corvane.Iap;

namespace Corvane;

/// <summary>The popup that shows what a purchase or a reward granted, hosted by the global canvas.</summary>
public abstract class ClaimRewardPopup : Popup
{
    /// <summary>Fills the popup with the rewards before it is shown.</summary>
    public abstract void OnShow(
        List<CurrencyData> rewardListData,
        CurrencyType mannerType,
        string location
    );
}
