using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvane.Dev.Common;

/// <summary>
/// Makes sure there is an X display for the renderer: the one in DISPLAY, or a virtual screen started for this run and
/// stopped with it.
/// </summary>
internal sealed partial class Display : IDisposable
{
    private readonly Process? _server;

    private Display(Process? server) => _server = server;

    /// <summary>Uses the present display or starts a virtual one; null with a reason when neither works.</summary>
    public static Display? Ensure(out string? problem)
    {
        problem = null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new Display(null);
        for (var number = 170; number < 230; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            Process? server;
            try
            {
                server = Process.Start(
                    new ProcessStartInfo("Xvfb", $":{number} -screen 0 1920x1920x24 -nolisten tcp")
                    {
                        RedirectStandardError = true,
                        RedirectStandardOutput = true,
                        UseShellExecute = false,
                    }
                );
            }
            catch (System.ComponentModel.Win32Exception)
            {
                problem = "There is no display and Xvfb is not installed (apt-get install xvfb).";
                return null;
            }

            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = Stopwatch.StartNew();
            while (
                waited.Elapsed < TimeSpan.FromSeconds(10)
                && !File.Exists(socket)
                && server is { HasExited: false }
            )
                Thread.Sleep(50);
            if (server is { HasExited: false } && File.Exists(socket))
            {
                // The window library reads the process environment, which the managed copy does not reach.
                Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
                _ = setenv("DISPLAY", $":{number}", 1);
                Report.Progress($"Started a virtual screen on :{number}.");
                return new Display(server);
            }

            server?.Dispose();
        }

        problem = "No virtual screen could be started.";
        return null;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    public void Dispose()
    {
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
