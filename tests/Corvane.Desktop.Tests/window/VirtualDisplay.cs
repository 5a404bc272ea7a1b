using System.Diagnostics;
using Corvane.Desktop.Hosting;

namespace Corvane.Desktop.Tests.Window;

/// <summary>The X display the window tests use (DISPLAY, or a virtual screen for the run) and the X tools on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly VirtualScreen _screen = VirtualScreen.Ensure();

    /// <summary>The display's name, as DISPLAY wants it.</summary>
    public string Name => _screen.Name;

    /// <summary>Points this process's own window library at the display until disposed.</summary>
    public void UseInThisProcess() => _screen.UseInThisProcess();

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

    public void Dispose() => _screen.Dispose();
}
