using System.Diagnostics;

namespace Corvane.Dev.Bench;

/// <summary>Launches of this program's <c>first-frame</c> mode, timed from the launch to its first frame.</summary>
internal static class LaunchTimes
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    /// <summary>Milliseconds from launch to the first frame, or null (with the child's last words) when it failed.</summary>
    public static double? Measure(string? dataDir, out string? problem)
    {
        problem = null;
        var program =
            Environment.ProcessPath
            ?? throw new InvalidOperationException("The program's own path is unknown.");
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("first-frame");
        if (dataDir is not null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
        }

        var clock = Stopwatch.StartNew();
        using var process =
            Process.Start(start)
            ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        double? drawnAt = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == FirstFrameCommand.Drawn)
                drawnAt ??= clock.Elapsed.TotalMilliseconds;
        }

        if (!process.WaitForExit(s_patience))
        {
            process.Kill();
            problem = "the launched game did not end";
            return null;
        }

        if (drawnAt is null || process.ExitCode != 0)
            problem = $"the launched game exited with {process.ExitCode}: {errors.Result.Trim()}";
        return problem is null ? drawnAt : null;
    }
}
