using System.Globalization;
using System.Runtime.InteropServices;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Counter;
using Corvane.Testing.Game;

namespace Corvane.Testing.Child;

/// <summary>
/// The test program's modes. <c>counter --data DIR</c> plays the counter game over the folder and speaks the lines of
/// <see cref="GameProcess"/>, in game seconds. Options: <c>--frames N</c> (then quit), <c>--commit-every K</c> frames,
/// <c>--pace-ms M</c> after each commit, <c>--good-copy-seconds S</c>, and <c>--fault F</c> to put in a fault on purpose,
/// so that the checks can be seen to fail: <c>rare-commits</c> (a checkpoint every 10 s), <c>split-commit</c> (a purchase
/// paid and committed before the item is owned), <c>freeze</c> (play stops after 2 s), <c>error</c> (an error is logged). SIGTERM ends the
/// life as closing the window does. A refused folder prints <c>refused MESSAGE</c> and exits with 3.
/// </summary>
public static class ChildModes
{
    /// <summary>The exit code of a life refused because another copy holds the folder.</summary>
    public const int RefusedExitCode = 3;
    private const int UsageExitCode = 2;
    private const int FramesPerSecond = 60;
    private const int ReportEvery = 6;

    /// <summary>Runs the mode the arguments name and returns the exit code.</summary>
    public static int Run(string[] args)
    {
        if (args is ["torture", .. var tortureArgs])
        {
            // Faults put in on purpose go to every life: torture --fault split-commit --rounds 20.
            string[] extra = tortureArgs is ["--fault", { } injected, ..]
                ? ["--fault", injected]
                : [];
            return Torture.Torture.Command(
                tortureArgs[extra.Length..],
                new Torture.CounterSubject(extra),
                Console.Out,
                Console.Error
            );
        }
        if (args is not ["counter", .. var rest])
        {
            Console.Error.WriteLine(
                "usage: Corvane.Testing counter --data DIR [--frames N] [--commit-every K] [--pace-ms M] [--good-copy-seconds S] [--fault F]\n"
                    + "       Corvane.Testing torture [--fault F] [--rounds N] [--seed S]"
            );
            return UsageExitCode;
        }

        var options = Options(rest);
        if (!options.TryGetValue("--data", out var data))
        {
            Console.Error.WriteLine("counter needs --data DIR");
            return UsageExitCode;
        }

        var fault = options.GetValueOrDefault("--fault", "");
        return PlayCounter(
            data,
            Number(options, "--frames", int.MaxValue),
            fault == "rare-commits"
                ? 10 * FramesPerSecond
                : Math.Max(1, Number(options, "--commit-every", 1)),
            Number(options, "--pace-ms", 0),
            Number(options, "--good-copy-seconds", 30),
            fault
        );
    }

    private static int PlayCounter(
        string data,
        int frames,
        int commitEvery,
        int paceMs,
        int goodCopySeconds,
        string fault
    )
    {
        var stop = false;
        using var term = PosixSignalRegistration.Create(
            PosixSignal.SIGTERM,
            context =>
            {
                context.Cancel = true;
                Volatile.Write(ref stop, true);
            }
        );
        HeadlessGame game;
        try
        {
            game = new HeadlessGame(
                data,
                new WorldOptions { CheckpointInterval = float.MaxValue },
                new SaveFileOptions
                {
                    RetryInterval = TimeSpan.Zero,
                    GoodCopyInterval = TimeSpan.FromSeconds(goodCopySeconds),
                }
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
            game.Save.ProblemChanged += message =>
            {
                if (message is not null)
                    Console.WriteLine($"notice {message}");
            };
            var player = new Entity("counter").Add(
                new CounterPlayer { SplitCommit = fault == "split-commit" }
            );
            var startFrame = player.Frame;
            Console.WriteLine($"start {Seconds(player.Frame)}");
            for (var i = 0; i < frames && !Volatile.Read(ref stop); i++)
            {
                if (fault == "freeze" && player.Frame - startFrame >= 2 * FramesPerSecond)
                {
                    Thread.Sleep(10);
                    continue;
                }

                game.Step();
                if (fault == "error" && player.Frame - startFrame == FramesPerSecond)
                    Log.Error("The counter fell over, on purpose.");
                if (player.Frame % ReportEvery == 0)
                    Console.WriteLine($"at {Seconds(player.Frame)}");
                if (player.Frame % commitEvery != 0)
                    continue;
                game.World.Checkpoint();
                var word = game.Save.Problem is null ? "saved" : "unsaved";
                Console.WriteLine($"{word} {Seconds(player.Frame)}");
                if (paceMs > 0)
                    Thread.Sleep(paceMs);
            }

            game.World.Shutdown();
            var saved = game.Save.Problem is null ? "done" : "unsaved";
            Console.WriteLine($"{saved} {Seconds(player.Frame)}");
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

    /// <summary>Game seconds of a frame count, exact enough to give the frame back.</summary>
    public static string Seconds(int frame) =>
        (frame / (double)FramesPerSecond).ToString("F6", CultureInfo.InvariantCulture);

    /// <summary>The frame count of game seconds printed by <see cref="Seconds"/>.</summary>
    public static int Frame(double seconds) => (int)Math.Round(seconds * FramesPerSecond);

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
