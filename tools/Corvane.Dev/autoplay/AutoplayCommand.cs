using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Plays the game with no window for a number of game minutes at 60 frames a game second, with a bot that has only the
/// pointer, and reports what happened.
/// </summary>
internal static class AutoplayCommand
{
    public static int Run(double minutes, int seed, string? dataDir, bool frugal)
    {
        var data = DataDirectory.Resolve(dataDir, "autoplay");
        var frames = (long)Math.Round(minutes * 60 * HeadlessHost.FramesPerSecond);
        Report.Progress(
            $"Autoplay: {minutes} game minutes ({frames} frames), seed {seed}, data in {data}."
        );
        var bot = new PointerBot(seed, frugal);
        var clock = Stopwatch.StartNew();
        JsonObject result;
        var wallClock = new PlayClock();
        using (
            var life = new GameLife(
                new GameLifeOptions
                {
                    DataFolder = data,
                    Seed = seed,
                    WallClock = wallClock,
                }
            )
        )
        {
            var host = new HeadlessHost(life);
            var width = life.World.Screen.Width;
            var height = life.World.Screen.Height;
            var nextReport = HeadlessHost.FramesPerSecond * 60L;
            for (long frame = 0; frame < frames; frame++)
            {
                host.Frame(input => bot.Drive(input, width, height));
                wallClock.Advance(1.0 / HeadlessHost.FramesPerSecond);
                if (frame + 1 >= nextReport)
                {
                    Report.Progress(
                        $"  {(frame + 1) / (60.0 * HeadlessHost.FramesPerSecond):0.#} game minutes, {clock.Elapsed.TotalSeconds:0.0} s"
                    );
                    nextReport += HeadlessHost.FramesPerSecond * 60L;
                }
            }

            var gameMinutes = life.World.Clock.RealTime / 60.0;
            life.Shutdown();
            var errors = life.World.ErrorCount;
            result = new JsonObject
            {
                ["command"] = "autoplay",
                ["gameMinutes"] = Math.Round(gameMinutes, 3),
                ["wallSeconds"] = Math.Round(clock.Elapsed.TotalSeconds, 3),
                // The restaurant rules are not in the game yet, so there is no map, level or guest to report.
                ["map"] = null,
                ["level"] = 0,
                ["mapsFinished"] = 0,
                ["customersServed"] = 0,
                ["stuck"] = 0,
                ["errors"] = errors,
                // Of the saved records, not the file's bytes: the file's layout varies with its log, its records do not.
                ["checksum"] = Engine.Storage.Prefs.Store.Checksum(),
                ["seed"] = seed,
                ["frugal"] = frugal,
                ["scene"] = life.World.ActiveScene?.Address,
                ["taps"] = bot.Taps,
                ["walks"] = bot.Walks,
                ["dataDir"] = data,
            };
        }

        Report.Result(result);
        return result["errors"]!.GetValue<int>() == 0 ? 0 : 1;
    }
}
