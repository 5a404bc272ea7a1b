/*
 * Cash events only record the latest balance in a field, and the per-frame update compares it with
 * the price of the one target at the current index. That update idles until a delayed routine has
 * marked the outgrown targets done and set the index. From then on, hints are raised and withdrawn
 * through game events that carry the spot's position. The component destroys itself once all
 * targets are done, or early when the config or the map rules it out.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Points, on the first played restaurant, at the next listed spot as soon as the player can pay for it, one spot
/// after another, until each has been paid into or outgrown.
/// </summary>
public sealed class DynamicTutArrowManager : Component
{
    private const float StartDelay = 2f;

    /// <summary>
    /// Starts past any list's end, so OnUpdate returns at its first check until Begin sets a real
    /// index.
    /// </summary>
    private int _index = int.MaxValue;
    private float _currentCash;
    private bool _listening;

    /// <summary>The spots in the order they are pointed at.</summary>
    public required IReadOnlyList<DynamicTutTarget> _tutTargets { get; init; }

    /// <summary>The target pointed at or waited for; past the end when idle.</summary>
    public int Index => _index;

    protected override void OnCreate()
    {
        // Seeded here because the event only reports later changes.
        _currentCash = GlobalValues.Cash;
        GameEvents.onCashUpdated += OnCashUpdated;
        _listening = true;
        if (!RemoteConfig.Current.TutorialConfigData.EnableTutUnllockTable23)
            World.Destroy(this);
    }

    protected override void OnFirstFrame()
    {
        if (!GamePrefs.IsFirstPlayMap)
        {
            World.Destroy(this);
            return;
        }

        StartRoutine(Begin());
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            GameEvents.onCashUpdated -= OnCashUpdated;
    }

    protected override void OnUpdate()
    {
        if (_index >= _tutTargets.Count)
            return;
        var target = _tutTargets[_index];
        // While the spot is missing or inactive the index stays put, so no later target is tried
        // in its place.
        if (
            target.isDone
            || target.script.UpgradeObject is not { } spot
            || !spot.Entity.ActiveInHierarchy
        )
            return;
        // Tested before the price: paying lowers the cash, which would otherwise read as no longer
        // affordable.
        if (spot.HasFillCash || target.script.Level > target.level)
        {
            GameEvents.removeLineArrowFocusPosition.Raise(spot.Transform.Position);
            target.isDone = true;
            _index++;
            if (_tutTargets.All(t => t.isDone))
                World.Destroy(this);
            return;
        }

        // With 200 required and a rate of 0.5, the hint shows at 100 and is withdrawn at 99;
        // isFocusing limits the events to these crossings.
        var price = spot.CashRequired * target.cashRate;
        if (!target.isFocusing && _currentCash >= price)
        {
            target.isFocusing = true;
            GameEvents.callCameraFocus.Raise(spot.Transform.Position, static () => { });
            GameEvents.callLineArrowFocusPosition.Raise(
                new LineArrowPosition(spot.Transform.Position, target.text, target.activeArrow)
            );
        }
        else if (target.isFocusing && _currentCash < price)
        {
            target.isFocusing = false;
            GameEvents.removeLineArrowFocusPosition.Raise(spot.Transform.Position);
        }
    }

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartDelay);
        // Strictly above: for a target of level 1, a script at level 1 is still open and one at
        // level 2 is done.
        foreach (var target in _tutTargets)
            target.isDone = target.level < target.script.Level;
        if (_tutTargets.All(t => t.isDone))
        {
            World.Destroy(this);
            yield break;
        }

        _index = 0;
        while (_index < _tutTargets.Count && _tutTargets[_index].isDone)
            _index++;
    }

    private void OnCashUpdated(float from, float to, bool animating) => _currentCash = to;
}
