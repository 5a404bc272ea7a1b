using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Points the guide line at a place, with a text, the moment a building reaches a level; once that level is passed it
/// points no more.
/// </summary>
public sealed class TutTargetByUpgrade : Component
{
    /// <summary>The building watched.</summary>
    public required UpgradableScript _object { get; init; }

    /// <summary>Where the line points.</summary>
    public required Transform _target { get; init; }

    /// <summary>What the line's bubble says.</summary>
    public required string _text { get; init; }

    /// <summary>The level whose completion is pointed out.</summary>
    public int _levelRequire = 1;

    private bool _listening;

    protected override void OnCreate()
    {
        _object.onUpgradeCompleted += OnUpgradeCompleted;
        _listening = true;
    }

    protected override void OnFirstFrame()
    {
        if (_object.Level >= _levelRequire)
            Stop();
    }

    protected override void OnDestroyed() => Unhook();

    private void OnUpgradeCompleted(UpgradableScript upgradable)
    {
        if (upgradable.Level != _levelRequire)
            return;
        GameEvents.callLineArrowFocusPosition.Raise(
            new LineArrowPosition(_target.Position, _text, false)
        );
        Stop();
    }

    private void Stop()
    {
        Unhook();
        World.Destroy(this);
    }

    private void Unhook()
    {
        if (!_listening)
            return;
        _listening = false;
        _object.onUpgradeCompleted -= OnUpgradeCompleted;
    }
}
