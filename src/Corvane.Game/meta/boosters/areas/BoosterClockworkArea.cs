using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>A clockwork: everyone but the player works faster for a while. It has no label and no scale-in.</summary>
public sealed class BoosterClockworkArea : BoosterArea
{
    /// <summary>Asset key of the clockwork model.</summary>
    public const string ModelKey = "BoosterModel_Clockwork";

    /// <summary>Makes the clockwork timer under the player.</summary>
    public Func<Transform, BoosterTimer>? _boosterTimer;

    /// <inheritdoc/>
    public override SupplyDropType Type => SupplyDropType.Clockwork;

    /// <inheritdoc/>
    public override BoosterType ReportedType => BoosterType.clockwork;

    /// <inheritdoc/>
    public override string GetAssetModelKey(int id) => ModelKey;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RewardValue = string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            RemoteConfig.Current.SupplyDropConfig.ClockworkIncrease * 100f
        );
    }

    protected override void ApplyBooster(CurrencyType manner)
    {
        AnalyticFTUE.Booster(BoosterType.clockwork, 0);
        StartTimer(_boosterTimer, SubTypeId);
        base.ApplyBooster(manner);
    }
}
