using Corvane.Engine.Input;

namespace Corvane.Desktop.Hosting;

/// <summary>
/// The game with no window: the same life stepped at a fixed frame time, with input written by whoever drives it
/// (a test or a bot). The play area keeps the reference size unless told otherwise.
/// </summary>
public sealed class HeadlessHost(GameLife life, int width = 1080, int height = 1920)
{
    /// <summary>Frames per game second.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>The life being run.</summary>
    public GameLife Life { get; } = life;

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Steps one frame of 1/60 s; the driver writes this frame's input in between.</summary>
    public void Frame(Action<InputState>? drive = null)
    {
        var world = Life.World;
        Life.BeginFrame();
        world.Screen.Width = width;
        world.Screen.Height = height;
        drive?.Invoke(world.Input);
        Life.Step(1f / FramesPerSecond);
        Frames++;
    }
}
