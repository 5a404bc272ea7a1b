using System.Numerics;

namespace Corvane.Engine.Input;

/// <summary>
/// The input of one frame as the host saw it. The pointer stands for the finger: pixels of the play area from its bottom
/// left corner, y up. The move axis is what the arrow keys and WASD push.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];

    /// <summary>Pointer position in play-area pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer (left button or finger) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Scroll { get; set; }

    /// <summary>Keyboard steering, each axis in -1..1.</summary>
    public Vector2 MoveAxis { get; set; }

    /// <summary>Text typed this frame, for text fields.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>True in the frame a key went down.</summary>
    public bool WasPressed(Key key) => _pressed.Contains(key);

    /// <summary>Called by the host at the start of each frame before it reports this frame's input.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Scroll = 0;
        TypedText = "";
        _pressed.Clear();
    }

    /// <summary>Reports the pointer's state this frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld)
            PointerDown = true;
        if (!held && PointerHeld)
            PointerUp = true;
        PointerHeld = held;
    }

    /// <summary>Reports a key's state this frame.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key))
            _pressed.Add(key);
        else if (!held)
            _held.Remove(key);
    }
}
