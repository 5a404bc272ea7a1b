/*
 * Declares the developer tool's options and commands, parses the arguments against them and hands
 * the values to the chosen command's Run method. An option object is both declaration and key: the
 * instance put into a command must be the one its action passes to GetValue. That is why seed can
 * serve autoplay, torture and play-headless, and outDir both tour and tour-stop, while other
 * options share only a spelling. The int an action returns becomes the exit code, and arguments
 * refused here give 2.
 */
using System.CommandLine;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Dev.Bench;
using Corvane.Dev.Torture;
using Corvane.Dev.Tour;
using Corvane.Testing.Torture;

namespace Corvane.Dev;

/// <summary>Developer commands: autoplay, tour, bench and torture. Progress goes to stderr, one JSON object ends stdout.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes to play",
            Required = true,
        };
        // Shared by autoplay, torture and play-headless, so a new default changes all three.
        // Without the factory a missing --seed would read as 0, not 1.
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the game and the bot",
            DefaultValueFactory = _ => 1,
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Data folder to play in (a fresh one by default)",
        };
        var frugal = new Option<bool>("--frugal")
        {
            Description = "Spend no gems and take no rewarded ads or purchases",
        };
        var trace = new Option<string?>("--trace")
        {
            Description = "File that takes one line for each thing the bot decides",
        };
        // Nullable so that leaving it out differs from giving 0: an explicit 0 still builds a
        // Goal, while no option at all passes null and the run lasts its full minutes.
        var untilFinished = new Option<int?>("--until-finished")
        {
            Description = "Stop early once this many restaurants are finished",
        };
        // Left out, it reads as 0, which adds no further wait. Given without --until-finished it
        // has no effect, since the Goal is then null.
        var untilRebuilt = new Option<int>("--until-rebuilt")
        {
            Description = "With --until-finished, also wait for this many rebuilds",
        };
        var paceLog = new Option<string?>("--log")
        {
            Description = "CSV file that takes a row each game minute: level, cash, restaurant",
        };
        // Passed on as plain text. AutoplayCommand compares it with HeldPlayerFault, and other
        // text changes nothing in the run.
        var fault = new Option<string?>("--fault") { Hidden = true };
        var autoplay = new Command("autoplay", "A bot plays with pointer input only, no window")
        {
            fault,
            minutes,
            seed,
            dataDir,
            frugal,
            trace,
            untilFinished,
            untilRebuilt,
            paceLog,
        };
        // The two goal options fold into one value: --until-finished 2 --until-rebuilt 1 becomes
        // Goal(2, 1), and both counts must be reached before the run stops early.
        autoplay.SetAction(r =>
            AutoplayCommand.Run(
                r.GetValue(minutes),
                r.GetValue(seed),
                r.GetValue(dataDir),
                r.GetValue(frugal),
                r.GetValue(trace),
                r.GetValue(fault),
                r.GetValue(untilFinished) is { } finished
                    ? new AutoplayCommand.Goal(finished, r.GetValue(untilRebuilt))
                    : null,
                r.GetValue(paceLog)
            )
        );

        // Spelled like autoplay's --log but a separate object: there it is an optional file to
        // write, here a required one to read. Reading paceLog in plot's action would not give this
        // value.
        var plotLog = new Option<string>("--log")
        {
            Description = "The CSV that autoplay --log wrote",
            Required = true,
        };
        var plotOut = new Option<string>("--out")
        {
            Description = "SVG file to draw",
            Required = true,
        };
        var plotTitle = new Option<string>("--title")
        {
            Description = "Title over the plot",
            DefaultValueFactory = _ => "Restaurant level over game time",
        };
        var plot = new Command("plot", "Draws an autoplay log's level against game time as SVG")
        {
            plotLog,
            plotOut,
            plotTitle,
        };
        plot.SetAction(r =>
            PacePlot.Run(r.GetValue(plotLog)!, r.GetValue(plotOut)!, r.GetValue(plotTitle)!)
        );

        var outDir = new Option<string>("--out")
        {
            Description = "Folder for the pictures",
            Required = true,
        };
        // Stays null when not given, which is how the tour action knows to use the whole of
        // TourCommand.Sizes.
        var size = new Option<string?>("--size")
        {
            Description =
                "One picture size as WIDTHxHEIGHT (by default 540x960, 1080x1920 and 1600x900)",
        };
        var only = new Option<string?>("--only")
        {
            Description = "Only the stops whose names start with one of these, comma-separated",
        };
        var tour = new Command(
            "tour",
            "A picture of every scene, screen and popup, drawn by the real renderer"
        )
        {
            outDir,
            size,
            only,
        };
        tour.SetAction(r =>
        {
            // Empty pieces are dropped, so "a,,b," gives two names, but spaces are kept as part of
            // a name. Without --only the array is empty and goes to TourCommand as it is.
            string[] stops =
                r.GetValue(only)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
            if (r.GetValue(size) is not { } one)
                return TourCommand.Run(r.GetValue(outDir)!, TourCommand.Sizes, stops);
            // Parse answers null for text it can't read and puts the reason in error. The check
            // has to come before parsed.Value below, which throws on null.
            var parsed = WindowSize.Parse(one, out var error);
            if (parsed is null)
            {
                Console.Error.WriteLine($"--size: {error}");
                return 2;
            }

            return TourCommand.Run(r.GetValue(outDir)!, [parsed.Value], stops);
        });

        var stopName = new Option<string>("--name") { Required = true };
        var stopSizes = new Option<string>("--sizes") { Required = true };
        var tourStop = new Command("tour-stop", "One stop of the tour, in a process of its own")
        {
            outDir,
            stopName,
            stopSizes,
        };
        tourStop.Hidden = true;
        // Takes the sizes as one comma-separated argument and turns them back into a list, keeping
        // their order.
        tourStop.SetAction(r =>
        {
            var sizes = new List<WindowSize>();
            foreach (var text in r.GetValue(stopSizes)!.Split(','))
            {
                // The first size that can't be read ends the command with 2 before TourStopCommand
                // runs, so a bad list draws nothing. Empty pieces are not dropped here as they are
                // for --only; they go to Parse too.
                if (WindowSize.Parse(text, out var error) is not { } parsed)
                {
                    Console.Error.WriteLine($"--sizes: {error}");
                    return 2;
                }

                sizes.Add(parsed);
            }

            return TourStopCommand.Run(r.GetValue(stopName)!, r.GetValue(outDir)!, [.. sizes]);
        });

        var quick = new Option<bool>("--quick")
        {
            Description = "Fewer frames: done within 40 seconds",
        };
        var bench = new Command("bench", "The speed figures, each a ratio within one run")
        {
            quick,
        };
        bench.SetAction(r => BenchCommand.Run(r.GetValue(quick)));

        var rounds = new Option<int>("--rounds") { Description = "Rounds to run", Required = true };
        var patience = new Option<int>("--patience")
        {
            Description = "Wall seconds a life may take to show progress or to end",
            DefaultValueFactory = _ => 60,
        };
        // Also spelled --minutes, but apart from autoplay's: that one is required, this one falls
        // back to 2.
        var probeMinutes = new Option<double>("--minutes")
        {
            Description = "Game minutes the bot plays first",
            DefaultValueFactory = _ => 2,
        };
        var benchProbe = new Command(
            "bench-probe",
            "Tallies a drawn frame's managed allocation by type, in steady play"
        )
        {
            probeMinutes,
        };
        benchProbe.Hidden = true;
        benchProbe.SetAction(r => ProbeCommand.Run(r.GetValue(probeMinutes)));

        // Handed over unsplit, null when absent; the splitting and checking are left to
        // TortureCommand.
        var kinds = new Option<string?>("--kinds")
        {
            Description =
                "Kinds of round to draw from, comma-separated: kill, damage, readOnly, full, input, services (all by default)",
        };
        var torture = new Command(
            "torture",
            "Kills the real game, damages its saved file, makes its folder read-only or full, clicks at random, fails its services, and checks it goes on"
        )
        {
            rounds,
            seed,
            patience,
            kinds,
        };
        torture.SetAction(r =>
            TortureCommand.Run(
                r.GetValue(rounds),
                r.GetValue(seed),
                r.GetValue(patience),
                r.GetValue(kinds)
            )
        );

        // Required here, unlike autoplay's --data-dir, so a life is told which folder to play in
        // and never falls back to a fresh one.
        var playDir = new Option<string>("--data-dir")
        {
            Description = "Data folder to play in",
            Required = true,
        };
        var ordeal = new Option<string?>("--ordeal")
        {
            Description = "Puts the life through random input or services in trouble first",
        };
        var playHeadless = new Command(
            "play-headless",
            "One life of the game for the torture rounds: the bot plays until SIGTERM"
        )
        {
            playDir,
            seed,
            ordeal,
        };
        playHeadless.Hidden = true;
        playHeadless.SetAction(r =>
        {
            // Null means a plain life with no ordeal, and it stays null when --ordeal is not
            // given.
            TortureKind? kind = null;
            if (r.GetValue(ordeal) is { } name)
            {
                kind = TortureResult.Parse(name);
                // Null fails this pattern as well, so a name that Parse gives null for and a kind
                // other than these two end the same way, with the message and 2.
                if (kind is not (TortureKind.Input or TortureKind.Services))
                {
                    Console.Error.WriteLine($"--ordeal: '{name}' is not input or services.");
                    return 2;
                }
            }

            // GetFullPath resolves a relative folder against the current directory before the game
            // starts, so a later change of directory can't move the data.
            return PlayHeadlessCommand.Run(
                Path.GetFullPath(r.GetValue(playDir)!),
                r.GetValue(seed),
                kind
            );
        });

        var firstFrameDir = new Option<string?>("--data-dir")
        {
            Description = "Data folder of a returning player; an empty window without one",
        };
        // Reads as 0 when left out, as an int option with no default factory does.
        var playOnFrames = new Option<int>("--play-on")
        {
            Description = "Frames to play after the first one, then print the resident memory",
        };
        var firstFrame = new Command(
            "first-frame",
            "Opens the window and says when its first frame is drawn, for the bench to time"
        )
        {
            firstFrameDir,
            playOnFrames,
        };
        firstFrame.Hidden = true;
        firstFrame.SetAction(r =>
            FirstFrameCommand.Run(r.GetValue(firstFrameDir), r.GetValue(playOnFrames))
        );

        // A command can be reached only if it is listed here. The hidden ones are listed too:
        // Hidden leaves them out of the help but they still parse and run.
        var root = new RootCommand("Corvane developer commands.")
        {
            autoplay,
            plot,
            tour,
            tourStop,
            bench,
            benchProbe,
            torture,
            playHeadless,
            firstFrame,
        };
        var parsedArgs = root.Parse(args);
        // Checked before Invoke, which would otherwise handle the errors itself, print the help as
        // well and return 1. Only the first error is shown, on stderr, and 2 keeps wrong arguments
        // apart from the 1 of a failed autoplay run.
        if (parsedArgs.Errors.Count > 0)
        {
            Console.Error.WriteLine(
                $"{parsedArgs.Errors[0].Message} Run with --help to see the commands."
            );
            return 2;
        }

        // Runs the one action that matched and returns its int as the exit code of the process.
        return parsedArgs.Invoke();
    }
}
