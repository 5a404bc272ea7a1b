using Corvane.Desktop.Hosting;
using Corvane.Desktop.Rendering;
using Raylib_cs;

namespace Corvane.Dev.Bench;

/// <summary>
/// A child of the bench, launched to be timed: it opens the game's window and prints <c>first-frame</c> once the first
/// frame is drawn, either an empty window's or, given a data folder, a returning player's first restaurant frame.
/// </summary>
internal static class FirstFrameCommand
{
    /// <summary>The line printed when the frame has been drawn.</summary>
    public const string Drawn = "first-frame";

    private const int MostFrames = 3_000;

    /// <summary>The line that gives the process's resident bytes after the frames played on, when asked for.</summary>
    public const string Resident = "resident";

    public static int Run(string? dataDir, int playOnFrames = 0)
    {
        using var window = WindowHost.Open(
            new WindowOptions { Size = new WindowSize(360, 640), Title = "Corvane bench" }
        );
        if (dataDir is null)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            Renderer.Finish();
            Console.WriteLine(Drawn);
            return 0;
        }

        using var life = new GameLife(new GameLifeOptions { DataFolder = dataDir });
        for (var frame = 0; frame < MostFrames && life.ExitMessage is null; frame++)
        {
            window.Frame(life);
            if (!ReturningPlayer.InRestaurant(life))
                continue;
            Renderer.Finish();
            Console.WriteLine(Drawn);
            if (playOnFrames > 0)
            {
                // The windowed game's own memory once it has played on a while: the bench's process holds far more.
                for (var more = 0; more < playOnFrames && life.ExitMessage is null; more++)
                    window.Frame(life);
                using var self = System.Diagnostics.Process.GetCurrentProcess();
                Console.WriteLine(
                    $"{Resident} {self.WorkingSet64.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
                );
            }

            life.Shutdown();
            return life.World.ErrorCount == 0 ? 0 : 1;
        }

        Console.Error.WriteLine("The restaurant never showed.");
        return 1;
    }
}
