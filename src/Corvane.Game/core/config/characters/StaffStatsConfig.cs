using System.Globalization;

namespace Corvane;

/// <summary>The stats table of one staff kind; row i is level i + 1, so the row count is the level cap.</summary>
public sealed class StaffStatsConfig
{
    private const string SpeedLine = "Speed <color=#{0}>+{1}%</color>";
    private const string ActionLine = "Action <color=#{0}>+{1}%</color>";
    private const string StackLine = "Stack <color=#{0}>+{1}</color>";

    // The colours of the effect text; kept out of the JSON form of the table.
    private readonly string _colorNormal = "38915D";
    private readonly string _colorVip = "FFA100";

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
        var color = isAds ? _colorVip : _colorNormal;
        var lines = new List<string>();
        var faster = after.MoveSpeed > before.MoveSpeed;
        var quicker = after.ActionTime < before.ActionTime;
        if (faster)
            lines.Add(Line(SpeedLine, color, GetRatioFloat(after.MoveSpeed, before.MoveSpeed)));
        if (quicker)
            lines.Add(Line(ActionLine, color, GetRatioFloat(before.ActionTime, after.ActionTime)));
        if (after.Stack > before.Stack)
            lines.Add(Line(StackLine, color, after.Stack - before.Stack));
        if (!string.IsNullOrEmpty(after.FakeStatsDescription))
            lines.Add(after.FakeStatsDescription);
        return (string.Join("\n", lines), lines.Count > 0);
    }

    private static string Line(string pattern, string color, int amount) =>
        string.Format(CultureInfo.InvariantCulture, pattern, color, amount);
}
