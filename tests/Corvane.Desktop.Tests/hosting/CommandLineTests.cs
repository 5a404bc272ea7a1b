/*
 * Starts the game's executable as a child process with a given command line and checks its exit
 * code, standard output and standard error. Every test goes through Run, which sets the child's
 * display variables itself, so the desktop the tests run on has no say in the result. Wrong
 * options and a missing or silent display must end with code 2, while version and help must
 * succeed.
 */
using Corvane.Desktop.Tests.Window;

namespace Corvane.Desktop.Tests.Hosting;

/// <summary>The game's command line, run as the player runs it. None of these open a window.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The last row has no arguments at all: nothing is wrong with the command line, and the start
    /// is refused only because there is no display.
    /// </summary>
    [Theory]
    [InlineData("--bogus", 2, "--bogus")]
    [InlineData("--size 540", 2, "is not a size like 540x960")]
    [InlineData("--size 99999x960", 2, "out of range")]
    [InlineData("--data-dir", 2, "--data-dir")]
    [InlineData("--clock tomorrow", 2, "is not a local date and time")]
    [InlineData("--store sometimes", 2, "--store: 'sometimes' is not one of")]
    [InlineData("", 2, "xvfb-run")]
    public void AWrongStartGivesOneClearLineAndNoStackTrace(
        string arguments,
        int exitCode,
        string message
    )
    {
        var (code, output, errors) = RunWithoutDisplay(arguments);
        Assert.Equal(exitCode, code);
        Assert.Contains(message, errors);
        Assert.DoesNotContain("   at ", errors);
        // The empty piece after the closing line break is dropped, so exactly one line of text
        // passes.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output);
    }

    [Theory]
    [InlineData("--version", "0.1.0")]
    [InlineData("--help", "--data-dir")]
    [InlineData("--help", "--size")]
    [InlineData("--help", "--remote-config")]
    public void VersionAndHelpAnswerWithoutADisplay(string arguments, string expected)
    {
        var (code, output, _) = RunWithoutDisplay(arguments);
        Assert.Equal(0, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void ADisplayThatDoesNotAnswerGivesOneClearLine()
    {
        // The folder name is new on each run, so nothing saved earlier can affect the start. The
        // case relies on no display server answering at number 239.
        var (code, _, errors) = Run(
            "--data-dir " + Path.Combine(Path.GetTempPath(), $"corvane-{Guid.NewGuid():N}"),
            ":239"
        );
        Assert.Equal(2, code);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("does not answer", errors);
        Assert.Contains("xvfb-run", errors);
    }

    private static (int Code, string Output, string Errors) RunWithoutDisplay(string arguments) =>
        Run(arguments, null);

    private static (int Code, string Output, string Errors) Run(string arguments, string? display)
    {
        // A null value leaves the variable out of the child's environment instead of passing it on
        // from the test process.
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(GameProcess.Executable, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            }
        )!;
        // Both streams are read while the child runs; left unread, a full pipe would block the
        // child and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(20000), "the game did not answer");
        return (process.ExitCode, output.Result, errors.Result);
    }
}
