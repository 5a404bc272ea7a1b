using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The clockwork's claim popup, with its duration.</summary>
public sealed class ClockworkBoosterPopup : BoosterPopup
{
    /// <summary>The duration label.</summary>
    public Text? _lbDuration;

    /// <inheritdoc/>
    public override BoosterType BoosterType => BoosterType.clockwork;

    /// <inheritdoc/>
    public override string BoosterLocation => "booster_clockwork";

    /// <inheritdoc/>
    public override void Open()
    {
        base.Open();
        if (_lbDuration is not null)
            _lbDuration.Content = BoosterDurationText.OneDecimal(
                RemoteConfig.Current.SupplyDropConfig.ClockworkDuration
            );
    }
}
