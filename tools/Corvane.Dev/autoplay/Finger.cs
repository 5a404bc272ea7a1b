using System.Numerics;
using Corvane.Engine.Input;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The bot's only way to act: a finger that taps points of the screen and the movement keys that push the joystick.
/// A tap holds the pointer down for a few frames and lifts it; between taps the finger rests off the screen.
/// </summary>
internal sealed class Finger
{
    private const int DownFrames = 3;
    private const int UpFrames = 4;

    private Vector2 _tapAt;
    private int _tapFrames;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>True while a tap is under way; nothing else is done meanwhile.</summary>
    public bool Busy => _tapFrames > 0;

    /// <summary>Where the stick is pushed this frame, each axis in -1..1; zero stands still.</summary>
    public Vector2 Push { get; set; }

    /// <summary>Starts a tap at a screen point.</summary>
    public void Tap(Vector2 at)
    {
        _tapAt = at;
        _tapFrames = DownFrames + UpFrames;
        Push = Vector2.Zero;
        Taps++;
    }

    /// <summary>Writes this frame's pointer and keys into the game's input.</summary>
    public void Write(InputState input)
    {
        if (_tapFrames > 0)
        {
            input.MoveAxis = Vector2.Zero;
            input.SetPointer(_tapAt, _tapFrames > UpFrames);
            _tapFrames--;
            return;
        }

        input.SetPointer(_tapAt, false);
        input.MoveAxis = Push;
    }
}
