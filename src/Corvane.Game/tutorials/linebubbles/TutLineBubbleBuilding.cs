using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A one-shot hint at a point, done when the watched building or post completes an upgrade.</summary>
public sealed class TutLineBubbleBuilding : LineBubbleHint
{
    private bool _listening;

    /// <summary>The upgradable watched.</summary>
    public required UpgradableScript _targetScript { get; init; }

    /// <summary>Where the hint points.</summary>
    public required Transform _targetPoint { get; init; }

    /// <inheritdoc/>
    protected override Transform? HintTarget => _targetPoint;

    protected override void OnCreate()
    {
        _targetScript.onUpgradeCompleted += OnUpgradeCompleted;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_listening)
            _targetScript.onUpgradeCompleted -= OnUpgradeCompleted;
        _listening = false;
    }

    private void OnUpgradeCompleted(UpgradableScript upgradable) => Finish();
}
