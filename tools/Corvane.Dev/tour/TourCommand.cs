using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;
using Corvane.Engine.Diagnostics;

namespace Corvane.Dev.Tour;

/// <summary>Draws every registered scene with the real renderer and saves each picture as a PNG file.</summary>
internal static class TourCommand
{
    private const float SettleSeconds = 1f;

    public static int Run(string outDir, WindowSize size)
    {
        using var display = Display.Ensure(out var problem);
        if (display is null)
        {
            Report.Progress(problem ?? "No display.");
            Report.Result(new JsonObject { ["command"] = "tour", ["error"] = problem });
            return 2;
        }

        Directory.CreateDirectory(outDir);
        var data = DataDirectory.Resolve(null, "tour");
        var pictures = new JsonArray();
        var errors = 0;
        using var window = WindowHost.Open(
            new WindowOptions { Size = new WindowSize(360, 640), Title = "Corvane tour" }
        );
        string[] addresses;
        using (
            var probe = new GameLife(
                new GameLifeOptions
                {
                    DataFolder = data,
                    Console = new ConsoleLogSink(),
                    ExtraScenes = TourScenes.Register,
                }
            )
        )
            addresses = [.. probe.World.SceneAddresses];

        foreach (var address in addresses)
        {
            Report.Progress($"Drawing '{address}'...");
            // Each picture starts from its own saved game, so that what one scene stores shows in no other.
            using var life = new GameLife(
                new GameLifeOptions
                {
                    DataFolder = DataDirectory.Resolve(null, "tour"),
                    StartScene = address,
                    ExtraScenes = TourScenes.Register,
                }
            );
            var host = new HeadlessHost(life, size.Width, size.Height);
            for (var frame = 0; frame < SettleSeconds * HeadlessHost.FramesPerSecond; frame++)
                host.Frame();
            var stats = window.Renderer.Draw(life.World, size.Width, size.Height);
            var file = Path.Combine(outDir, $"scene-{Safe(address)}.png");
            var saved = window.Renderer.SavePng(file);
            life.Shutdown();
            errors += life.World.ErrorCount;
            pictures.Add(
                new JsonObject
                {
                    ["scene"] = address,
                    ["file"] = Path.GetFullPath(file),
                    ["saved"] = saved,
                    ["triangles"] = stats.Triangles,
                    ["drawCalls"] = stats.DrawCalls,
                    ["shadowTriangles"] = stats.ShadowTriangles,
                    ["errors"] = life.World.ErrorCount,
                }
            );
            if (!saved)
                errors++;
        }

        Report.Result(
            new JsonObject
            {
                ["command"] = "tour",
                ["out"] = Path.GetFullPath(outDir),
                ["width"] = size.Width,
                ["height"] = size.Height,
                ["pictures"] = pictures,
                ["errors"] = errors,
            }
        );
        return errors == 0 ? 0 : 1;
    }

    private static string Safe(string address) =>
        string.Concat(address.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '-'));
}
