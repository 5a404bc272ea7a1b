using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Moves a content element inside a masked viewport by dragging and the mouse wheel, gliding on after a flick. The
/// content never leaves the viewport's edges. A normalized position of 1 is the top (or the left end) and 0 the bottom.
/// The content is expected anchored and pivoted at the viewport's top left.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>Velocity kept after one second of gliding (a fraction).</summary>
    public const float DefaultDecelerationRate = 0.135f;

    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The element that scrolls.</summary>
    public required UiRect Content { get; init; }

    /// <summary>The masked window it shows through.</summary>
    public required UiRect Viewport { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Glides on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = DefaultDecelerationRate;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The glide speed in canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>How far the content can move, in canvas units (never negative).</summary>
    public Vector2 Range
    {
        get
        {
            var content = Content.Size;
            var view = Viewport.Size;
            return Vector2.Max(Vector2.Zero, content - view);
        }
    }

    /// <summary>Vertical position: 1 shows the top, 0 the bottom.</summary>
    public float VerticalPosition
    {
        get => Range.Y <= 0f ? 1f : 1f - Offset.Y / Range.Y;
        set
        {
            _velocity.Y = 0f;
            Offset = new Vector2(Offset.X, (1f - Math.Clamp(value, 0f, 1f)) * Range.Y);
        }
    }

    /// <summary>The content's anchored position: x from 0 to -range, y from 0 (top) to +range (bottom).</summary>
    private Vector2 Offset
    {
        get => Content.AnchoredPosition;
        set => Content.AnchoredPosition = Clamp(value);
    }

    void IDragHandler.OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        var units = e.Delta / PixelsPerUnit();
        Move(units);
        var dt = MathF.Max(GameTime.UnscaledDelta, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, Mask(units) / dt, 0.5f);
    }

    void IDragHandler.OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        if (!Inertia)
            _velocity = Vector2.Zero;
    }

    void IScrollHandler.OnScroll(PointerEvent e)
    {
        _velocity = Vector2.Zero;
        // The wheel away from the user moves towards the top.
        var step = -e.Scroll * WheelStep;
        Move(Vertical ? new Vector2(0f, step) : new Vector2(-step, 0f));
    }

    protected internal override void OnUpdate()
    {
        if (!_dragging && _velocity != Vector2.Zero)
        {
            var dt = GameTime.UnscaledDelta;
            Move(_velocity * dt);
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1f)
                _velocity = Vector2.Zero;
        }

        // Content or viewport may change size; keep the content inside its bounds.
        Offset = Offset;
    }

    private void Move(Vector2 units)
    {
        var before = Offset;
        Offset = before + Mask(units);
        var moved = Offset - before;
        if (MathF.Abs(moved.X) < MathF.Abs(Mask(units).X) * 0.5f)
            _velocity.X = 0f;
        if (MathF.Abs(moved.Y) < MathF.Abs(Mask(units).Y) * 0.5f)
            _velocity.Y = 0f;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private Vector2 Clamp(Vector2 offset)
    {
        var range = Range;
        return new Vector2(
            Horizontal ? Math.Clamp(offset.X, -range.X, 0f) : offset.X,
            Vertical ? Math.Clamp(offset.Y, 0f, range.Y) : offset.Y
        );
    }

    private float PixelsPerUnit()
    {
        var scale = Content.WorldMapping().Scale.X;
        return MathF.Abs(scale) < 1e-6f ? 1f : scale;
    }
}
