using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Testing.Child;

/// <summary>
/// A running life of a game in a process of its own, read through the lines it prints, so that a test or a torture round
/// can stop or kill it at any moment and tell how far it got. The lines it understands:
/// <c>open OUTCOME</c>, <c>notice TEXT</c> (what the player is told), <c>start SECONDS</c> (the play the saved game
/// held), <c>at SECONDS</c> (play reached), <c>saved SECONDS</c> (a checkpoint reached the file), <c>unsaved SECONDS</c>
/// (one did not), <c>refused MESSAGE</c>, <c>done SECONDS</c>, and for a life under an ordeal <c>stuck TEXT</c>,
/// <c>wrong TEXT</c> (a check that failed) and <c>ordeal TEXT</c> (it is over). Standard error is kept too, prefixed with
/// <c>stderr</c>.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly TaskCompletionSource _outputClosed = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                _outputClosed.TrySetResult();
                return;
            }

            Add(e.Data);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                Add($"stderr {e.Data}");
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The process id.</summary>
    public int Id => _process.Id;

    /// <summary>True once the process has ended.</summary>
    public bool HasExited => _process.HasExited;

    /// <summary>The exit code, once ended.</summary>
    public int ExitCode => _process.ExitCode;

    /// <summary>Every line printed so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return _lines.ToArray();
        }
    }

    /// <summary>The furthest play reported as saved, or null.</summary>
    public double? LastSaved => Last("saved ");

    /// <summary>The furthest play reported reached (saved or not), or null.</summary>
    public double? LastReached =>
        Max(Last("at "), Max(Last("saved "), Max(Last("unsaved "), Last("start "))));

    /// <summary>The play the saved game held when this life began, once reported.</summary>
    public double? Restored => Last("start ");

    /// <summary>What the player was told.</summary>
    public IReadOnlyList<string> Notices => Texts("notice ");

    /// <summary>Checks of an ordeal that found the game stuck.</summary>
    public IReadOnlyList<string> Stuck => Texts("stuck ");

    /// <summary>Checks of an ordeal that found something wrong.</summary>
    public IReadOnlyList<string> Wrong => Texts("wrong ");

    /// <summary>Errors the life logged or died of, read from standard error.</summary>
    public IReadOnlyList<string> Errors =>
        Lines
            .Where(line =>
                line.StartsWith("stderr [error]", StringComparison.Ordinal)
                || line.StartsWith("stderr Unhandled exception", StringComparison.Ordinal)
            )
            .ToArray();

    /// <summary>Starts a process with its output read into this object.</summary>
    public static GameProcess Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        start.UseShellExecute = false;
        var process =
            Process.Start(start)
            ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        return new GameProcess(process);
    }

    /// <summary>How to start the test program of this assembly with the given arguments.</summary>
    public static ProcessStartInfo TestProgram(params string[] args)
    {
        var program = Path.Combine(
            Path.GetDirectoryName(typeof(GameProcess).Assembly.Location) ?? ".",
            "Corvane.Testing.dll"
        );
        var start = new ProcessStartInfo(DotnetHost());
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>Starts the counter game of the test program over a folder.</summary>
    public static GameProcess Counter(string dataDir, params string[] options) =>
        Start(TestProgram(["counter", "--data", dataDir, .. options]));

    /// <summary>
    /// Waits until a printed line matches, and returns it; null when the time ran out or the output ended first. Only
    /// lines from index <paramref name="from"/> on are looked at.
    /// </summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan timeout, int from = 0)
    {
        var deadline =
            Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (_lines)
        {
            var seen = Math.Max(0, from);
            while (true)
            {
                for (; seen < _lines.Count; seen++)
                {
                    if (match(_lines[seen]))
                        return _lines[seen];
                }

                var left = TimeSpan.FromSeconds(
                    (double)(deadline - Stopwatch.GetTimestamp()) / Stopwatch.Frequency
                );
                if (left <= TimeSpan.Zero || _outputClosed.Task.IsCompleted)
                    return null;
                Monitor.Wait(
                    _lines,
                    left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50)
                );
            }
        }
    }

    /// <summary>Waits until the life reports play saved up to at least the given seconds; false when it did not in time.</summary>
    public bool WaitForSaved(double seconds, TimeSpan timeout) =>
        WaitForLine(line => Number(line, "saved ") >= seconds, timeout) is not null;

    /// <summary>Waits until the life reports play reached up to at least the given seconds; false when it did not in time.</summary>
    public bool WaitForReached(double seconds, TimeSpan timeout) =>
        WaitForLine(
            line =>
                Number(line, "at ") >= seconds
                || Number(line, "saved ") >= seconds
                || Number(line, "unsaved ") >= seconds,
            timeout
        )
            is not null;

    /// <summary>Kills the process at once (SIGKILL on Linux) and reads what it had printed.</summary>
    public void Kill()
    {
        try
        {
            if (!_process.HasExited)
                _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself in the meantime.
        }

        WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>Asks the process to end as closing the window does (SIGTERM) and waits; false when it did not end in time.</summary>
    public bool Terminate(TimeSpan timeout)
    {
        if (!_process.HasExited && !OperatingSystem.IsWindows())
            _ = SendSignal(_process.Id, SigTerm);
        return WaitForExit(timeout);
    }

    /// <summary>Waits for the process to end and its output to be read; false on time-out.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            return false;
        _process.WaitForExit();
        return _outputClosed.Task.Wait(timeout);
    }

    /// <summary>Kills the process if it still runs.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    /// <summary>The number after a line's first word, or -1.</summary>
    public static double Number(string line, string prefix) =>
        line.StartsWith(prefix, StringComparison.Ordinal)
        && double.TryParse(
            line.AsSpan(prefix.Length),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var n
        )
            ? n
            : -1;

    private void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
    }

    private double? Last(string prefix)
    {
        double? best = null;
        foreach (var line in Lines)
        {
            var n = Number(line, prefix);
            if (n >= 0)
                best = Max(best, n);
        }

        return best;
    }

    private IReadOnlyList<string> Texts(string prefix) =>
        Lines
            .Where(l => l.StartsWith(prefix, StringComparison.Ordinal))
            .Select(l => l[prefix.Length..])
            .ToArray();

    private static double? Max(double? a, double? b) =>
        a is null ? b
        : b is null ? a
        : Math.Max(a.Value, b.Value);

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        return "dotnet";
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);
}
