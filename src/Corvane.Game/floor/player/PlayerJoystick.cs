using System.Numerics;
using Corvane.Engine.Input;

namespace Corvane;

/// <summary>
/// One finger on the play area, as the player character reads it: the pointer when held, otherwise the arrow keys and
/// WASD acting as a finger pushed from a fixed origin. A change of source counts as a new touch-down.
/// </summary>
public sealed class PlayerJoystick
{
    private Source _source;

    /// <summary>The finger went down this frame.</summary>
    public bool Down { get; private set; }

    /// <summary>The finger is on the play area.</summary>
    public bool Held { get; private set; }

    /// <summary>Where the finger is, in play-area pixels.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>Reads this frame's input. The key reach is in pixels; it should exceed the stick's radius.</summary>
    public void Read(InputState input, ScreenInfo screen, float keyReach)
    {
        var axis = input.MoveAxis;
        if (axis.LengthSquared() > 1f)
            axis = Vector2.Normalize(axis);
        var next =
            input.PointerHeld ? Source.Pointer
            : axis.LengthSquared() > 1e-6f ? Source.Keys
            : Source.None;
        Down =
            next != Source.None
            && (next != _source || (next == Source.Pointer && input.PointerDown));
        _source = next;
        Held = next != Source.None;
        var keyOrigin = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        Point = next switch
        {
            Source.Pointer => input.PointerPosition,
            Source.Keys => keyOrigin + axis * keyReach,
            _ => Point,
        };
        // A key press starts at the origin itself, so that the first frame only sets the stick's root there.
        if (Down && next == Source.Keys)
            Point = keyOrigin;
    }

    private enum Source
    {
        None,
        Pointer,
        Keys,
    }
}
