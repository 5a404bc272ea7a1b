using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// An X display for the developer commands and tests: the one in DISPLAY, or a virtual screen (Xvfb) started for the run and
/// stopped with it. The game itself never starts one.
/// </summary>
public sealed partial class VirtualScreen : IDisposable
{
    private const int FirstNumber = 140;
    private const int LastNumber = 400;
    private const int SigTerm = 15;

    private readonly Process? _server;
    private string? _previous;
    private bool _changed;

    private VirtualScreen(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The display's name, as DISPLAY wants it.</summary>
    public string Name { get; }

    /// <summary>True when this object started the screen (and will stop it).</summary>
    public bool Started => _server is not null;

    /// <summary>Uses DISPLAY when set; otherwise starts a virtual screen. Throws with a reason when neither works.</summary>
    public static VirtualScreen Ensure(string size = "1280x1024")
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
            return new VirtualScreen(existing, null);
        for (var number = FirstNumber; number <= LastNumber; number++)
        {
            if (!Free(number))
                continue;
            if (TryStart(number, size) is { } server)
                return new VirtualScreen($":{number}", server);
        }

        throw new InvalidOperationException("No virtual screen could be started.");
    }

    /// <summary>Points this process's own window library at the display (it reads the native environment).</summary>
    public void UseInThisProcess()
    {
        _previous = Environment.GetEnvironmentVariable("DISPLAY");
        _changed = true;
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        _ = setenv("DISPLAY", Name, 1);
    }

    public void Dispose()
    {
        if (_changed)
        {
            // What runs later must not find a display that is gone.
            Environment.SetEnvironmentVariable("DISPLAY", _previous);
            _ = _previous is null ? unsetenv("DISPLAY") : setenv("DISPLAY", _previous, 1);
            _changed = false;
        }

        if (_server is null || _server.HasExited)
        {
            _server?.Dispose();
            return;
        }

        // A polite stop lets the server remove its lock and socket; a kill would leave them behind.
        _ = kill(_server.Id, SigTerm);
        if (!_server.WaitForExit(5000))
            _server.Kill();
        _server.Dispose();
    }

    private static Process? TryStart(int number, string size)
    {
        Process? server;
        try
        {
            server = Process.Start(
                new ProcessStartInfo(
                    "Xvfb",
                    $":{number} -screen 0 {size}x24 -nolisten tcp -noreset"
                )
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            );
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException(
                "There is no display and Xvfb is not installed (apt-get install xvfb)."
            );
        }

        if (server is null)
            return null;
        server.ErrorDataReceived += static (_, _) => { };
        server.OutputDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();

        // Ready once the lock names this server and its socket is there: another run may be starting the same number
        // at the same moment, and its socket must not be taken for ours.
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
        {
            if (LockHolder(number) == server.Id && File.Exists(socket))
                return server;
            Thread.Sleep(20);
        }

        if (!server.HasExited)
            server.Kill();
        server.Dispose();
        return null;
    }

    /// <summary>A display number nobody holds: no lock file, or one left by a server that is gone.</summary>
    private static bool Free(int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists($"/tmp/.X{number}-lock"))
            return !File.Exists(socket);
        if (LockHolder(number) is { } pid && Alive(pid))
            return false;
        // The server that held it is gone; its socket would look like the new one being ready.
        try
        {
            File.Delete(socket);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The process id written in a display's lock file, if it can be read.</summary>
    private static int? LockHolder(int number)
    {
        try
        {
            var text = File.ReadAllText($"/tmp/.X{number}-lock").Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                ? pid
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
