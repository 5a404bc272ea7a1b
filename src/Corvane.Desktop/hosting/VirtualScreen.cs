using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// An X display for the tools and tests: the one in DISPLAY, or a virtual screen (Xvfb) started for the run and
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
            Process? server;
            try
            {
                server = Process.Start(
                    new ProcessStartInfo("Xvfb", $":{number} -screen 0 {size}x24 -nolisten tcp")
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
                continue;
            server.ErrorDataReceived += static (_, _) => { };
            server.OutputDataReceived += static (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = Stopwatch.StartNew();
            while (
                waited.Elapsed < TimeSpan.FromSeconds(10)
                && !server.HasExited
                && !File.Exists(socket)
            )
                Thread.Sleep(20);
            // The socket appears a little before the server takes clients: wait until one really gets in.
            while (
                waited.Elapsed < TimeSpan.FromSeconds(10)
                && !server.HasExited
                && File.Exists(socket)
                && !DisplayProbe.Answers($":{number}")
            )
                Thread.Sleep(20);
            if (!server.HasExited && File.Exists(socket) && DisplayProbe.Answers($":{number}"))
                return new VirtualScreen($":{number}", server);
            server.Dispose();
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

    /// <summary>A display number nobody holds: no lock file, or one left by a server that is gone.</summary>
    private static bool Free(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        var socket = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(lockFile))
            return !File.Exists(socket);
        try
        {
            var pid = int.Parse(
                File.ReadAllText(lockFile).Trim(),
                System.Globalization.CultureInfo.InvariantCulture
            );
            using var holder = Process.GetProcessById(pid);
            return false;
        }
        catch (Exception ex)
            when (ex
                    is ArgumentException
                        or FormatException
                        or IOException
                        or InvalidOperationException
            )
        {
            // The server that held it is gone; its socket would look like the new one being ready.
            try
            {
                File.Delete(socket);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                return false;
            }

            return true;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);
}
