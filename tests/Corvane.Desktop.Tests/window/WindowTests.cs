/*
 * Runs the game as a separate process on an X display and checks its pixels, its answer to pointer
 * input and its exit. Expected positions come from a headless world in the test process, which
 * loads the same scene at the size of the play area and asks the engine's camera or the button's
 * rectangle. Screenshots are compared with those positions, and the game's log tells when the
 * scene has loaded and the button was pressed. The steps of the test build on each other: the
 * pressed colour left by the click is what the resize check looks for.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Preview;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Tests.Window;

/// <summary>The real game in a real window: what it draws, and that a real click reaches it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    // Wider than the portrait picture, so that the play area is 540 x 960 between two bars of 90 pixels.
    private const int WindowWidth = 720;
    private const int WindowHeight = 960;

    private readonly VirtualDisplay _display = new();
    /// <summary>
    /// The game is given this folder as its data directory, so its log can be read from here and
    /// goes away with the folder.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-window-").FullName;

    [Fact]
    public void TheWindowDrawsTheLitRoomAndARealClickReachesTheGame()
    {
        using var game = GameProcess.Start(
            _display.Name,
            "--data-dir",
            _data,
            "--size",
            $"{WindowWidth}x{WindowHeight}",
            "--scene",
            WindowTestScene.Address
        );
        var log = Path.Combine(_data, DataFolder.LogFileName);
        WaitFor(
            () => LogHas(log, $"Scene '{WindowTestScene.Address}' loaded"),
            game,
            "the scene to load"
        );
        var window = FindWindow(game);
        var area = Letterbox.Fit(window.Width, window.Height);
        Assert.Equal(new Letterbox(90, 0, 540, 960), area);
        var button = ButtonCentre(area);
        // The log line about the scene does not show that a frame has reached the screen, so the
        // idle button colour is awaited as the sign of a drawn picture.
        var before = GrabUntil(shot =>
            Colour(shot.At(window.X + (int)button.X, window.Y + (int)button.Y))
            == TestButton.Idle.ToVector()
        );
        // Ten pixels in from either side edge lies inside the 90-pixel bars, so both samples must
        // show the bar colour.
        Assert.Equal((24, 20, 30), Rgb(before.At(window.X + 10, window.Y + 500)));
        Assert.Equal((24, 20, 30), Rgb(before.At(window.X + WindowWidth - 10, window.Y + 500)));

        // Where the engine's own camera says things are is where the renderer drew them: no mirrored axis, no
        // flipped y, orthographic size as half the height.
        foreach (var (name, colour) in ExpectedColours())
        {
            var p = ScreenPointOfTop(name, area);
            var (r, g, b) = before.At(window.X + (int)p.X, window.Y + (int)p.Y);
            Assert.True(colour(r, g, b), $"{name} at {p} is drawn as ({r}, {g}, {b})");
        }

        // GrabUntil also returns when its time runs out, so the colour is asserted again here and
        // a failure shows the colour that was found.
        Assert.Equal(
            TestButton.Idle.ToVector(),
            Colour(before.At(window.X + (int)button.X, window.Y + (int)button.Y))
        );

        // The click takes window coordinates, while lookups in a screenshot of the whole screen
        // add window.X and window.Y.
        Click(window.Id, (int)button.X, (int)button.Y);
        WaitFor(() => LogHas(log, "Test button pressed (1)"), game, "the click to arrive");
        var after = GrabUntil(shot =>
            Colour(shot.At(window.X + (int)button.X, window.Y + (int)button.Y))
            == TestButton.Pressed.ToVector()
        );
        Assert.Equal(
            TestButton.Pressed.ToVector(),
            Colour(after.At(window.X + (int)button.X, window.Y + (int)button.Y))
        );

        // A click on the bar beside the picture is not a touch.
        Click(window.Id, 20, (int)button.Y);
        // There is no event to wait for when nothing should happen, so a wrongly accepted press
        // gets half a second to reach the log.
        Thread.Sleep(500);
        Assert.False(LogHas(log, "Test button pressed (2)"));

        // Resized wider, the picture keeps its shape and is drawn at the new size.
        _display.Run("xdotool", $"windowsize {window.Id} 900 700");
        // The height limits the picture here: 700 * 540 / 960 is about 394 pixels wide, which
        // leaves bars of about 253. Half of wide.X is therefore the middle of a bar.
        var wide = Letterbox.Fit(900, 700);
        var wideButton = ButtonCentre(wide);
        Screenshot resized = _display.Grab();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The resize reaches the game and the screen some time after xdotool returns, so the
        // button is polled at its new centre. The window's X and Y from before the resize are used
        // again, which relies on its top left corner staying put.
        while (
            Colour(resized.At(window.X + (int)wideButton.X, window.Y + (int)wideButton.Y))
                != TestButton.Pressed.ToVector()
            && DateTime.UtcNow < deadline
        )
        {
            Thread.Sleep(200);
            resized = _display.Grab();
        }

        Assert.Equal(
            TestButton.Pressed.ToVector(),
            Colour(resized.At(window.X + (int)wideButton.X, window.Y + (int)wideButton.Y))
        );
        Assert.Equal((24, 20, 30), Rgb(resized.At(window.X + wide.X / 2, window.Y + 350)));
        Assert.Equal((24, 20, 30), Rgb(resized.At(window.X + 900 - wide.X / 2, window.Y + 350)));

        // Signal 15 is SIGTERM, the ordinary request to end. The exit code of 0 and the log line
        // together show an orderly shutdown, and the log is searched for errors only after the
        // process has ended.
        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(15000));
        Assert.True(LogHas(log, "The game shut down."), game.Errors);
        Assert.DoesNotContain("[error]", File.ReadAllText(log));
    }

    /// <summary>
    /// xUnit calls this after the test, passed or failed. The using in the test has disposed the
    /// game by then, before its display and folder go.
    /// </summary>
    public void Dispose()
    {
        _display.Dispose();
        Directory.Delete(_data, true);
    }

    /// <summary>The screen once a condition holds on it (or after ten seconds, for the asserts to explain).</summary>
    private Screenshot GrabUntil(Func<Screenshot, bool> ready)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var shot = _display.Grab();
        // The condition is tested before the clock, so a picture that is ready at once costs one
        // grab and no sleep.
        while (!ready(shot) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(200);
            shot = _display.Grab();
        }

        return shot;
    }

    /// <summary>
    /// Moves the pointer there and clicks, holding the button for a few frames as a hand does: raylib reads the button
    /// once a frame, so a press and release within one frame would not be seen.
    /// </summary>
    private void Click(string window, int x, int y)
    {
        // The button events carry no position and act where the pointer is, so the move has to
        // come first.
        _display.Run("xdotool", $"mousemove --window {window} {x} {y}");
        _display.Run("xdotool", "mousedown 1");
        Thread.Sleep(120);
        _display.Run("xdotool", "mouseup 1");
    }

    /// <summary>
    /// Lighting changes the exact shades, so each rule compares channels instead: (200, 120, 60)
    /// passes as the table top because 200 &gt; 160 and 120 &gt; 90. The sums are done in int, so a
    /// bright byte cannot wrap round.
    /// </summary>
    private static (string Name, Func<byte, byte, byte, bool> Matches)[] ExpectedColours() =>
        [
            ("Column", static (r, g, b) => b > r + 60 && b > 150),
            ("Stool 2", static (r, g, b) => b > r + 60 && b > 150),
            ("Table top", static (r, g, b) => r > g + 40 && g > b + 30),
            ("Stool 1", static (r, g, b) => r > g + 80 && r > b + 80),
        ];

    /// <summary>The window-pixel position of the centre of a box's top, by the engine's camera.</summary>
    private static Vector2 ScreenPointOfTop(string name, Letterbox area)
    {
        using var world = Headless(area);
        var entity = world.Entities.First(e => e.Name == name);
        var bounds = entity
            .Get<MeshRenderer>()!
            .Mesh!.Bounds.Transformed(entity.Transform.WorldMatrix);
        var top = new Vector3(bounds.Center.X, bounds.Max.Y, bounds.Center.Z);
        var screen = Camera.Main!.WorldToScreen(top);
        // The camera counts y upwards from the bottom of the play area, and window pixels count
        // downwards. In the area (90, 0, 540, 960), the camera's (270, 200) becomes (360, 760).
        return new Vector2(area.X + screen.X, area.Y + area.Height - screen.Y);
    }

    /// <summary>
    /// The button's rectangle also counts y upwards, so its centre is flipped in the same way as a
    /// camera point.
    /// </summary>
    private static Vector2 ButtonCentre(Letterbox area)
    {
        using var world = Headless(area);
        var (min, max) = world.Find<TestButton>()!.Rect;
        var centre = (min + max) * 0.5f;
        return new Vector2(area.X + centre.X, area.Y + area.Height - centre.Y);
    }

    /// <summary>
    /// The caller must dispose the world. The screen size is set before the scene loads so that the
    /// scene is built for this area, and the step of zero seconds runs a frame without moving time
    /// on.
    /// </summary>
    private static World Headless(Letterbox area)
    {
        var world = new World();
        world.Screen.Width = area.Width;
        world.Screen.Height = area.Height;
        GameScenes.Register(world);
        world.LoadScene(WindowTestScene.Address);
        world.Step(0f);
        return world;
    }

    private (string Id, int X, int Y, int Width, int Height) FindWindow(GameProcess game)
    {
        string? id = null;
        WaitFor(
            () =>
            {
                // xdotool search exits with an error while no window matches, which Run turns into
                // InvalidOperationException; that means "not yet" and is tried again. A
                // TimeoutException is not caught and ends the test.
                try
                {
                    id = _display
                        .Run("xdotool", $"search --onlyvisible --pid {game.Id}", 3000)
                        .Split('\n')[0]
                        .Trim();
                    return id.Length > 0;
                }
                catch (InvalidOperationException)
                {
                    return false;
                }
            },
            game,
            "the window"
        );
        var values = new Dictionary<string, int>();
        // The --shell form prints lines such as WIDTH=720. Lines without exactly one equals sign
        // or with a value that is no integer are skipped.
        foreach (var line in _display.Run("xdotool", $"getwindowgeometry --shell {id}").Split('\n'))
        {
            var parts = line.Split('=');
            if (
                parts.Length == 2
                && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var value)
            )
                values[parts[0]] = value;
        }

        return (id!, values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>
    /// Polls for up to 30 seconds. The condition is checked before the exit code, so something that
    /// came true just before the game ended still counts, and an early exit fails at once with the
    /// game's errors.
    /// </summary>
    private static void WaitFor(Func<bool> condition, GameProcess game, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
                return;
            if (game.WaitForExit(0) is { } code)
                Assert.Fail($"The game ended ({code}) while waiting for {what}: {game.Errors}");
            Thread.Sleep(100);
        }

        Assert.Fail($"Timed out waiting for {what}: {game.Errors}");
    }

    private static bool LogHas(string path, string text)
    {
        if (!File.Exists(path))
            return false;
        // Sharing for writing lets the log be opened while the game still has it open to append
        // lines.
        using var stream = new FileStream(
            path,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    private static (int, int, int) Rgb((byte R, byte G, byte B) c) => (c.R, c.G, c.B);

    /// <summary>
    /// Goes through Rgba.ToVector, as the expected button colours do, so equal bytes give exactly
    /// equal floats.
    /// </summary>
    private static Vector4 Colour((byte R, byte G, byte B) c) => new Rgba(c.R, c.G, c.B).ToVector();
}
