using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>A vehicle: the player rides it for a while, faster.</summary>
public sealed class BoosterTimerArea : BoosterArea
{
    /// <summary>Asset key of a vehicle's floor model; {0} is the vehicle id.</summary>
    public const string ModelKeyFormat = "BoosterModel_Speed_{0}";

    /// <summary>Makes the speed timer under the player.</summary>
    public Func<Transform, BoosterTimer>? _boosterTimer;

    /// <inheritdoc/>
    public override SupplyDropType Type => SupplyDropType.Speed;

    /// <inheritdoc/>
    public override BoosterType ReportedType => BoosterType.speed;

    /// <inheritdoc/>
    public override string GetAssetModelKey(int id) =>
        string.Format(CultureInfo.InvariantCulture, ModelKeyFormat, id);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var percent = string.Format(
            CultureInfo.InvariantCulture,
            "+{0}%",
            GlobalValues.GetSpeedBoosterIncrease()
        );
        RewardValue = percent;
        SetText(IsFree() ? "FREE" : percent);
        DoScale();
    }

    protected override void ApplyBooster(CurrencyType manner)
    {
        AnalyticFTUE.Booster(BoosterType.speed, 0);
        StartTimer(_boosterTimer, SubTypeId);
        base.ApplyBooster(manner);
    }
}
