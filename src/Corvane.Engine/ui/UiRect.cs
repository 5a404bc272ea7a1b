using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Where a UI element sits inside its parent's rectangle: two anchors (fractions of the parent), a pivot (fraction of
/// itself), an anchored position from the anchors' reference point to the pivot, and a size added to the anchors' span.
/// The anchored position is the entity's local position (x, y), so anything that moves a transform moves the element;
/// the local scale scales it about its pivot. Units are canvas reference units, y up.
/// </summary>
public sealed class UiRect : Component
{
    private UiSystem? _system;
    private Transform? _parentTransform;
    private UiRect? _parentRect;
    private int _stamp;
    private Vector2 _cachedSize;
    private Vector2 _cachedOrigin;
    private Vector2 _cachedScale;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle that the anchored position places, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchors' span; with equal anchors it is the size itself.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>From the anchors' reference point to the pivot, in parent units (the transform's local x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The parent element, or null at the top of a canvas.</summary>
    public UiRect? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent != _parentTransform)
            {
                _parentTransform = parent;
                _parentRect = parent?.Entity.Get<UiRect>();
            }

            return _parentRect;
        }
    }

    /// <summary>The size in its own units.</summary>
    public Vector2 Size
    {
        get { return Cached() ? _cachedSize : Compute().Size; }
    }

    /// <summary>Its rectangle in its own units, the pivot at the origin.</summary>
    public UiBox LocalBox
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return new UiBox(min, min + size);
        }
    }

    /// <summary>Its rectangle in play-area pixels, bottom left origin.</summary>
    public UiBox WorldBox
    {
        get
        {
            var (origin, scale) = WorldMapping();
            var local = LocalBox;
            return new UiBox(origin + local.Min * scale, origin + local.Max * scale);
        }
    }

    /// <summary>The pivot in play-area pixels; setting it moves the element there.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMapping().Origin;
        set
        {
            var (origin, scale) = ParentMapping();
            var inParent = (value - origin) / NonZero(scale);
            AnchoredPosition = inParent - AnchorReference(ParentLocalRect());
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one call.</summary>
    public UiRect Place(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 anchoredPosition,
        Vector2 sizeDelta
    )
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by a margin on every side.</summary>
    public UiRect Fill(float inset = 0f) =>
        Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(-2 * inset, -2 * inset)
        );

    /// <summary>Sets the size, keeping the anchors' span (exact for point anchors).</summary>
    public void SetSize(Vector2 size) =>
        SizeDelta = size - (AnchorMax - AnchorMin) * ParentLocalRect().Size;

    /// <summary>Moves under another element; by default the pivot stays where it is on screen.</summary>
    public void SetParent(UiRect? parent, bool keepWorldPosition = true)
    {
        var world = WorldPosition;
        var worldScale = WorldMapping().Scale;
        Transform.SetParent(parent?.Transform, keepWorldPose: false);
        if (!keepWorldPosition)
            return;
        var parentScale = ParentMapping().Scale;
        var local = worldScale / NonZero(parentScale);
        Transform.LocalScale = new Vector3(local.X, local.Y, Transform.LocalScale.Z);
        WorldPosition = world;
    }

    /// <summary>True when a play-area pixel lies inside the rectangle.</summary>
    public bool Contains(Vector2 pixel) => WorldBox.Contains(pixel);

    /// <summary>Maps its own units to play-area pixels: pixel = origin + local * scale.</summary>
    public (Vector2 Origin, Vector2 Scale) WorldMapping()
    {
        if (Cached())
            return (_cachedOrigin, _cachedScale);
        var computed = Compute();
        return (computed.Origin, computed.Scale);
    }

    /// <summary>
    /// Works out size and mapping from the parent's, asking the parent once: asking it for its box and its mapping
    /// apart would work the whole chain of ancestors out twice at every level, which doubles with each level of depth.
    /// </summary>
    private (Vector2 Size, Vector2 Origin, Vector2 Scale) Compute()
    {
        UiBox parentBox;
        Vector2 origin;
        Vector2 scale;
        if (ParentRect is { } parent)
        {
            (var parentSize, origin, scale) = parent.Resolved();
            var min = -parent.Pivot * parentSize;
            parentBox = new UiBox(min, min + parentSize);
        }
        else
        {
            parentBox = new UiBox(Vector2.Zero, CanvasScaling.CanvasSize(World.Screen));
            origin = Vector2.Zero;
            var pixels = CanvasScaling.PixelsPerUnit(World.Screen);
            scale = new Vector2(pixels, pixels);
        }

        var size = (AnchorMax - AnchorMin) * parentBox.Size + SizeDelta;
        var pivotInParent = AnchorReference(parentBox) + AnchoredPosition;
        var own = Transform.LocalScale;
        return (size, origin + pivotInParent * scale, scale * new Vector2(own.X, own.Y));
    }

    private (Vector2 Size, Vector2 Origin, Vector2 Scale) Resolved() =>
        Cached() ? (_cachedSize, _cachedOrigin, _cachedScale) : Compute();

    /// <summary>
    /// While the UI draws a frame nothing moves, so each rectangle works out its size and mapping once per frame
    /// instead of once per question.
    /// </summary>
    private bool Cached()
    {
        _system ??= UiSystem.Of(World);
        var stamp = _system.DrawStamp;
        if (stamp == 0)
            return false;
        if (_stamp == stamp)
            return true;
        (_cachedSize, _cachedOrigin, _cachedScale) = Compute();
        _stamp = stamp;
        return true;
    }

    private (Vector2 Origin, Vector2 Scale) ParentMapping()
    {
        var parent = ParentRect;
        if (parent is not null)
            return parent.WorldMapping();
        var scale = CanvasScaling.PixelsPerUnit(World.Screen);
        return (Vector2.Zero, new Vector2(scale, scale));
    }

    /// <summary>The parent's rectangle in its own units; the whole canvas at the top.</summary>
    private UiBox ParentLocalRect()
    {
        var parent = ParentRect;
        return parent?.LocalBox ?? new UiBox(Vector2.Zero, CanvasScaling.CanvasSize(World.Screen));
    }

    private Vector2 AnchorReference(UiBox parent)
    {
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        return anchorMin + (anchorMax - anchorMin) * Pivot;
    }

    private static Vector2 NonZero(Vector2 v) =>
        new(MathF.Abs(v.X) < 1e-8f ? 1f : v.X, MathF.Abs(v.Y) < 1e-8f ? 1f : v.Y);
}
