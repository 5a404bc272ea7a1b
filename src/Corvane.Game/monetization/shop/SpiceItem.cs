using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>A spice row: bought from the store, or for an ad by its second button.</summary>
public sealed class SpiceItem : IapItem
{
    /// <summary>The button of a row paid by an ad.</summary>
    public required Button _buttonBuyAds;

    protected override void BindExtra() => _buttonBuyAds.Clicked += OnBuyItem;

    public override void UpdatePriceReward()
    {
        base.UpdatePriceReward();
        if (_productData is not { } row)
            return;
        var byAd = row.Currency == CurrencyType.Ads;
        _buttonBuy.Entity.SetActive(!byAd);
        _buttonBuyAds.Entity.SetActive(byAd);
    }
}
