using System.Runtime.InteropServices;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// Checks that the X display can be reached before the window library tries: it crashes the process when it cannot.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>The smallest colour depth OpenGL windows are offered on.</summary>
    private const int LeastDepth = 24;

    /// <summary>Why the X display cannot take the window, or null when it can (or X is not in use).</summary>
    public static string? Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"The display '{name}' does not answer.";
            var depth = XDefaultDepth(display, XDefaultScreen(display));
            _ = XCloseDisplay(display);
            return depth < LeastDepth
                ? $"The display '{name}' has {depth}-bit colour; the game needs {LeastDepth}."
                : null;
        }
        catch (DllNotFoundException)
        {
            // Without the X library the window library cannot use X either; let it report that itself.
            return null;
        }
    }

    /// <summary>True when an X client can connect to the named display now.</summary>
    public static bool Answers(string name)
    {
        try
        {
            var display = XOpenDisplayNamed(name);
            if (display == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(
        "libX11.so.6",
        EntryPoint = "XOpenDisplay",
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial IntPtr XOpenDisplayNamed(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultDepth(IntPtr display, int screen);
}
