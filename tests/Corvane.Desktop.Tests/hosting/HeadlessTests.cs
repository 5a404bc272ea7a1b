/*
 * Drives a game life without a window, feeding pointer states frame by frame and reading the
 * outcome from the saved presses, the overlay's quads and the log file. A separate theory checks
 * how held keys become a joystick direction, which needs no running life. The preference store is
 * static, so the life test puts in a fresh one before it starts.
 */
using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Input;
using Corvane.Desktop.Preview;
using Corvane.Engine.Graphics;
using Corvane.Engine.Storage;
using EngineKey = Corvane.Engine.Input.Key;

namespace Corvane.Desktop.Tests.Hosting;

[Collection("statics")]
public sealed class HeadlessTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("corvane-headless-").FullName;

    [Fact]
    public void PointerInputAloneDrivesTheSceneWithoutAWindow()
    {
        Prefs.Store = new PreferenceStore();
        using var life = new GameLife(
            new GameLifeOptions { DataFolder = _data, StartScene = WindowTestScene.Address }
        );
        var host = new HeadlessHost(life, 540, 960);
        host.Frame();
        var (min, max) = life.World.Find<TestButton>()!.Rect;
        // The button's rectangle comes as two opposite corners, and their average is its middle.
        var centre = (min + max) * 0.5f;

        // Each call is one frame with one pointer state. Only the third frame both goes down and
        // lands on the button, so the saved count must end at 1: the press beside it and the held
        // frame add nothing.
        host.Frame(input => input.SetPointer(new Vector2(5f, 5f), true)); // a press beside the square
        host.Frame(input => input.SetPointer(new Vector2(5f, 5f), false));
        host.Frame(input => input.SetPointer(centre, true));
        host.Frame(input => input.SetPointer(centre, true)); // held, not pressed again
        host.Frame(input => input.SetPointer(centre, false));

        Assert.Equal(1, Prefs.GetInt(TestButton.PressesKey));
        var overlay = GraphicsRegistry.Of(life.World).Overlay;
        Assert.Equal(TestButton.Pressed, Assert.Single(overlay.Quads).Tint);
        Assert.Equal(0, life.World.ErrorCount);
        // The life is shut down here rather than left to its disposal, because the closing line
        // has to be in the log before it is read.
        life.Shutdown();
        Assert.Contains(
            "The game shut down.",
            File.ReadAllText(Path.Combine(_data, DataFolder.LogFileName))
        );
    }

    /// <summary>
    /// Two keys for the same direction still give 1, not 2. Up and right together would be (1, 1)
    /// with length 1.414, so each part is scaled to 0.7071 to keep the length at 1.
    /// </summary>
    [Theory]
    [InlineData(new EngineKey[] { }, 0f, 0f)]
    [InlineData(new[] { EngineKey.W }, 0f, 1f)]
    [InlineData(new[] { EngineKey.Down }, 0f, -1f)]
    [InlineData(new[] { EngineKey.A, EngineKey.Left }, -1f, 0f)]
    [InlineData(new[] { EngineKey.Left, EngineKey.D }, 0f, 0f)] // opposite keys cancel
    [InlineData(new[] { EngineKey.Up, EngineKey.Right }, 0.7071f, 0.7071f)] // a diagonal is no faster
    public void ArrowKeysAndWasdPushTheSameJoystick(EngineKey[] held, float x, float y)
    {
        var axis = DesktopInput.MoveAxis(new HashSet<EngineKey>(held));
        Assert.Equal(x, axis.X, 0.001f);
        Assert.Equal(y, axis.Y, 0.001f);
    }

    public void Dispose() => Directory.Delete(_data, true);
}
