namespace Corvane;

/// <summary>The manage-upgrade screen's events, all with the manage set.</summary>
public static class AnalyticManageUpgrade
{
    /// <summary>The HUD's manage button.</summary>
    public static void IconClick() => Log("manage_icon_click");

    /// <summary>The screen opened.</summary>
    public static void Show() => Log("manage_show");

    /// <summary>The screen closed.</summary>
    public static void Off() => Log("manage_off");

    /// <summary>An upgrade row's button.</summary>
    public static void UpgradeClick(string objId, string type) =>
        Log("manage_upgrade_click", ("name", objId), ("type", type));

    /// <summary>An upgrade row's upgrade succeeded.</summary>
    public static void UpgradeSuccess(string objId, string type) =>
        Log("manage_upgrade_success", ("name", objId), ("type", type));

    /// <summary>The sponsor offer was asked for.</summary>
    public static void SponsorClick(float cashValue) =>
        Log("manage_sponsor_click", ("count", AnalyticHelper.F0(cashValue)));

    /// <summary>The sponsor offer was paid.</summary>
    public static void SponsorSuccess(float cashValue) =>
        Log("manage_sponsor_success", ("count", AnalyticHelper.F0(cashValue)));

    /// <summary>The sponsor offer failed.</summary>
    public static void SponsorFail(float cashValue) =>
        Log("manage_sponsor_fail", ("count", AnalyticHelper.F0(cashValue)));

    private static void Log(string name, params (string Name, string Value)[] extra)
    {
        var param = ScreenParams.Manage();
        foreach (var (key, value) in extra)
            param[key] = value;
        AnalyticHelper.LogEvent(name, param);
    }
}
