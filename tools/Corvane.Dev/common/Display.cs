using Corvane.Desktop.Hosting;

namespace Corvane.Dev.Common;

/// <summary>Makes sure there is an X display for the renderer, starting a virtual screen when there is none.</summary>
internal static class Display
{
    /// <summary>The display in use, or null with a reason.</summary>
    public static VirtualScreen? Ensure(out string? problem)
    {
        problem = null;
        try
        {
            var screen = VirtualScreen.Ensure("1920x1920");
            if (screen.Started)
            {
                screen.UseInThisProcess();
                Report.Progress($"Started a virtual screen on {screen.Name}.");
            }

            return screen;
        }
        catch (InvalidOperationException ex)
        {
            problem = ex.Message;
            return null;
        }
    }
}
