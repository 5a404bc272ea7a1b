using System.Diagnostics;
using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Preview;
using Corvane.Desktop.Rendering;
using Corvane.Dev.Autoplay;
using Corvane.Dev.Common;

namespace Corvane.Dev.Bench;

/// <summary>
/// The speed figures, each a ratio of two measurements taken in the same run so that the machine's speed cancels out.
/// Figures that need parts of the game not built yet are listed as not measured, with the reason.
/// </summary>
internal static class BenchCommand
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Rounds = 6;
    private const int Stretches = 5;
    private const double PlayMinutes = 10;
    private const double QuickPlayMinutes = 2;
    private const int BotSeed = 5;
    private const int ReadyWithinFrames = 600;

    // Popups open every second and buildings appear every few: a longer run gives each its share of the worst frames.
    private const int ChurnFramesPerFrame = 2;

    public static int Run(bool quick)
    {
        using var display = Display.Ensure(out var problem);
        if (display is null)
        {
            Report.Progress(problem ?? "No display.");
            Report.Result(new JsonObject { ["command"] = "bench", ["error"] = problem });
            return 2;
        }

        var frames = quick ? 90 : 600;
        var errors = 0;
        var result = new JsonObject
        {
            ["command"] = "bench",
            ["quick"] = quick,
            ["width"] = Width,
            ["height"] = Height,
        };
        using var window = WindowHost.Open(
            new WindowOptions { Size = new WindowSize(360, 640), Title = "Corvane bench" }
        );

        Report.Progress(
            $"Drawing {BenchScenes.Triangles} triangles as many renderers and as one mesh..."
        );
        using (var many = new DrawnScene(window, Fresh(), BenchScenes.Many, Width, Height))
        using (var single = new DrawnScene(window, Fresh(), BenchScenes.Single, Width, Height))
        {
            for (var round = 0; round < Rounds; round++)
            {
                many.Measure(frames / Rounds);
                single.Measure(frames / Rounds);
            }

            result["frameVsFloor"] = Ratio(many.Times.Median, single.Times.Median);
            result["frameMs"] = Round(many.Times.Median);
            result["floorMs"] = Round(single.Times.Median);
            // Processor time over all threads (the software rasteriser's too): steadier than wall time on a busy
            // machine.
            result["frameCpuMs"] = Round(many.CpuMilliseconds);
            result["floorCpuMs"] = Round(single.CpuMilliseconds);
            result["frameVsFloorCpu"] = Ratio(many.CpuMilliseconds, single.CpuMilliseconds);
            result["triangles"] = many.Stats.Triangles;
            result["shadowTriangles"] = many.Stats.ShadowTriangles;
            result["drawCalls"] = many.Stats.DrawCalls + many.Stats.ShadowDrawCalls;
            result["floorDrawCalls"] = single.Stats.DrawCalls + single.Stats.ShadowDrawCalls;
            errors += many.Errors + single.Errors;
        }

        Report.Progress(
            $"A returning player: the bot plays the first restaurant for {(quick ? QuickPlayMinutes : PlayMinutes)} game minutes..."
        );
        var returning = ReturningPlayer.Play(quick ? QuickPlayMinutes : PlayMinutes);
        errors += returning.Errors;

        Report.Progress("Drawing the returning player's restaurant in steady play...");
        using (var restaurant = returning.Draw(window, Width, Height))
        {
            if (!restaurant.IsReady)
                errors++;
            // In stretches, the median taken: one stretch may catch the runtime's own one-off work (a method moved to
            // its optimised code, a first-time table) that is no part of steady play.
            var stretches = new List<double>();
            for (var stretch = 0; stretch < Stretches; stretch++)
            {
                var before = restaurant.Bytes;
                var measured = restaurant.Times.Count;
                restaurant.Measure(frames / Stretches);
                stretches.Add(
                    (double)(restaurant.Bytes - before) / (restaurant.Times.Count - measured)
                );
            }

            result["bytesPerFrame"] = Math.Round(new FrameTimes(stretches).Median);
            result["restaurantFrameMs"] = Round(restaurant.Times.Median);
            result["restaurantCpuMs"] = Round(restaurant.CpuMilliseconds);
            result["restaurantWorstFrameVsMedian"] = Ratio(
                restaurant.Times.Percentile(0.999),
                restaurant.Times.Median
            );
            result["restaurantTriangles"] = restaurant.Stats.Triangles;
            errors += restaurant.Errors;
        }

        Report.Progress(
            "Drawing the returning player's restaurant while popups open and buildings appear..."
        );
        using (var busy = returning.Draw(window, Width, Height))
        {
            var churn = new RestaurantChurn(busy.Life);
            busy.Measure(frames * ChurnFramesPerFrame, churn.BeforeFrame);
            result["worstFrameVsMedian"] = Ratio(busy.Times.Percentile(0.999), busy.Times.Median);
            result["worstFrameMs"] = Round(busy.Times.Percentile(0.999));
            result["busyFrameMs"] = Round(busy.Times.Median);
            result["popupsOpened"] = churn.PopupsOpened;
            result["spotsCompleted"] = churn.SpotsCompleted;
            errors += busy.Errors;
        }

        Report.Progress("Drawing the preview room in steady play...");
        using (var preview = new DrawnScene(window, Fresh(), PreviewScene.Address, Width, Height))
        {
            preview.Measure(frames);
            result["previewBytesPerFrame"] = Math.Round(preview.BytesPerFrame);
            result["previewWorstFrameVsMedian"] = Ratio(
                preview.Times.Percentile(0.999),
                preview.Times.Median
            );
            result["previewFrameMs"] = Round(preview.Times.Median);
            result["previewCpuMs"] = Round(preview.CpuMilliseconds);
            result["previewTriangles"] = preview.Stats.Triangles;
            errors += preview.Errors;
        }

        Report.Progress("Weighing edge smoothing...");
        using (var smooth = new DrawnScene(window, Fresh(), BenchScenes.Many, Width, Height))
        {
            var with = new DrawnScene.Tally();
            var without = new DrawnScene.Tally();
            for (var round = 0; round < Rounds; round++)
            {
                window.Renderer.EdgeSmoothing = true;
                with.Add(smooth.MeasureApart(frames / Rounds));
                window.Renderer.EdgeSmoothing = false;
                without.Add(smooth.MeasureApart(frames / Rounds));
            }

            window.Renderer.EdgeSmoothing = true;
            result["edgeSmoothingCost"] = Ratio(with.Median, without.Median);
            result["edgeSmoothingCpuCost"] = Ratio(with.CpuMilliseconds, without.CpuMilliseconds);
            errors += smooth.Errors;
        }

        Report.Progress("Stepping the returning player's restaurant with no window...");
        result["simSpeed"] = Math.Round(
            SimSpeed(returning.Copy(), quick ? 3_600 : 36_000, ref errors),
            1
        );

        Report.Progress(
            $"Stepping a fully built floor and one with {CrowdFloor.Crowd} times its seats and queue places..."
        );
        CrowdScaling(quick, result, ref errors);

        Report.Progress("Launching to a returning player's restaurant and to an empty window...");
        result["startVsEmptyWindow"] = StartVsEmptyWindow(
            returning,
            quick ? 2 : 5,
            result,
            ref errors
        );

        Report.Progress("Changing scenes 50 times...");
        result["memoryGrowth"] = MemoryGrowth(window, Fresh(), ref errors);
        Report.Progress("Playing the returning player's restaurant in its own window...");
        result["residentMegabytes"] = ResidentMegabytes(returning, quick, result, ref errors);

        result["errors"] = errors;
        Report.Result(result);
        return errors == 0 ? 0 : 1;
    }

    /// <summary>Game seconds per wall second in the restaurant, with the bot playing, at 60 frames a game second.</summary>
    private static double SimSpeed(string data, int frames, ref int errors)
    {
        using var life = new GameLife(new GameLifeOptions { DataFolder = data });
        var host = new HeadlessHost(life);
        var bot = new PointerBot(BotSeed, frugal: false);
        long botTicks = 0;
        void Frame() =>
            host.Frame(input =>
            {
                var start = Stopwatch.GetTimestamp();
                bot.Drive(input, life.World.Screen.Width, life.World.Screen.Height);
                botTicks += Stopwatch.GetTimestamp() - start;
            });
        for (var i = 0; i < ReadyWithinFrames && !ReturningPlayer.InRestaurant(life); i++)
            Frame();
        if (!ReturningPlayer.InRestaurant(life))
            errors++;
        var wall = 0.0;
        for (var i = 0; i < frames; i++)
        {
            botTicks = 0;
            var start = Stopwatch.GetTimestamp();
            Frame();
            // The game's logic alone: the bot's looking and deciding is no part of a frame of the game.
            wall += Stopwatch
                .GetElapsedTime(0, Stopwatch.GetTimestamp() - start - botTicks)
                .TotalSeconds;
        }

        life.Shutdown();
        errors += life.World.ErrorCount;
        return (double)frames / HeadlessHost.FramesPerSecond / Math.Max(wall, 1e-6);
    }

    /// <summary>
    /// A frame's logic on the crowded bench floor over that on the usual one, each the median of frames taken once the
    /// guests have come in, the usual floor measured before and after the crowded one.
    /// </summary>
    private static void CrowdScaling(bool quick, JsonObject result, ref int errors)
    {
        var settle = (quick ? 40 : 120) * HeadlessHost.FramesPerSecond;
        var frames = (quick ? 10 : 60) * HeadlessHost.FramesPerSecond;
        var usual = CrowdFloor.Measure(Fresh(), crowded: false, settle, frames);
        var crowded = CrowdFloor.Measure(Fresh(), crowded: true, settle, frames);
        errors += usual.Errors + crowded.Errors;
        var ratio = Ratio(crowded.Milliseconds, usual.Milliseconds);
        result["crowdLogicMs"] = new JsonArray(
            Round(usual.Milliseconds),
            Round(crowded.Milliseconds)
        );
        result["crowdGuests"] = new JsonArray(usual.Guests, crowded.Guests);
        if (crowded.Guests >= usual.Guests * CrowdFloor.Crowd)
        {
            result["crowdScaling"] = ratio;
            return;
        }

        // The floors are measured all the same, but the figure is only the crowd's when the guests came.
        var reason =
            $"the crowded floor held {crowded.Guests} guests, not {CrowdFloor.Crowd} times the usual {usual.Guests}";
        Report.Progress($"Crowd: {reason}.");
        result["crowdFloorRatio"] = ratio;
        result["notMeasured"] = new JsonObject { ["crowdScaling"] = reason };
    }

    /// <summary>
    /// Launch to a returning player's first restaurant frame over launch to an empty window's first frame, medians of
    /// launches taken in turns; each launch opens a copy of the played folder.
    /// </summary>
    private static double StartVsEmptyWindow(
        ReturningPlayer returning,
        int launches,
        JsonObject result,
        ref int errors
    )
    {
        var game = new List<double>();
        var empty = new List<double>();
        for (var i = 0; i < launches; i++)
        {
            foreach (
                var (folder, times) in new[] { ((string?)null, empty), (returning.Copy(), game) }
            )
            {
                if (LaunchTimes.Measure(folder, out var problem) is { } ms)
                {
                    times.Add(ms);
                    continue;
                }

                Report.Progress($"A launch failed: {problem}");
                errors++;
            }
        }

        var gameMs = new FrameTimes(game).Median;
        var emptyMs = new FrameTimes(empty).Median;
        result["startMs"] = Math.Round(gameMs);
        result["emptyWindowMs"] = Math.Round(emptyMs);
        return Ratio(gameMs, emptyMs);
    }

    /// <summary>
    /// The windowed game's resident memory, in a process of its own that opens the returning player's restaurant and
    /// plays on; this process's own (many lives and the bench scenes) is given beside it.
    /// </summary>
    private static double ResidentMegabytes(
        ReturningPlayer returning,
        bool quick,
        JsonObject result,
        ref int errors
    )
    {
        result["benchResidentMegabytes"] = Math.Round(
            Process.GetCurrentProcess().WorkingSet64 / 1048576.0,
            1
        );
        var frames = (quick ? 2 : 10) * HeadlessHost.FramesPerSecond;
        LaunchTimes.Measure(returning.Copy(), frames, out var bytes, out var problem);
        if (bytes is { } resident)
            return Math.Round(resident / 1048576.0, 1);
        Report.Progress($"The windowed game gave no memory figure: {problem}");
        errors++;
        return 0;
    }

    private static double MemoryGrowth(WindowHost window, string data, ref int errors)
    {
        using var life = new GameLife(new GameLifeOptions { DataFolder = data });
        var host = new HeadlessHost(life, Width, Height);
        string[] scenes = [GameScenes.Start, "window-test"];
        long afterFive = 0;
        long afterFifty = 0;
        for (var change = 1; change <= 50; change++)
        {
            life.World.LoadScene(scenes[change % scenes.Length]);
            for (var frame = 0; frame < 4; frame++)
            {
                host.Frame();
                window.Renderer.Draw(life.World, Width, Height);
            }

            if (change == 5)
                afterFive = SettledMemory(window, host, life);
            if (change == 50)
                afterFifty = SettledMemory(window, host, life);
        }

        life.Shutdown();
        errors += life.World.ErrorCount;
        return Ratio(afterFifty, afterFive);
    }

    /// <summary>Process memory once dropped meshes are collected and the renderer has let their copies go.</summary>
    private static long SettledMemory(WindowHost window, HeadlessHost host, GameLife life)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        for (var frame = 0; frame < 130; frame++)
        {
            host.Frame();
            window.Renderer.Draw(life.World, Width, Height);
        }

        Renderer.Finish();
        return Process.GetCurrentProcess().WorkingSet64;
    }

    /// <summary>A data folder of its own for each life: a folder takes one running copy of the game at a time.</summary>
    private static string Fresh() => DataDirectory.Resolve(null, "bench");

    private static double Ratio(double a, double b) => b <= 0 ? 0 : Math.Round(a / b, 3);

    private static double Round(double ms) => Math.Round(ms, 2);
}
