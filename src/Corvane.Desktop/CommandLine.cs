using System.CommandLine;

namespace Corvane.Desktop;

/// <summary>Parses the options of the game and starts it.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder of the saved game and logs",
        };
        var size = new Option<string?>("--size")
        {
            Description = "Window size as WIDTHxHEIGHT, for example 540x960",
        };
        var remote = new Option<string?>("--remote-config")
        {
            Description = "A file or address of the remote configuration",
        };
        var root = new RootCommand("Corvane, a 3D idle restaurant game.") { dataDir, size, remote };
        root.SetAction(result =>
        {
            if (!HasDisplay())
            {
                Console.Error.WriteLine(
                    "Corvane needs a display. With none, run it under a virtual one: xvfb-run ./play"
                );
                return 2;
            }

            Console.Error.WriteLine("The window is not built yet.");
            return 1;
        });
        return root.Parse(args).Invoke();
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
