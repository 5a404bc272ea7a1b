using System.Globalization;

namespace Corvane;

/// <summary>The stats table of one staff kind; row i is level i + 1, so the row count is the level cap.</summary>
public sealed class StaffStatsConfig
{
    private const string ColorNormal = "38915D";
    private const string ColorVip = "FFA100";

    public StaffStatLevel[] Stats = [];

    /// <summary>(a - b) / b as a whole percent, in single precision, halves to even.</summary>
    public static int GetRatioFloat(float a, float b) => (int)MathF.Round((a - b) / b * 100f);

    /// <summary>The action-time gain from the row before <paramref name="level"/> to that row, as "N%".</summary>
    public string GetActionTime(int level, bool isPay, bool isAds)
    {
        var previous = Stats[level - 1].StatBonus(isPay);
        var next = Stats[level].StatBonus(isAds);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            GetRatioFloat(previous.ActionTime, next.ActionTime)
        );
    }

    /// <summary>The effect text of an upgrade to <paramref name="level"/>, and whether there is anything to show.</summary>
    public (string Text, bool HasBonus) BonusValue(int level, bool isPay, bool isAds)
    {
        var before = Stats[level - 1].StatBonus(isPay);
        var after = Stats[level].StatBonus(isAds);
        var color = isAds ? ColorVip : ColorNormal;
        var lines = new List<string>();
        var faster = after.MoveSpeed > before.MoveSpeed;
        var quicker = after.ActionTime < before.ActionTime;
        if (faster)
            lines.Add(Line("Speed", color, GetRatioFloat(after.MoveSpeed, before.MoveSpeed), "%"));
        if (quicker)
            lines.Add(
                Line("Action", color, GetRatioFloat(before.ActionTime, after.ActionTime), "%")
            );
        if (after.Stack > before.Stack)
            lines.Add(Line("Stack", color, after.Stack - before.Stack, ""));
        if (!string.IsNullOrEmpty(after.FakeStatsDescription))
            lines.Add(after.FakeStatsDescription);
        return (string.Join("\n", lines), lines.Count > 0);
    }

    private static string Line(string name, string color, int amount, string unit) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{name} <color=#{color}>+{amount}{unit}</color>"
        );
}
