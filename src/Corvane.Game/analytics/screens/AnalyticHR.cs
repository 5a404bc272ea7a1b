using System.Text.Json;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The HR building's and staff popup's events, with lifetime counts of unlocks and waiter hires and upgrades.</summary>
public sealed class AnalyticHR : Component
{
    /// <summary>The preference key of the lifetime counts.</summary>
    public const string Key = "ANALYTIC_HR_DATA";

    private static readonly WorldScoped<Holder> s_instance = new(() => new Holder());

    private sealed class Holder
    {
        public AnalyticHR? Value;
    }

    private AnalyticHRData _data = new();

    /// <summary>The live component, or none.</summary>
    public static AnalyticHR? Instance => s_instance.Value.Value.OrNone();

    protected override void OnCreate()
    {
        s_instance.Value.Value = this;
        _data = Load();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnSave() => Save();

    /// <summary>The player stepped onto the HR building's trigger.</summary>
    public static void HRClick() =>
        AnalyticHelper.LogEvent("hr_btn_click", AnalyticGameplay.GetParamsDayPlay());

    /// <summary>The staff popup was filled.</summary>
    public static void PopupShow() =>
        AnalyticHelper.LogEvent("hr_pop_up", AnalyticGameplay.GetParamsDayPlay());

    /// <summary>A popup button, by the name the popup passes.</summary>
    public static void PopupClick(string button) => Log("hr_pop_up_click", ("name", button));

    /// <summary>A staff member was hired; waiters are counted for life.</summary>
    public static void UnlockStaff(string type, UpgradeType staffType, bool isFree)
    {
        var waiter = staffType == UpgradeType.Waitress;
        Log("hr_unlock_staff", ("type", type), ("name", waiter ? "waiter" : "worker"));
        if (waiter && Instance is { } hr)
        {
            hr._data.unlockWaiterCount++;
            AnalyticHelper.LogEvent(
                "hr_unlock_waiter_" + AnalyticHelper.Text(hr._data.unlockWaiterCount)
            );
        }

        AnalyticFTUE.UnlockHRStaff(isFree);
    }

    /// <summary>A staff member was upgraded; waiters are counted for life.</summary>
    public static void UpgradeStaff(UpgradeType staffType)
    {
        var waiter = staffType == UpgradeType.Waitress;
        Log("hr_upgrade_staff", ("name", waiter ? "waiter" : "worker"));
        if (!waiter || Instance is not { } hr)
            return;
        hr._data.upgradeWaiterCount++;
        AnalyticHelper.LogEvent(
            "hr_upgrade_waiter_" + AnalyticHelper.Text(hr._data.upgradeWaiterCount)
        );
    }

    /// <summary>A staff model was obtained.</summary>
    public static void UpgradeStaffSucess(string type, UpgradeType staffType) =>
        Log(
            "hr_upgrade_staff_success",
            ("type", type),
            ("name", staffType == UpgradeType.Waitress ? "waiter" : "worker")
        );

    /// <summary>The HR building's spot was paid; unlocks are counted for life.</summary>
    public static void UnlockSuccess(float cash, string currency)
    {
        Log("hr_unlock_success", ("value", AnalyticHelper.F0(cash)), ("currency", currency));
        if (Instance is not { } hr)
            return;
        hr._data.unlockCount++;
        AnalyticHelper.LogEvent("hr_unlock_" + AnalyticHelper.Text(hr._data.unlockCount));
    }

    /// <summary>The HR building's spot payment failed.</summary>
    public static void UnlockFail(float cash, string currency) =>
        Log("hr_unlock_fail", ("value", AnalyticHelper.F0(cash)), ("currency", currency));

    private static void Log(string name, params (string Name, string Value)[] extra)
    {
        var param = AnalyticGameplay.GetParamsDayPlay();
        foreach (var (key, value) in extra)
            param[key] = value;
        AnalyticHelper.LogEvent(name, param);
    }

    private void Save() => Prefs.SetString(Key, JsonSerializer.Serialize(_data));

    private static AnalyticHRData Load()
    {
        var text = Prefs.GetString(Key, "");
        if (text.Length == 0)
            return new AnalyticHRData();
        try
        {
            return JsonSerializer.Deserialize<AnalyticHRData>(text) ?? new AnalyticHRData();
        }
        catch (JsonException)
        {
            return new AnalyticHRData();
        }
    }
}
