using System.Numerics;
using Corvane.Engine.Input;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The bot's only way to act: a finger that taps or drags on the screen and the movement keys that push the joystick.
/// A tap holds the pointer down for a few frames and lifts it; a drag presses, slides to a point, holds there and lifts.
/// Between them the finger rests where it lifted.
/// </summary>
internal sealed class Finger
{
    private const int DownFrames = 3;
    private const int UpFrames = 4;

    private Vector2 _tapAt;
    private int _tapFrames;
    private Vector2 _dragTo;
    private int _dragFrames;
    private int _slideAt;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>True while a tap is under way; nothing else is done meanwhile.</summary>
    public bool Busy => _tapFrames > 0 || _dragFrames > 0;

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

    /// <summary>Presses at a screen point, slides to another and holds there for a number of frames, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int holdFrames)
    {
        _tapAt = from;
        _dragTo = to;
        _dragFrames = DownFrames + holdFrames + UpFrames;
        _slideAt = holdFrames + UpFrames;
        Push = Vector2.Zero;
    }

    /// <summary>Writes this frame's pointer and keys into the game's input.</summary>
    public void Write(InputState input)
    {
        if (_dragFrames > 0)
        {
            input.MoveAxis = Vector2.Zero;
            // Pressed where it started, then at the far point until the last frames lift it there.
            var pressed = _dragFrames > UpFrames;
            var at = _dragFrames > _slideAt ? _tapAt : _dragTo;
            input.SetPointer(at, pressed);
            _dragFrames--;
            if (_dragFrames == 0)
                _tapAt = _dragTo;
            return;
        }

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
