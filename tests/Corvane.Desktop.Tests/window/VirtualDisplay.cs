using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Desktop.Tests.Window;

/// <summary>The X display the window tests use: the one in DISPLAY, or a virtual one started for the run.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private string? _previous;
    private bool _changed;

    public VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }

        for (var number = 140; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            _server = Process.Start(
                new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1024x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            );
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                if (_server is null || _server.HasExited)
                    break;
                Thread.Sleep(50);
            }

            if (_server is { HasExited: false } && File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                Name = $":{number}";
                return;
            }

            _server?.Dispose();
            _server = null;
        }

        throw new InvalidOperationException(
            "No virtual display could be started (is Xvfb installed?)."
        );
    }

    /// <summary>The display's name, as DISPLAY wants it.</summary>
    public string Name { get; } = "";

    /// <summary>Runs an X tool on this display and returns what it printed; fails the test when the tool fails.</summary>
    public string Run(string tool, string arguments, int timeoutMs = 15000)
    {
        using var process = Process.Start(
            new ProcessStartInfo(tool, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
                Environment = { ["DISPLAY"] = Name },
            }
        )!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {arguments} did not finish.");
        }

        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {arguments} failed: {error.Result}");
        return output.Result;
    }

    /// <summary>The whole screen as RGB pixels.</summary>
    public Screenshot Grab()
    {
        var path = Path.Combine(Path.GetTempPath(), $"corvane-grab-{Guid.NewGuid():N}.ppm");
        try
        {
            Run("import", $"-window root -depth 8 ppm:{path}");
            return Screenshot.ReadPpm(File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Points this process's own window library at the display (it reads the native environment).</summary>
    public void UseInThisProcess()
    {
        _previous = Environment.GetEnvironmentVariable("DISPLAY");
        _changed = true;
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        _ = setenv("DISPLAY", Name, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
        if (_changed)
        {
            // Later tests must not find a display that is gone.
            Environment.SetEnvironmentVariable("DISPLAY", _previous);
            _ = _previous is null ? unsetenv("DISPLAY") : setenv("DISPLAY", _previous, 1);
        }

        if (_server is null)
            return;
        try
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _server.Dispose();
    }
}
