using System.Runtime.InteropServices;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Checks that the X display can be reached before the window library tries: it crashes the process when it cannot.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>False only when X is in use and its display does not answer.</summary>
    public static bool CanOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X library the window library cannot use X either; let it report that itself.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
