using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The HR desk's keeper: standing at the desk opens the staff popup over the listed posts, and the desk's badge shows
/// when one of them can be upgraded.
/// </summary>
public sealed class HRStaffManager : Component
{
    /// <summary>The asset key of the staff popup.</summary>
    public const string PopupKey = "HRStaffPopup";

    private static HRStaffManager? s_current;

    private readonly List<(UpgradeStateScript State, Action<bool> Handler)> _watched = [];

    /// <summary>The desk of the current scene, or none.</summary>
    public static HRStaffManager? Current => s_current.OrNone();

    /// <summary>The desk's building.</summary>
    public required BuildingScript BuildingHR { get; init; }

    /// <summary>The badge over the desk, if any.</summary>
    public Entity? GoNoti { get; init; }

    /// <summary>The listed posts, in display order.</summary>
    public required IReadOnlyList<HRStaffData> StaffData { get; init; }

    /// <summary>The player stopped at the desk: the popup opens.</summary>
    public void OnMCTrigger()
    {
        AnalyticHR.HRClick();
        ShowPopup();
    }

    /// <summary>Hides the badge and opens the popup filled with the listed posts.</summary>
    public void ShowPopup()
    {
        if (GoNoti is { } badge && badge.ActiveSelf)
            badge.SetActive(false);
        GameEvents.showPopup.Raise(
            PopupKey,
            instance => instance.Get<StaffPopup>()?.SetData(StaffData)
        );
    }

    protected override void OnCreate() => s_current = this;

    protected override void OnFirstFrame()
    {
        // The posts' states link themselves when created; by the first frame they all exist.
        foreach (var data in StaffData)
        {
            if (data.staffScript.UpgradeStateScript is not { } state)
                continue;
            Action<bool> handler = OnStateUpdated;
            state.onStateUpdatedAction += handler;
            _watched.Add((state, handler));
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var (state, handler) in _watched)
            state.onStateUpdatedAction -= handler;
        _watched.Clear();
        if (s_current == this)
            s_current = null;
    }

    private void OnStateUpdated(bool offered)
    {
        if (!offered || BuildingHR.Level <= 0)
            return;
        if (GoNoti is { } badge && !badge.ActiveSelf)
            badge.SetActive(true);
        GameEvents.onHRStaffCanUpgrade.Raise();
    }
}
