using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Counter;
using Corvane.Testing.Game;

namespace Corvane.Testing.Child;

/// <summary>
/// The helper program's modes. <c>counter --data DIR [--frames N] [--commit-every K] [--pace-ms M]</c> plays the counter
/// game over the folder, committing every K frames, and prints <c>open OUTCOME</c>, <c>notice TEXT</c>,
/// <c>saved FRAME</c> after each commit that reached the file, <c>unsaved FRAME</c> after one that did not, and
/// <c>done FRAME</c>; a refused folder prints <c>refused MESSAGE</c> and exits with 3.
/// </summary>
public static class ChildModes
{
    public const int RefusedExitCode = 3;
    private const int UsageExitCode = 2;

    public static int Run(string[] args)
    {
        if (args is not ["counter", .. var rest])
        {
            Console.Error.WriteLine(
                "usage: Corvane.Testing counter --data DIR [--frames N] [--commit-every K] [--pace-ms M]"
            );
            return UsageExitCode;
        }

        var options = Options(rest);
        if (!options.TryGetValue("--data", out var data))
        {
            Console.Error.WriteLine("counter needs --data DIR");
            return UsageExitCode;
        }

        return PlayCounter(
            data,
            Number(options, "--frames", int.MaxValue),
            Math.Max(1, Number(options, "--commit-every", 1)),
            Number(options, "--pace-ms", 0)
        );
    }

    private static int PlayCounter(string data, int frames, int commitEvery, int paceMs)
    {
        HeadlessGame game;
        try
        {
            game = new HeadlessGame(
                data,
                new WorldOptions { CheckpointInterval = float.MaxValue },
                new SaveFileOptions { RetryInterval = TimeSpan.Zero }
            );
        }
        catch (SaveFolderInUseException ex)
        {
            Console.WriteLine($"refused {ex.Message}");
            return RefusedExitCode;
        }

        using (game)
        {
            Console.WriteLine($"open {game.Save.Report.Outcome}");
            if (game.Save.Report.Notice is { } notice)
                Console.WriteLine($"notice {notice}");
            var player = new Entity("counter").Add(new CounterPlayer());
            Console.WriteLine($"start {player.Frame}");
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                if (player.Frame % commitEvery != 0)
                    continue;
                game.World.Checkpoint();
                var word = game.Save.Problem is null ? "saved" : "unsaved";
                Console.WriteLine($"{word} {player.Frame}");
                if (paceMs > 0)
                    Thread.Sleep(paceMs);
            }

            game.World.Shutdown();
            Console.WriteLine($"done {player.Frame}");
            var times = game.Save.Times;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"times {times.Commits} {times.AverageMilliseconds:F4} {times.WorstMilliseconds:F4}"
                )
            );
        }

        return 0;
    }

    private static Dictionary<string, string> Options(string[] args)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < args.Length; i += 2)
            options[args[i]] = args[i + 1];
        return options;
    }

    private static int Number(Dictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : fallback;
}
