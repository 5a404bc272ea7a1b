using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>What a pointer handler is told: where the pointer is, where the press began and how far it moved.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in play-area pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel movement, positive away from the user.</summary>
    public float Scroll { get; internal set; }

    /// <summary>The graphic under the pointer when the press began (or now, for the wheel).</summary>
    public Graphic? Target { get; internal set; }
}
