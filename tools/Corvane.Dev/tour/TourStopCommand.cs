using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Dev.Common;
using Corvane.Engine.Diagnostics;

namespace Corvane.Dev.Tour;

/// <summary>
/// One stop of the tour in a process of its own: gets a fresh game to the stop's moment, then draws it at each size.
/// Its last line is one JSON object with the pictures, whether the moment was missed, and the errors logged.
/// </summary>
internal static class TourStopCommand
{
    private const float SceneSettleSeconds = 1f;

    // Scenes whose popup reveals its rows and buttons in turn: they are pictured once all show.
    private const float RevealSettleSeconds = 5f;
    private static readonly HashSet<string> s_revealingScenes = ["Level up", "Offline income"];
    private const int BotSeed = 3;
    private const int ResizeFrames = 20;

    public static int Run(string name, string outDir, WindowSize[] sizes)
    {
        var stop =
            TourCommand.Stops.FirstOrDefault(s => s.Name == name)
            ?? TourCommand.SceneNames().Select(TourStop.Of).FirstOrDefault(s => s.Name == name);
        if (stop is null)
        {
            Report.Result(new JsonObject { ["error"] = $"no stop '{name}'", ["errors"] = 1 });
            return 2;
        }

        var data = TourData.Fresh();
        try
        {
            return Picture(stop, data, outDir, sizes);
        }
        finally
        {
            TourData.Remove(data);
        }
    }

    // Plays a fresh game in its own data folder to the stop's moment and draws it at each size.
    private static int Picture(TourStop stop, string data, string outDir, WindowSize[] sizes)
    {
        using var window = WindowHost.Open(
            new WindowOptions { Size = new WindowSize(360, 640), Title = "Corvane tour" }
        );
        using var life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = data,
                StartScene = stop.Scene ?? GameScenes.Start,
                Seed = BotSeed,
                WallClock = new PlayClock(),
                Console = new ConsoleLogSink(),
                ExtraScenes = TourScenes.Register,
            }
        );
        // Played at the reference size, as autoplay plays, so that a stop's moment is the same at every picture size.
        var host = new HeadlessHost(life);
        var bot = new PointerBot(BotSeed, frugal: true);
        var moment = new TourMoment(life, host, bot);
        var reached = Reach(stop, life, host, bot, moment);
        var pictures = new JsonArray();
        if (reached)
        {
            if (stop.Then is { } then)
            {
                then(moment);
                // What the stop opened ends its opening first, or the first size pictures it half grown.
                moment.Settle();
            }

            moment.SettleOpenings();
            foreach (var size in sizes)
                pictures.Add(Draw(window, life, stop, size, outDir));
        }

        life.Shutdown();
        Report.Result(
            new JsonObject
            {
                ["stop"] = stop.Name,
                ["missed"] = !reached,
                ["pictures"] = pictures,
                ["errors"] = life.World.ErrorCount,
            }
        );
        return 0;
    }

    private static bool Reach(
        TourStop stop,
        GameLife life,
        HeadlessHost host,
        PointerBot bot,
        TourMoment moment
    )
    {
        if (stop.Until is null)
        {
            var seconds = s_revealingScenes.Contains(stop.Scene ?? "")
                ? RevealSettleSeconds
                : SceneSettleSeconds;
            for (var frame = 0; frame < seconds * HeadlessHost.FramesPerSecond; frame++)
                host.Frame();
            return true;
        }

        var frames = (long)(stop.MostMinutes * 60 * HeadlessHost.FramesPerSecond);
        var clock = (PlayClock)life.Options.WallClock;
        for (long frame = 0; frame < frames; frame++)
        {
            host.Frame(input =>
                bot.Drive(input, life.World.Screen.Width, life.World.Screen.Height)
            );
            clock.Advance(1.0 / HeadlessHost.FramesPerSecond);
            // The bot has just looked at the frame before this one; ask once it is free of a tap.
            if (bot.Screen.World is not null && stop.Until(moment))
            {
                moment.Settle();
                return stop.Until(moment) || stop.Then is not null;
            }
        }

        return false;
    }

    private static JsonObject Draw(
        WindowHost window,
        GameLife life,
        TourStop stop,
        WindowSize size,
        string outDir
    )
    {
        // The play area keeps its portrait shape in a wider window, as the game's window does.
        var area = Letterbox.Fit(size.Width, size.Height);
        var host = new HeadlessHost(life, area.Width, area.Height);
        // A few frames at the new size, so that the canvas lays itself out for it.
        for (var frame = 0; frame < ResizeFrames; frame++)
            host.Frame();
        var stats = window.Renderer.Draw(life.World, area.Width, area.Height);
        var file = Path.Combine(outDir, $"{stop.Name}-{size.Width}x{size.Height}.png");
        var saved = WindowPicture.Save(window.Renderer, area, size, file);
        return new JsonObject
        {
            ["stop"] = stop.Name,
            ["scene"] = life.World.ActiveScene?.Address,
            ["size"] = $"{size.Width}x{size.Height}",
            ["file"] = Path.GetFullPath(file),
            ["saved"] = saved,
            ["triangles"] = stats.Triangles,
            ["drawCalls"] = stats.DrawCalls,
            ["shadowTriangles"] = stats.ShadowTriangles,
        };
    }
}
