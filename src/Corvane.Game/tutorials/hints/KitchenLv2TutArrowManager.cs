using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Points, on the first played restaurant, at the kitchen's level-2 spot when it is offered, until paid into.</summary>
public sealed class KitchenLv2TutArrowManager : Component
{
    private const int TargetLevel = 2;

    private bool _hasFocus;
    private bool _listening;

    /// <summary>The kitchen's requirement state.</summary>
    public required UpgradeStateScript _upgradeScript { get; init; }

    /// <summary>The hint at the spot shows.</summary>
    public bool HasFocus => _hasFocus;

    protected override void OnCreate()
    {
        if (
            !GamePrefs.IsFirstPlayMap
            || !RemoteConfig.Current.TutorialConfigData.EnableTutKitchenLv2
        )
        {
            World.Destroy(this);
            return;
        }

        _upgradeScript.onStateUpdated += OnStateUpdated;
        GameEvents.onCashUpdated += OnCashUpdated;
        _listening = true;
    }

    protected override void OnFirstFrame()
    {
        if (_upgradeScript.Level >= TargetLevel)
            Drop();
    }

    protected override void OnUpdate()
    {
        // A level bought without cash (by an ad) sends no cash change: the hint goes once the level is reached.
        if (_upgradeScript.Level >= TargetLevel)
            Drop();
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        _upgradeScript.onStateUpdated -= OnStateUpdated;
        GameEvents.onCashUpdated -= OnCashUpdated;
    }

    private void OnStateUpdated(bool active, int level)
    {
        if (level == TargetLevel - 1 && active && !_hasFocus)
        {
            if (_upgradeScript.UpgradeObject is not { } spot || spot.HasFillCash)
            {
                World.Destroy(this);
                return;
            }

            _hasFocus = true;
            GameEvents.callLineArrowFocus.Raise(
                new LineArrowTarget(spot.Transform, default, "", false)
            );
        }
        else if (level == TargetLevel && !active)
        {
            Drop();
        }
    }

    private void OnCashUpdated(float from, float to, bool animating)
    {
        if (
            _upgradeScript.UpgradeObject is { } spot
            && spot.Entity.ActiveInHierarchy
            && _upgradeScript.Level == TargetLevel - 1
            && spot.HasFillCash
        )
            Drop();
    }

    private void Drop()
    {
        if (_hasFocus && _upgradeScript.UpgradeObject is { } spot)
            GameEvents.removeLineArrowFocus.Raise(spot.Transform);
        _hasFocus = false;
        World.Destroy(this);
    }
}
