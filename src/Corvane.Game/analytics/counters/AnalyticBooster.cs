/*
 * Turns each booster step into an analytics event carrying running counts. The static LogEvent
 * raises the counts held in the shared StepCounts, builds the parameters from the results and
 * passes them to AnalyticHelper. The component itself only handles lifetime: Login prepares
 * today's record, and pause or quit writes it to storage.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Booster steps per kind, with this run's and today's counts; kept across scenes from the boot.</summary>
public sealed class AnalyticBooster : Component
{
    /// <summary>The speed booster's vehicles by sub-type id.</summary>
    public static readonly string[] _vehicles =
    [
        "shoe",
        "pinwheel",
        "unicycle",
        "lawn_mower",
        "turtle",
        "carpet",
        "hoverboard",
        "ufos",
        "cloak",
        "patin",
    ];

    /// <summary>
    /// Enum lengths size the grid and enum values index it, so BoosterType must run from 0 without
    /// gaps. Adding a kind or step changes the shape, and today's saved record is then discarded
    /// for zeros.
    /// </summary>
    private static readonly WorldScoped<StepCounts> s_counts = new(() =>
        new StepCounts(
            "TODAY_BOOSTER_DATA",
            Enum.GetValues<BoosterType>().Length,
            Enum.GetValues<CountEventType>().Length
        )
    );

    protected override void OnCreate() => Entity.KeepAcrossScenes();

    protected override void OnPause(bool paused)
    {
        if (paused)
            s_counts.Value.Save();
    }

    protected override void OnQuit() => s_counts.Value.Save();

    /// <summary>Builds or reloads today's counts; wired to the gameplay login.</summary>
    public void Login(bool isNewDay) => s_counts.Value.Login(isNewDay);

    /// <summary>One booster step: "booster_" + kind + "_" + step.</summary>
    public static void LogEvent(
        BoosterType type,
        CountEventType step,
        EventClaimType claim,
        int subTypeId
    )
    {
        // Add counts before it answers, so a first step yields 1; after a same-day restart with
        // one saved, it yields (1, 2).
        var (session, today) = s_counts.Value.Add((int)type, (int)step);
        var param = AnalyticGameplay.GetParamsAction(session);
        param["day"] = AnalyticHelper.Text(AnalyticGameplay.LoginDayCount);
        param["total"] = AnalyticHelper.Text(today);
        if (type == BoosterType.speed)
            param["name"] =
                subTypeId >= 0 && subTypeId < _vehicles.Length
                    ? _vehicles[subTypeId]
                    : AnalyticHelper.Text(subTypeId);
        if (step is CountEventType.success or CountEventType.fail)
        {
            param["type"] = claim.ToString();
            param["gem"] = AnalyticHelper.F0(GlobalValues.Diamond);
        }

        AnalyticHelper.LogEvent($"booster_{type}_{step}", param);
    }
}
