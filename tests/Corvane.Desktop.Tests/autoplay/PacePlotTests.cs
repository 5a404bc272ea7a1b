/*
 * Runs the dev executable's plot command as a separate process on a small hand-written log, then
 * reads the SVG it wrote as plain text. The one test judges the drawing by the exit code, the
 * number of path elements and the words in it. Log and picture share a temporary folder that
 * Dispose deletes.
 */
using System.Diagnostics;
using Corvane.Desktop.Tests.Window;

namespace Corvane.Desktop.Tests.Autoplay;

/// <summary><c>./dev plot</c> draws an autoplay log: one line for each restaurant, broken where the bot was away.</summary>
public sealed class PacePlotTests : IDisposable
{
    private readonly string _folder = Directory
        .CreateTempSubdirectory("corvane-plot-test-")
        .FullName;

    [Fact]
    public void EachRestaurantGetsItsOwnLineAndATripHomeBreaksIt()
    {
        var log = Path.Combine(_folder, "run.csv");
        var svg = Path.Combine(_folder, "run.svg");
        // The stays on a map are minutes 1 to 2, 4 to 5 and 7. Each Home row already carries the
        // slot of the map that follows it.
        File.WriteAllLines(
            log,
            [
                "minute,scene,slot,level,cash,served,finished,rebuilds",
                "0,Boot,0,1,0,0,0,0",
                "1,Map0,0,1,200,2,0,0",
                "2,Map0,0,2,100,9,0,0",
                "3,Home,1,1,1000,12,1,0",
                "4,Map1,1,1,900,14,1,0",
                "5,Map1,1,2,300,20,1,0",
                "6,Home,0,2,300,22,1,0",
                "7,Map0,0,2,800,25,1,0",
            ]
        );

        using var process = Process.Start(
            new ProcessStartInfo(
                GameProcess.DevExecutable,
                $"plot --log {log} --out {svg} --title \"A <short> run\""
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            }
        )!;
        Assert.True(process.WaitForExit(60000), "plot did not finish");
        Assert.Equal(0, process.ExitCode);

        // Splitting gives one piece more than there are separators, so three paths make four
        // pieces and 1 is taken off.
        var picture = File.ReadAllText(svg);
        // Restaurant 1 twice (before and after the trip to restaurant 2), restaurant 2 once.
        Assert.Equal(3, picture.Split("<path ").Length - 1);
        Assert.Contains("restaurant 2", picture);
        Assert.Contains("A &lt;short&gt; run", picture);
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
