using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Benefactor steps with this run's and today's counts; kept across scenes from the boot.</summary>
public sealed class AnalyticBenefactor : Component
{
    private static readonly WorldScoped<StepCounts> s_counts = new(() =>
        new StepCounts("TODAY_BENEFACTOR_DATA", 1, Enum.GetValues<CountEventType>().Length)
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

    /// <summary>One benefactor step: "benefactor_" + step.</summary>
    public static void LogEvent(CountEventType step, EventClaimType claim)
    {
        var (session, today) = s_counts.Value.Add(0, (int)step);
        var param = AnalyticGameplay.GetParamsEventCount(session, today);
        if (step is CountEventType.success or CountEventType.fail)
            param["type"] = claim.ToString();
        AnalyticHelper.LogEvent("benefactor_" + step, param);
    }
}
