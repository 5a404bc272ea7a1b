using System.Diagnostics;
using System.Globalization;

namespace Corvane.Testing.Child;

/// <summary>
/// A running copy of the helper program (see <see cref="ChildModes"/>) in a process of its own, with the lines it has
/// printed, so that a test or a torture round can kill it at any moment and read how far it got.
/// </summary>
public sealed class ChildGame : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly TaskCompletionSource _outputClosed = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );

    private ChildGame(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                _outputClosed.TrySetResult();
                return;
            }

            lock (_lines)
            {
                _lines.Add(e.Data);
                Monitor.PulseAll(_lines);
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (_lines)
                    _lines.Add($"stderr {e.Data}");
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

    /// <summary>The highest frame the child reported as saved, or -1.</summary>
    public int LastSaved => LastNumber("saved ");

    /// <summary>Starts the helper program with the given arguments.</summary>
    public static ChildGame Start(params string[] args)
    {
        var helper = Path.Combine(
            Path.GetDirectoryName(typeof(ChildGame).Assembly.Location) ?? ".",
            "Corvane.Testing.dll"
        );
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(helper);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process =
            Process.Start(start)
            ?? throw new InvalidOperationException("The helper program did not start.");
        return new ChildGame(process);
    }

    /// <summary>Starts the counter game over a folder.</summary>
    public static ChildGame Counter(
        string dataDir,
        int frames = int.MaxValue,
        int commitEvery = 1,
        int paceMs = 0
    ) =>
        Start(
            "counter",
            "--data",
            dataDir,
            "--frames",
            frames.ToString(CultureInfo.InvariantCulture),
            "--commit-every",
            commitEvery.ToString(CultureInfo.InvariantCulture),
            "--pace-ms",
            paceMs.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Waits until a printed line matches, and returns it; null when the time ran out or the process ended first.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_lines)
        {
            var seen = 0;
            while (true)
            {
                for (; seen < _lines.Count; seen++)
                {
                    if (match(_lines[seen]))
                        return _lines[seen];
                }

                var left = deadline - DateTime.UtcNow;
                if (
                    left <= TimeSpan.Zero
                    || (_outputClosed.Task.IsCompleted && seen == _lines.Count)
                )
                    return null;
                Monitor.Wait(
                    _lines,
                    left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100)
                );
            }
        }
    }

    /// <summary>Waits until the child reports a save of at least the given frame; false when it did not in time.</summary>
    public bool WaitForSaved(int frame, TimeSpan timeout) =>
        WaitForLine(line => Number(line, "saved ") >= frame, timeout) is not null;

    /// <summary>Kills the process at once (SIGKILL on Linux) and reads what it had printed.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        WaitForExit(TimeSpan.FromSeconds(30));
    }

    /// <summary>Waits for the process to end and its output to be read; false on time-out.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
            return false;
        _process.WaitForExit();
        return _outputClosed.Task.Wait(timeout);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private int LastNumber(string prefix)
    {
        var best = -1;
        foreach (var line in Lines)
            best = Math.Max(best, Number(line, prefix));
        return best;
    }

    private static int Number(string line, string prefix) =>
        line.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(
            line.AsSpan(prefix.Length),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var n
        )
            ? n
            : -1;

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
}
