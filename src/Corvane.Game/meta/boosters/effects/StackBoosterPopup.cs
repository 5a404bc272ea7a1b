using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The gloves' claim popup, with its duration and an animated picture.</summary>
public sealed class StackBoosterPopup : BoosterPopup
{
    /// <summary>The duration label.</summary>
    public Text? _lbDuration;

    /// <summary>The animated picture.</summary>
    public IBoosterAnimation? _characterAnimation;

    /// <summary>Name of the start clip.</summary>
    public string _animationStart = "start";

    /// <summary>Name of the idle clip.</summary>
    public string _animationIdle = "idle";

    /// <inheritdoc/>
    public override BoosterType BoosterType => BoosterType.stack;

    /// <inheritdoc/>
    public override string BoosterLocation => "booster_stack";

    /// <inheritdoc/>
    public override void Open()
    {
        base.Open();
        if (_lbDuration is not null)
            _lbDuration.Content = BoosterDurationText.OneDecimal(
                RemoteConfig.Current.SupplyDropConfig.StackDuration
            );
        _characterAnimation?.Play(_animationStart, _animationIdle);
    }
}
