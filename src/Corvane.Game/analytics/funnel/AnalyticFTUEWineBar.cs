/*
 * Reports one upgrade spot's progress through AnalyticFTUE.LogEvent, which drops a name already
 * stored, so these hooks can run again without repeating an event. Once completion is saved under
 * DoneKey, a later instance removes itself on its first frame.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The wine bar spot's funnel steps: shown, the tutorial, first cash paid in, done.</summary>
public sealed class AnalyticFTUEWineBar : Component
{
    private const string DoneKey = "FTUE_WINE_BAR";

    /// <summary>The wine bar's spot.</summary>
    public required UpgradeObject _upgradeObject;

    /// <summary>
    /// Ends the HasFillCash check for this instance only; a new instance starts at true again, and
    /// LogEvent's saved mark stops the repeat.
    /// </summary>
    private bool _watchingCash = true;

    protected override void OnCreate() => _upgradeObject.onCompleted += OnCompleted;

    protected override void OnEnabled() => AnalyticFTUE.LogEvent("FTUE14_unlock_winebar_show");

    protected override void OnFirstFrame()
    {
        if (Prefs.GetInt(DoneKey, 0) == 1)
        {
            World.Destroy(this);
            return;
        }

        AnalyticFTUE.LogEvent("FTUE14_unlock_winebar_tut");
    }

    protected override void OnUpdate()
    {
        if (!_watchingCash || !_upgradeObject.HasFillCash)
            return;
        _watchingCash = false;
        AnalyticFTUE.LogEvent("FTUE14_unlock_winebar");
    }

    protected override void OnDestroyed() => _upgradeObject.onCompleted -= OnCompleted;

    private void OnCompleted()
    {
        Prefs.SetInt(DoneKey, 1);
        AnalyticFTUE.LogEvent("FTUE14_unlock_winebar_done");
    }
}
