/*
 * Fills in the base area for the gloves: the first frame reads the configured increase once and
 * builds both the reward text and the floor label from it, and a claim starts the timer from
 * _boosterTimer before the base class handles the rest.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>Gloves: the player carries more for a while.</summary>
public sealed class BoosterStackArea : BoosterArea
{
    /// <summary>Asset key of the gloves' floor model.</summary>
    public const string ModelKey = "BoosterModel_Stack";

    /// <summary>Makes the stack timer under the player.</summary>
    public Func<Transform, BoosterTimer>? _boosterTimer;

    /// <inheritdoc/>
    public override SupplyDropType Type => SupplyDropType.Stack;

    /// <inheritdoc/>
    public override BoosterType ReportedType => BoosterType.stack;

    /// <inheritdoc/>
    public override string GetAssetModelKey(int id) => ModelKey;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var increase = RemoteConfig.Current.SupplyDropConfig.StackIncrease;
        RewardValue = string.Format(
            CultureInfo.InvariantCulture,
            "Increase <color=#FFE900>{0}</color> stacks",
            increase
        );
        // RewardValue holds the amount even when the label reads "FREE"; otherwise an increase of
        // 2 gives "+2". IsFree() is asked only here, so a later change in its answer leaves this
        // label as it is.
        SetText(IsFree() ? "FREE" : string.Format(CultureInfo.InvariantCulture, "+{0}", increase));
        DoScale();
    }

    protected override void ApplyBooster(CurrencyType manner)
    {
        AnalyticFTUE.Booster(BoosterType.stack, 0);
        StartTimer(_boosterTimer, SubTypeId);
        base.ApplyBooster(manner);
    }
}
