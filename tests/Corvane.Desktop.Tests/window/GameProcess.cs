using System.Diagnostics;
using System.Text;

namespace Corvane.Desktop.Tests.Window;

/// <summary>The real game executable, started with options and watched through its output and log file.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (_errors)
                _errors.AppendLine(e.Data);
        };
        // The window library reports on standard output; keep it with the errors, to explain a failed start.
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (_errors)
                _errors.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The game as its own project built it, in the same configuration as the tests.</summary>
    public static string Executable { get; } = FindExecutable("src/Corvane.Desktop", "corvane");

    /// <summary>The developer commands as their project built them.</summary>
    public static string DevExecutable { get; } =
        FindExecutable("tools/Corvane.Dev", "corvane-dev");

    private static string FindExecutable(string project, string name)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug";
        for (var dir = here; dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Corvane.slnx")))
                continue;
            var output = Path.Combine(dir.FullName, project, "bin", configuration, "net10.0");
            var found = Directory.Exists(output)
                ? Directory.GetFiles(output, name, SearchOption.AllDirectories).FirstOrDefault()
                : null;
            return found ?? throw new FileNotFoundException($"{name} is not built in {output}.");
        }

        throw new DirectoryNotFoundException("The tests do not run inside the project's folder.");
    }

    public int Id => _process.Id;

    /// <summary>What the game wrote to standard error and output so far.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString();
        }
    }

    /// <summary>Starts the game; display null means none at all.</summary>
    public static GameProcess Start(string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Waits for the game to end and returns its exit code, or null on time-out.</summary>
    public int? WaitForExit(int milliseconds)
    {
        if (!_process.WaitForExit(milliseconds))
            return null;
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends a POSIX signal (15 is SIGTERM).</summary>
    public void Signal(int number) =>
        Process.Start("kill", $"-{number} {_process.Id}")!.WaitForExit();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(5000);
        }

        _process.Dispose();
    }
}
