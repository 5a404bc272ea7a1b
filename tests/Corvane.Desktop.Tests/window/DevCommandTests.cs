/*
 * Runs the developer executable as a separate process and checks its exit code and the JSON it
 * reports. Every test goes through Run, which starts the command on this test's virtual display,
 * waits for it to end and returns the last line of output parsed. The commands covered are
 * autoplay, tour and torture, the last both with damage to the game and with random input or
 * failing services.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Corvane.Desktop.Tests.Window;

/// <summary>The developer commands, run as a developer runs them: progress on stderr, one JSON object last on stdout.</summary>
[Collection(WindowCollection.Name)]
public sealed class DevCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own display and folder,
    /// removed again in Dispose.
    /// </summary>
    private readonly VirtualDisplay _display = new();
    private readonly string _out = Directory.CreateTempSubdirectory("corvane-dev-").FullName;

    [Fact]
    public void AutoplayReportsEveryFieldAndPlaysTheGameMinutesAskedFor()
    {
        var (code, result) = Run($"autoplay --minutes 0.5 --seed 7 --data-dir {_out}");
        Assert.Equal(0, code);
        foreach (
            var field in new[]
            {
                "gameMinutes",
                "wallSeconds",
                "map",
                "level",
                "mapsFinished",
                "customersServed",
                "stuck",
                "errors",
                "checksum",
            }
        )
            Assert.True(result.TryGetProperty(field, out _), $"no {field}");
        Assert.Equal(0.5, result.GetProperty("gameMinutes").GetDouble(), 3);
        Assert.Equal(0, result.GetProperty("errors").GetInt32());
        // Without this a game that merely let the time pass would succeed; at least one tap or
        // walk shows that it was played.
        Assert.True(
            result.GetProperty("taps").GetInt32() + result.GetProperty("walks").GetInt32() > 0
        );
    }

    [Fact]
    public void TourSavesAPictureOfEveryScene()
    {
        // A scene of 3D on its own, the preview room and the restaurant as a new game first shows it: the whole tour
        // takes longer than a test should.
        var (code, result) = Run(
            $"tour --out {_out} --size 270x480 --only scene-preview,scene-Showcase,restaurant-first-frame"
        );
        Assert.Equal(0, code);
        var pictures = result.GetProperty("pictures").EnumerateArray().ToList();
        Assert.Contains(pictures, p => p.GetProperty("scene").GetString() == "preview");
        foreach (var picture in pictures)
        {
            var bytes = File.ReadAllBytes(picture.GetProperty("file").GetString()!);
            // Latin-1 maps each byte to the character of the same number, so the PNG signature's
            // first byte, 0x89, can be compared as text; UTF-8 would not keep it.
            Assert.Equal("\u0089PNG", System.Text.Encoding.Latin1.GetString(bytes, 0, 4));
        }

        // Screens of 2D only (the home menu) draw no triangles; the world scenes must.
        Assert.All(
            pictures.Where(p =>
                p.GetProperty("scene").GetString() is "preview" or "Showcase" or "Map0"
            ),
            p => Assert.True(p.GetProperty("triangles").GetInt32() > 0)
        );
    }

    [Fact]
    public void TortureKillsAndDamagesTheRealGameAndItLosesNothing()
    {
        var (code, result) = Run(
            "torture --rounds 3 --seed 5 --patience 25 --kinds kill,damage,readOnly,full"
        );
        // Assert.True is used for its message, which puts the whole report into the test's
        // failure.
        Assert.True(code == 0, $"the rounds failed: {result}");
        Assert.Equal(3, result.GetProperty("rounds").GetInt32());
        foreach (var field in new[] { "lost", "stuck", "errors" })
            Assert.Equal(0, result.GetProperty(field).GetInt32());
    }

    [Theory]
    [InlineData("input", 24)]
    [InlineData("services", 21)]
    public void TortureClicksAtRandomAndFailsTheServicesAndTheGameGoesOnWhole(string kind, int seed)
    {
        var (code, result) = Run($"torture --rounds 1 --seed {seed} --kinds {kind} --patience 25");
        Assert.True(code == 0, $"the round failed: {result}");
        // The report counts rounds by kind, so the single round must appear under the kind asked
        // for.
        Assert.Equal(1, result.GetProperty("kinds").GetProperty(kind).GetInt32());
        foreach (var field in new[] { "lost", "stuck", "errors" })
            Assert.Equal(0, result.GetProperty(field).GetInt32());
    }

    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_out, true);
    }

    private (int Code, JsonElement Result) Run(string arguments)
    {
        // The arguments are one string, split at spaces, so a path put into it must not contain
        // any. The DISPLAY entry is added to the inherited environment, not put in place of it.
        using var process = Process.Start(
            new ProcessStartInfo(GameProcess.DevExecutable, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                Environment = { ["DISPLAY"] = _display.Name },
            }
        )!;
        // Both streams are read while the command runs. If one were left unread, its pipe could
        // fill and block the command, and the wait below would run out after two minutes.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120000), "the command did not finish");
        // TrimEnd removes the closing line break; otherwise the last part of the split would be
        // empty instead of the JSON object.
        var last = output.Result.TrimEnd().Split('\n')[^1];
        Assert.True(
            last.StartsWith('{'),
            $"the last line is not a JSON object: {output.Result}\n{errors.Result}"
        );
        // Clone makes the element independent of its JsonDocument, which is not kept. The exit
        // code is only passed on, for each test to judge.
        return (process.ExitCode, JsonDocument.Parse(last).RootElement.Clone());
    }
}
