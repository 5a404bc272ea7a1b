using System.Globalization;
using Corvane.Iap;

namespace Corvane;

/// <summary>A bundle of cash, paid at once; its amount is fixed when the area appears.</summary>
public sealed class BoosterCashArea : BoosterArea
{
    /// <summary>Asset key of the cash model.</summary>
    public const string ModelKey = "BoosterModel_Money";

    private float _cashToReceive;
    private bool _isFree;

    /// <inheritdoc/>
    public override SupplyDropType Type => SupplyDropType.Currency;

    /// <inheritdoc/>
    public override BoosterType ReportedType => BoosterType.cash;

    /// <summary>The cash this area pays.</summary>
    public float CashToReceive => _cashToReceive;

    /// <inheritdoc/>
    public override string GetAssetModelKey(int id) => ModelKey;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _cashToReceive =
            LevelManager.Instance?.GetCashBooster() ?? GamePrefs.RestaurantBoosterCashUpgrade;
        _isFree = IsFree();
        RewardValue = string.Format(CultureInfo.InvariantCulture, "+{0}", _cashToReceive);
        SetText(_isFree ? "FREE" : "+" + Utils.FormatNumber(_cashToReceive));
        DoScale();
    }

    protected override void ApplyBooster(CurrencyType manner)
    {
        AnalyticFTUE.Booster(BoosterType.cash, 0);
        GlobalValues.AddCash(_cashToReceive, true);
        AnalyticGameplay.ResourceIncome(
            "booster_cash",
            manner.ToString().ToLowerInvariant(),
            "cash",
            (int)_cashToReceive
        );
        base.ApplyBooster(manner);
    }
}
