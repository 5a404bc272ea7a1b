using System.Globalization;
using System.Runtime.InteropServices;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Torture;

namespace Corvane.Dev.Torture;

/// <summary>
/// One life of the real game with no window, played by the pointer bot until SIGTERM, speaking the torture lines on
/// standard output: <c>open</c>, <c>notice</c>, <c>start</c>, <c>at</c>, <c>saved</c>/<c>unsaved</c> after each
/// checkpoint, <c>refused</c> and <c>done</c>, all in seconds of play on the first restaurant. SIGTERM ends the life as
/// closing the window does. The cash loaded is checked against what the checkpoints noted (<see cref="CashLedger"/>);
/// a mismatch is logged as an error. Under an ordeal (random input, services in trouble) the ordeal steps the frames
/// until it is over, prints <c>ordeal TEXT</c>, and the bot plays on.
/// </summary>
internal static class PlayHeadlessCommand
{
    /// <summary>The exit code of a life refused because another copy holds the folder.</summary>
    public const int RefusedExitCode = 3;

    private const int ReportEvery = 6;
    private const int HomePatienceFrames = 60;

    public static int Run(string dataDir, int seed, TortureKind? ordealKind = null)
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
        var trouble = ordealKind == TortureKind.Services ? new ServiceTrouble(seed, dataDir) : null;
        IOrdeal? ordeal = ordealKind == TortureKind.Input ? new RandomInput(seed) : trouble;
        GameLife life;
        try
        {
            var options = new GameLifeOptions { DataFolder = dataDir, Seed = seed };
            life = new GameLife(trouble?.Options(options) ?? options);
        }
        catch (SaveFolderInUseException ex)
        {
            Console.WriteLine($"refused {ex.Message}");
            return RefusedExitCode;
        }

        using (life)
        {
            trouble?.Attach(life);
            Console.WriteLine($"open {life.SaveReport.Outcome}");
            var save = Prefs.Store as SaveFile;
            if (life.SaveReport.Notice is { } notice)
                Console.WriteLine($"notice {notice}");
            if (save?.Problem is { } problem)
                Console.WriteLine($"notice {problem}");
            if (save is not null)
            {
                save.ProblemChanged += message =>
                {
                    if (message is not null)
                        Console.WriteLine($"notice {message}");
                };
            }

            var ledger = new CashLedger(dataDir);
            if (
                life.SaveReport.Outcome == SaveOutcome.Loaded
                && ledger.Mismatch(Prefs.Store) is { } lost
            )
                Log.Error($"Cash lost: {lost}.");
            Console.WriteLine($"start {Show(RealGameSubject.StoredPlay(Prefs.Store))}");
            var commit = life.World.CommitCheckpoint;
            life.World.CommitCheckpoint = () =>
            {
                ledger.Note(Prefs.Store);
                commit?.Invoke();
                var word = save?.Problem is null ? "saved" : "unsaved";
                Console.WriteLine($"{word} {Show(RealGameSubject.StoredPlay(Prefs.Store))}");
            };

            var host = new HeadlessHost(life);
            var bot = new PointerBot(seed, frugal: false);
            while (!Volatile.Read(ref stop) && life.ExitMessage is null)
            {
                if (ordeal is { Over: false })
                {
                    ordeal.Frame(host, bot);
                    if (ordeal.Over)
                        Console.WriteLine($"ordeal {ordeal.Summary}");
                }
                else
                {
                    host.Frame(input =>
                        bot.Drive(input, life.World.Screen.Width, life.World.Screen.Height)
                    );
                    // A returning player goes from the home menu back to the restaurant; the bot's taps rarely find
                    // Play.
                    if (host.Frames % HomePatienceFrames == 0 && UIHome.Instance is { } home)
                        home.ClickButtonPlay();
                }

                if (host.Frames % ReportEvery == 0)
                    Console.WriteLine($"at {Show(Played())}");
            }

            // The last commit of the shutdown reports itself through the checkpoint hook above.
            life.Shutdown();
            var word = save?.Problem is null ? "done" : "unsaved";
            Console.WriteLine($"{word} {Show(RealGameSubject.StoredPlay(Prefs.Store))}");
        }

        return 0;
    }

    /// <summary>Play reached on the first restaurant: the live count while it is open, else what the store holds.</summary>
    private static double Played() =>
        GameController.Instance is { } controller && GamePrefs.MapId == RealGameSubject.MapId
            ? controller.PlaytimeMap
            : RealGameSubject.StoredPlay(Prefs.Store);

    private static string Show(double seconds) =>
        seconds.ToString("F6", CultureInfo.InvariantCulture);
}
