/*
 * Has a bot play headless to make a saved game, then draws a copy of it in a window for 3,000
 * frames under an allocation probe. The result sets the scene's own byte count per frame beside
 * the probe's sampled split by type. Without a display it reports the problem and returns 2.
 */
using System.Text.Json.Nodes;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Common;

namespace Corvane.Dev.Bench;

/// <summary>
/// Where a drawn frame's managed allocation goes: the returning player's restaurant drawn in steady play while the
/// runtime's allocation samples are tallied by type.
/// </summary>
internal static class ProbeCommand
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Frames = 3_000;
    private const int Shown = 25;

    public static int Run(double minutes)
    {
        using var display = Display.Ensure(out var problem);
        if (display is null)
        {
            Report.Result(new JsonObject { ["command"] = "bench-probe", ["error"] = problem });
            return 2;
        }

        using var window = WindowHost.Open(
            new WindowOptions { Size = new WindowSize(360, 640), Title = "Corvane probe" }
        );
        Report.Progress($"The bot plays {minutes} game minutes...");
        var returning = ReturningPlayer.Play(minutes);
        using var restaurant = returning.Draw(window, Width, Height);
        // These 300 frames run before the probe exists, so it samples none of them, but they do
        // raise the scene's running total, which is why before is subtracted later.
        restaurant.Measure(Frames / 10);
        using var probe = new AllocationProbe();
        var before = restaurant.Bytes;
        restaurant.Measure(Frames);
        var types = new JsonObject();
        foreach (var (type, bytes) in probe.Largest(Shown))
            types[type] = bytes / Frames;
        // The total counts this thread's allocations only, and whole-number division drops the
        // remainder: 7,000 bytes over 3,000 frames gives 2.
        Report.Result(
            new JsonObject
            {
                ["command"] = "bench-probe",
                ["bytesPerFrame"] = (restaurant.Bytes - before) / Frames,
                ["sampledBytesPerFrameByType"] = types,
                ["errors"] = restaurant.Errors + returning.Errors,
            }
        );
        return 0;
    }
}
