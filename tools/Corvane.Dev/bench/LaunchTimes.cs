using System.Diagnostics;
using System.Globalization;

namespace Corvane.Dev.Bench;

/// <summary>Launches of this program's <c>first-frame</c> mode, timed from the launch to its first frame.</summary>
internal static class LaunchTimes
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    /// <summary>Milliseconds from launch to the first frame, or null (with the child's last words) when it failed.</summary>
    public static double? Measure(string? dataDir, out string? problem) =>
        Measure(dataDir, 0, out _, out problem);

    /// <summary>
    /// As <see cref="Measure(string?, out string?)"/>, the game playing on for <paramref name="playOnFrames"/> frames
    /// after its first and giving its resident memory then (null when it did not).
    /// </summary>
    public static double? Measure(
        string? dataDir,
        int playOnFrames,
        out long? residentBytes,
        out string? problem
    )
    {
        problem = null;
        residentBytes = null;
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

        if (playOnFrames > 0)
        {
            start.ArgumentList.Add("--play-on");
            start.ArgumentList.Add(playOnFrames.ToString(CultureInfo.InvariantCulture));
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
            else if (
                line.StartsWith(FirstFrameCommand.Resident + " ", StringComparison.Ordinal)
                && long.TryParse(
                    line.AsSpan(FirstFrameCommand.Resident.Length + 1),
                    CultureInfo.InvariantCulture,
                    out var bytes
                )
            )
                residentBytes = bytes;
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
