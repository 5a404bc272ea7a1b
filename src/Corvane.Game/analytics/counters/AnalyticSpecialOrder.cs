using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Special-order steps with this run's and today's counts; kept across scenes from the boot.</summary>
public sealed class AnalyticSpecialOrder : Component
{
    private static readonly WorldScoped<StepCounts> s_counts = new(() =>
        new StepCounts("TODAY_SPECIAL_ORDER_DATA", 1, Enum.GetValues<CountSOEventType>().Length)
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

    /// <summary>One special-order step: "special_order_" + step, with the order's required amount.</summary>
    public static void LogEvent(CountSOEventType step, EventClaimType claim, int value)
    {
        var (session, today) = s_counts.Value.Add(0, (int)step);
        var param = AnalyticGameplay.GetParamsSpecialOrder(
            session,
            today,
            AnalyticHelper.Text(value)
        );
        if (step is CountSOEventType.success or CountSOEventType.fail)
            param["type"] = claim.ToString();
        AnalyticHelper.LogEvent("special_order_" + step, param);
    }
}
