using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Content.Screens.Kit;
using Corvane.Desktop.Input;
using Corvane.Desktop.Rendering;
using Raylib_cs;

namespace Corvane.Desktop.Hosting;

/// <summary>What the window host is asked for.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's size in screen points; null fits it to the screen.</summary>
    public WindowSize? Size { get; init; }

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Corvane";
}

/// <summary>
/// The game in a desktop window: each frame it reports the mouse and keys, steps the world and shows the drawn
/// picture, letterboxed to keep its portrait shape. Minimising pauses the game; closing the window, Ctrl-C and SIGTERM
/// shut it down properly (pause, quit, teardown, last commit).
/// </summary>
public sealed class WindowHost : IDisposable
{
    private const int FallbackRefreshRate = 60;
    private const int MinimisedPollMilliseconds = 100;

    /// <summary>Icons built into hidden screens that each frame draws ahead of their first showing.</summary>
    public const int IconsDrawnPerFrame = 2;

    private static readonly Color s_bars = new(24, 20, 30, 255);

    private readonly DesktopInput _input = new();
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _closeRequested;
    private bool _minimised;
    private int _refreshRate;

    private WindowHost(Renderer renderer) => Renderer = renderer;

    /// <summary>The renderer drawing into this window.</summary>
    public Renderer Renderer { get; }

    /// <summary>The play area in the window's pixels as of the last frame.</summary>
    public Letterbox Area { get; private set; }

    /// <summary>Opens the window (hidden until sized) and its renderer.</summary>
    public static WindowHost Open(WindowOptions options)
    {
        // Opening the window takes a while of waiting on the display: the launch's other slow pieces go on meanwhile.
        StartWarmUp.Begin();
        using var probe =
            DisplayProbe.Open(out var problem)
            ?? throw new NoDisplayException($"{problem} {CommandLine.VirtualDisplayHint}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.VSyncHint
                | ConfigFlags.HighDpiWindow
                | ConfigFlags.HiddenWindow
        );
        var first = options.Size ?? new WindowSize(540, 960);
        Raylib.InitWindow(first.Width, first.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException(
                "The window could not be opened (no OpenGL 3.3 on this display?)."
            );
        Raylib.SetExitKey(KeyboardKey.Null);
        var monitor = Raylib.GetCurrentMonitor();
        var size =
            options.Size
            ?? WindowSize.FitScreen(
                Raylib.GetMonitorWidth(monitor),
                Raylib.GetMonitorHeight(monitor)
            );
        Raylib.SetWindowMinSize(135, 240);
        Raylib.SetWindowSize(size.Width, size.Height);
        var monitorPosition = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)monitorPosition.X
                + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - size.Width) / 2),
            (int)monitorPosition.Y
                + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - size.Height) / 2)
        );
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var host = new WindowHost(new Renderer());
        host.CapFrameRate();
        return host;
    }

    /// <summary>Runs a life of the game until the window closes or the process is told to stop; returns the exit code.</summary>
    public int Run(GameLife life)
    {
        ListenForSignals();
        life.World.Clipboard.Copied += Raylib.SetClipboardText;
        try
        {
            while (!_closeRequested && !Raylib.WindowShouldClose() && life.ExitMessage is null)
                Frame(life);
        }
        catch (Exception ex)
        {
            Engine.Scenes.Log.Error($"The window stopped: {ex}");
            life.Shutdown();
            return 1;
        }

        life.Shutdown();
        if (life.ExitMessage is not { } message)
            return 0;
        Console.Error.WriteLine(message);
        return 1;
    }

    /// <summary>One frame: input, step, draw, show. While minimised the game is paused and nothing is drawn.</summary>
    public void Frame(GameLife life)
    {
        var world = life.World;
        if (Raylib.IsWindowMinimized())
        {
            if (!_minimised)
            {
                _minimised = true;
                world.Pause(true);
            }

            // A minimised game uses next to no processor time: wake ten times a second to see if it is back.
            Thread.Sleep(MinimisedPollMilliseconds);
            Raylib.PollInputEvents();
            return;
        }

        if (_minimised)
        {
            _minimised = false;
            world.Pause(false);
        }

        if (Raylib.IsWindowResized())
            CapFrameRate();
        var pixelWidth = Raylib.GetRenderWidth();
        var pixelHeight = Raylib.GetRenderHeight();
        Area = Letterbox.Fit(pixelWidth, pixelHeight);
        var scale = new Vector2(
            (float)pixelWidth / Math.Max(1, Raylib.GetScreenWidth()),
            (float)pixelHeight / Math.Max(1, Raylib.GetScreenHeight())
        );

        life.BeginFrame();
        _input.Feed(world.Input, Area, Raylib.GetMousePosition() * scale);
        world.Screen.Width = Area.Width;
        world.Screen.Height = Area.Height;
        world.Screen.Density = scale.Y;
        life.Step(Raylib.GetFrameTime());

        Renderer.Draw(world, Area.Width, Area.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(s_bars);
        var picture = Renderer.Picture;
        Raylib.DrawTexturePro(
            picture,
            new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(
                Area.X / scale.X,
                Area.Y / scale.Y,
                Area.Width / scale.X,
                Area.Height / scale.Y
            ),
            Vector2.Zero,
            0f,
            Color.White
        );
        Raylib.EndDrawing();
        // Icons are drawn when first shown; the ones built into hidden screens are drawn here a few a frame, so
        // that opening a popup later does not draw them all at once.
        Icons.DrawPending(IconsDrawnPerFrame);
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
        _signals.Clear();
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void ListenForSignals()
    {
        if (_signals.Count > 0)
            return;
        foreach (
            var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
        )
        {
            _signals.Add(
                PosixSignalRegistration.Create(
                    signal,
                    context =>
                    {
                        // Leave the process alive: the frame loop ends and shuts the game down on its own thread.
                        context.Cancel = true;
                        _closeRequested = true;
                    }
                )
            );
        }
    }

    /// <summary>Never draw faster than the display shows: the target rate is its refresh rate, with vsync on top.</summary>
    private void CapFrameRate()
    {
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (rate <= 0)
            rate = FallbackRefreshRate;
        if (rate == _refreshRate)
            return;
        _refreshRate = rate;
        Raylib.SetTargetFPS(rate);
    }
}
