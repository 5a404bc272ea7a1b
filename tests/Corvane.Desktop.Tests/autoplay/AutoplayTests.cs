using System.Diagnostics;
using System.Text.Json;
using Corvane.Desktop.Tests.Window;

namespace Corvane.Desktop.Tests.Autoplay;

/// <summary>
/// The pointer bot played from a new game, as <c>./dev autoplay</c> runs it: it gets through the welcome into the
/// first restaurant and serves guests, a seed repeats its game exactly, and the stuck watch fails a run that holds the
/// player with nothing to answer.
/// </summary>
public sealed class AutoplayTests : IDisposable
{
    private readonly List<string> _folders = [];

    [Fact]
    public void ANewGameServesGuestsWithNobodyStuckAndTheSameSeedGivesTheSameGame()
    {
        // Side by side: each game is a process with a folder of its own.
        var runs = new[]
        {
            Start("--minutes 1 --seed 5 --frugal"),
            Start("--minutes 1 --seed 5 --frugal"),
        };
        var first = Finish(runs[0], out var code);
        var second = Finish(runs[1], out _);

        Assert.Equal(0, code);
        Assert.Equal(0, first.GetProperty("errors").GetInt32());
        Assert.Equal(0, first.GetProperty("stuck").GetInt32());
        Assert.Equal("Map0", first.GetProperty("scene").GetString());
        Assert.True(
            first.GetProperty("customersServed").GetInt32() > 0,
            $"nobody was served: {first}"
        );
        Assert.Equal(
            first.GetProperty("checksum").GetString(),
            second.GetProperty("checksum").GetString()
        );
    }

    [Fact]
    public void APlayerHeldWithNothingToAnswerFailsTheRun()
    {
        // The hold comes 10 s in and is a fault a minute later.
        var result = Finish(Start("--minutes 1.25 --seed 5 --fault held-player"), out var code);

        Assert.Equal(1, code);
        Assert.Equal(1, result.GetProperty("stuck").GetInt32());
        Assert.Contains(
            "nothing on the screen to answer",
            result.GetProperty("stuckWhat")[0].GetString()
        );
    }

    public void Dispose()
    {
        foreach (var folder in _folders)
            Directory.Delete(folder, true);
    }

    private (Process Process, Task<string> Output, Task<string> Errors) Start(string arguments)
    {
        var folder = Directory.CreateTempSubdirectory("corvane-autoplay-test-").FullName;
        _folders.Add(folder);
        var process = Process.Start(
            new ProcessStartInfo(
                GameProcess.DevExecutable,
                $"autoplay --data-dir {folder} {arguments}"
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            }
        )!;
        return (
            process,
            process.StandardOutput.ReadToEndAsync(),
            process.StandardError.ReadToEndAsync()
        );
    }

    private static JsonElement Finish(
        (Process Process, Task<string> Output, Task<string> Errors) run,
        out int code
    )
    {
        using var process = run.Process;
        Assert.True(process.WaitForExit(120000), "autoplay did not finish");
        code = process.ExitCode;
        var last = run.Output.Result.TrimEnd().Split('\n')[^1];
        Assert.True(
            last.StartsWith('{'),
            $"no JSON last: {run.Output.Result}\n{run.Errors.Result}"
        );
        return JsonDocument.Parse(last).RootElement.Clone();
    }
}
