using System.Diagnostics;
using Corvane.Engine.Storage;
using Corvane.Testing.Torture;

namespace Corvane.Dev.Torture;

/// <summary>
/// The real game as the torture subject: each life is this program's <c>play-headless</c> mode over the round's folder.
/// How far a saved game got is the play time on the first restaurant; its cash must be a number and not below zero.
/// </summary>
internal sealed class RealGameSubject(string program) : ITortureSubject
{
    /// <summary>The restaurant whose play time is followed: the one a new game opens.</summary>
    public const int MapId = 0;

    private static readonly string PlayKey = string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        KeySaveLoadDefine.PLAYTIME_MAP,
        MapId
    );

    private static readonly string CashKey = string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        KeySaveLoadDefine.CASH,
        MapId
    );

    /// <summary>Every kind: the game has screens to click and services to fail.</summary>
    public IReadOnlyList<TortureKind> Kinds { get; } = Enum.GetValues<TortureKind>();

    public ProcessStartInfo OrdealInfo(string dataDir, int seed, TortureKind kind)
    {
        var start = StartInfo(dataDir, seed);
        start.ArgumentList.Add("--ordeal");
        start.ArgumentList.Add(TortureResult.Name(kind));
        return start;
    }

    public ProcessStartInfo StartInfo(string dataDir, int seed)
    {
        var start = new ProcessStartInfo(program);
        foreach (
            var arg in new[]
            {
                "play-headless",
                "--data-dir",
                dataDir,
                "--seed",
                seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        )
            start.ArgumentList.Add(arg);
        return start;
    }

    public SavedProgress Read(IReadOnlyDictionary<string, PrefValue> records)
    {
        if (!records.TryGetValue(PlayKey, out var play))
            return new SavedProgress(0, null);
        if (play.Kind != PrefKind.Float || !float.IsFinite(play.Float) || play.Float < 0)
            return SavedProgress.Broken($"the play time is {Describe(play)}");
        if (records.TryGetValue(CashKey, out var cash) && !IsAmount(cash))
            return SavedProgress.Broken($"the cash is {Describe(cash)}");
        return new SavedProgress(play.Float, null);
    }

    /// <summary>The play time on the followed restaurant that a store holds, in seconds.</summary>
    public static double StoredPlay(PreferenceStore store) => store.GetFloat(PlayKey, 0f);

    /// <summary>The cash of the followed restaurant that a store holds.</summary>
    public static double StoredCash(PreferenceStore store) => store.GetFloat(CashKey, 0f);

    private static bool IsAmount(PrefValue value) =>
        value.Kind == PrefKind.Float && float.IsFinite(value.Float) && value.Float >= 0;

    private static string Describe(PrefValue value) =>
        value.Kind switch
        {
            PrefKind.Float => $"float {value.Float}",
            PrefKind.Int => $"int {value.Int}",
            _ => $"string '{value.Text}'",
        };
}
