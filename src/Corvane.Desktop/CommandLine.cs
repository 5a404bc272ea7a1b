/*
 * Turns the command-line arguments into a running game and an exit code. Run declares the options,
 * stops on a parse error, and otherwise lets Invoke call Start with the parsed values. Start
 * checks those values before any window opens, then opens the window, creates the game's life
 * inside it and returns what the window's loop returns. Code 2 marks a refused option or no usable
 * display, code 1 a window or saved game that could not be opened.
 */
using System.CommandLine;
using Corvane.Desktop.Hosting;

namespace Corvane.Desktop;

/// <summary>Parses the options of the game and starts it.</summary>
internal static class CommandLine
{
    /// <summary>How to run the game with no display of its own.</summary>
    public const string VirtualDisplayHint =
        "With none, run it under a virtual one: xvfb-run ./play";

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
        var scene = new Option<string?>("--scene")
        {
            Description = "Address of the first scene (for tests)",
            Hidden = true,
        };
        var clock = new Option<string?>("--clock")
        {
            Description =
                "Local date and time the game's clock starts at, e.g. 2027-01-06T09:00 (for tests)",
            Hidden = true,
        };
        var store = new Option<string?>("--store")
        {
            Description =
                "How the local store answers purchases: fail, cancel or slow, or slow with one of them, e.g. slow,cancel (for tests)",
            Hidden = true,
        };
        var root = new RootCommand("Corvane, a 3D idle restaurant game.")
        {
            dataDir,
            size,
            remote,
            scene,
            clock,
            store,
        };
        // Parsing runs nothing yet, so errors can be reported here in one line with code 2; only
        // the first is shown.
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine(
                $"{parsed.Errors[0].Message} Run with --help to see the options."
            );
            return 2;
        }

        // Only stored here: Invoke runs it and returns Start's result, while --help prints the
        // help without reaching Start.
        root.SetAction(result =>
            Start(
                result.GetValue(dataDir),
                result.GetValue(size),
                result.GetValue(scene),
                result.GetValue(remote),
                result.GetValue(clock),
                result.GetValue(store)
            )
        );
        return parsed.Invoke();
    }

    private static int Start(
        string? dataDir,
        string? sizeText,
        string? scene,
        string? remoteConfig,
        string? clockText,
        string? storeText
    )
    {
        TimeProvider wallClock = TimeProvider.System;
        if (clockText is not null)
        {
            // A date alone means midnight: 2027-01-06 starts the clock at 00:00 local time.
            if (ShiftedClock.ParseStart(clockText, out var clockError) is not { } start)
            {
                Console.Error.WriteLine($"--clock: {clockError}");
                return 2;
            }

            wallClock = new ShiftedClock(start);
        }

        // Null means no faults were asked for, and GameLife then leaves the services as they are.
        Services.ServiceFaults? faults = null;
        if (storeText is not null)
        {
            faults = StoreOption.Parse(storeText, out var storeError);
            if (faults is null)
            {
                Console.Error.WriteLine($"--store: {storeError}");
                return 2;
            }
        }

        WindowSize? size = null;
        if (sizeText is not null)
        {
            size = WindowSize.Parse(sizeText, out var error);
            if (size is null)
            {
                Console.Error.WriteLine($"--size: {error}");
                return 2;
            }
        }

        // Tests the environment only; a display that is named but unusable surfaces later as
        // NoDisplayException.
        if (!HasDisplay())
        {
            Console.Error.WriteLine(
                "Corvane needs a display. With none, run it under a virtual one: xvfb-run ./play"
            );
            return 2;
        }

        // GetFullPath resolves a relative folder against the current directory: "saves" run from
        // /tmp becomes /tmp/saves. Seed and Console keep their defaults.
        var options = new GameLifeOptions
        {
            DataFolder = Path.GetFullPath(dataDir ?? DataFolder.Default()),
            StartScene = scene ?? GameScenes.Start,
            RemoteConfig = remoteConfig,
            WallClock = wallClock,
            ServiceFaults = faults,
        };
        // A throwaway world learns the scene names, so a mistyped one is refused before a window
        // opens or GameLife touches the data folder. GameLife registers the scenes again in its
        // own world.
        var probe = new Engine.Scenes.World();
        GameScenes.Register(probe);
        var known = probe.HasScene(options.StartScene);
        probe.Dispose();
        if (!known)
        {
            Console.Error.WriteLine($"--scene: there is no scene called '{options.StartScene}'.");
            return 2;
        }

        WindowHost window;
        // Only the opening is guarded, so exceptions from the running game are not mistaken for
        // window trouble. NoDisplayException derives from InvalidOperationException and must be
        // caught first to give 2, not 1.
        try
        {
            window = WindowHost.Open(new WindowOptions { Size = size });
        }
        catch (NoDisplayException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 2;
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return 1;
        }
        catch (DllNotFoundException)
        {
            Console.Error.WriteLine(
                "The window library could not be loaded: the game's files are incomplete, or OpenGL (libGL) is missing."
            );
            return 1;
        }

        using (window)
        {
            GameLife life;
            try
            {
                // Another running copy on the same folder ends up here; returning still closes the
                // window.
                life = new GameLife(options);
            }
            catch (Engine.Storage.SaveFolderInUseException ex)
            {
                Console.Error.WriteLine(ex.Message);
                return 1;
            }

            // Being the inner using, the life shuts down and closes its save and log while the
            // window is still open.
            using (life)
                return window.Run(life);
        }
    }

    /// <summary>
    /// Either variable is enough, and an empty one counts as unset.
    /// </summary>
    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
