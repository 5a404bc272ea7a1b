using System.Runtime.InteropServices;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Checks that the X display can take the window before the window library tries: it crashes the process when it
/// cannot. The check holds its connection until the window is open, because an X server resets when its last client
/// leaves and would turn the window library away in that moment.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    /// <summary>The smallest colour depth OpenGL windows are offered on.</summary>
    private const int LeastDepth = 24;

    private const int Attempts = 10;
    private const int PauseMilliseconds = 100;

    private IntPtr _display;

    private DisplayProbe(IntPtr display) => _display = display;

    /// <summary>Connects to the display; null with the reason when it cannot take the window.</summary>
    public static DisplayProbe? Open(out string? problem)
    {
        problem = null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return new DisplayProbe(IntPtr.Zero);
        try
        {
            var display = IntPtr.Zero;
            // A server that is resetting refuses connections for a moment.
            for (var attempt = 0; attempt < Attempts && display == IntPtr.Zero; attempt++)
            {
                display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero)
                    Thread.Sleep(PauseMilliseconds);
            }

            if (display == IntPtr.Zero)
            {
                problem = $"The display '{name}' does not answer.";
                return null;
            }

            var depth = XDefaultDepth(display, XDefaultScreen(display));
            if (depth >= LeastDepth)
                return new DisplayProbe(display);
            _ = XCloseDisplay(display);
            problem = $"The display '{name}' has {depth}-bit colour; the game needs {LeastDepth}.";
            return null;
        }
        catch (DllNotFoundException)
        {
            // Without the X library the window library cannot use X either; let it report that itself.
            return new DisplayProbe(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultDepth(IntPtr display, int screen);
}
