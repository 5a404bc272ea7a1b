using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// Keeps a screen element over a point of the world as the camera moves. With a top clearance, the element hides while
/// it would reach into the band across the top, so the HUD never covers half a label and labels never pile up there.
/// With a side clearance, the element slides inward instead of going under the button columns down both sides.
/// Labels never cover each other: where two would meet, <see cref="WorldLabelLayout"/> moves one aside.
/// </summary>
public sealed class WorldLabel : Component
{
    private Graphic[]? _graphics;

    /// <summary>The element placed over the point.</summary>
    public required UiRect Label { get; init; }

    /// <summary>The world point followed.</summary>
    public required Transform Anchor { get; init; }

    /// <summary>Offset from the anchor in world units.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>Canvas units across the top that the element keeps clear of; 0 lets it go anywhere.</summary>
    public float TopClearance { get; init; }

    /// <summary>Canvas units down each side that the element keeps clear of by sliding inward; 0 lets it go anywhere.</summary>
    public float SideClearance { get; init; }

    /// <summary>Right of way where labels would meet: a higher one keeps its place, a lower one makes room.</summary>
    public int Priority { get; init; }

    /// <summary>Where the element's pivot sits over its point this frame, in play-area pixels.</summary>
    internal Vector2 Home { get; private set; }

    /// <summary>What the element shows, in play-area pixels, with its pivot at <see cref="Home"/>.</summary>
    internal UiBox Box { get; private set; }

    /// <summary>Whether the world point itself is on the screen this frame; a label whose point is off it hides.</summary>
    internal bool PointOnScreen { get; private set; }

    /// <summary>Order of arrival, which settles ties of right of way the same way every frame.</summary>
    internal int Sequence { get; set; }

    protected override void OnEnabled() => WorldLabelLayout.Of(World).Add(this);

    protected override void OnDisabled() => WorldLabelLayout.Of(World).Remove(this);

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            WorldLabelLayout.Of(World).PlaceAll(World, camera);
    }

    /// <summary>Puts the element over its point and measures what it shows there; false when it shows nothing.</summary>
    internal bool Measure(Camera camera)
    {
        var screen = camera.WorldToScreen(Anchor.Position + Offset);
        PointOnScreen =
            screen.X >= 0f
            && screen.X <= World.Screen.Width
            && screen.Y >= 0f
            && screen.Y <= World.Screen.Height;
        Home = new Vector2(KeepOffTheSides(screen.X), screen.Y);
        Label.WorldPosition = Home;
        var shown = false;
        var box = default(UiBox);
        foreach (var graphic in _graphics ??= [.. Label.Entity.GetAllInChildren<Graphic>(true)])
        {
            if (!Shows(graphic) || ShownBox(graphic) is not { } part)
                continue;
            box = shown
                ? new UiBox(Vector2.Min(box.Min, part.Min), Vector2.Max(box.Max, part.Max))
                : part;
            shown = true;
        }

        Box = box;
        return shown;
    }

    /// <summary>Moves the element's place over its point by an offset, as the screen's edge asks.</summary>
    internal void ShiftHome(Vector2 by)
    {
        Home += by;
        Box = new UiBox(Box.Min + by, Box.Max + by);
    }

    /// <summary>Hides the element for this frame, as for a point off the screen.</summary>
    internal void Hide()
    {
        if (Label.Entity.ActiveSelf)
            Label.Entity.SetActive(false);
    }

    /// <summary>Moves the element's pivot to where the layout put it; false when the top band hides it there.</summary>
    internal bool Settle(Vector2 pivot)
    {
        Label.WorldPosition = pivot;
        var clear = ShownAt(pivot);
        if (Label.Entity.ActiveSelf != clear)
            Label.Entity.SetActive(clear);
        return clear;
    }

    /// <summary>False where the element, its pivot put there, would reach into the top band and hide.</summary>
    internal bool ShownAt(Vector2 pivot) =>
        TopClearance <= 0f || Top(pivot.Y) <= World.Screen.Height - TopClearance * Pixels;

    // Shown once the element itself is: every entity between the graphic and the element is on.
    private bool Shows(Graphic graphic)
    {
        if (!graphic.Enabled || graphic.Color.A == 0 || !graphic.IsAlive())
            return false;
        for (var t = graphic.Transform; t is not null && t != Label.Transform; t = t.Parent)
            if (!t.Entity.ActiveSelf)
                return false;
        return true;
    }

    // A text covers only its lines, not the whole of its box.
    private static UiBox? ShownBox(Graphic graphic)
    {
        var box = graphic.Rect.WorldBox;
        if (graphic is not Text text)
            return box;
        if (text.Content.Length == 0)
            return null;
        var size = text.Rect.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return box;
        var scale = box.Size / size;
        var lines = Vector2.Min(text.PreferredSize * scale, box.Size);
        var x = text.Alignment switch
        {
            TextAnchor.TopLeft or TextAnchor.Left or TextAnchor.BottomLeft => box.Min.X,
            TextAnchor.TopRight or TextAnchor.Right or TextAnchor.BottomRight => box.Max.X
                - lines.X,
            _ => box.Center.X - lines.X * 0.5f,
        };
        var y = text.Alignment switch
        {
            TextAnchor.BottomLeft or TextAnchor.Bottom or TextAnchor.BottomRight => box.Min.Y,
            TextAnchor.TopLeft or TextAnchor.Top or TextAnchor.TopRight => box.Max.Y - lines.Y,
            _ => box.Center.Y - lines.Y * 0.5f,
        };
        return new UiBox(new Vector2(x, y), new Vector2(x, y) + lines);
    }

    private float KeepOffTheSides(float pivotX)
    {
        if (SideClearance <= 0f)
            return pivotX;
        var width = Label.SizeDelta.X * Pixels;
        var left = SideClearance * Pixels + width * Label.Pivot.X;
        var right = World.Screen.Width - SideClearance * Pixels - width * (1f - Label.Pivot.X);
        // A screen too narrow for both clearances centres the element rather than flipping the bounds.
        return left > right ? (left + right) * 0.5f : Math.Clamp(pivotX, left, right);
    }

    private float Pixels => CanvasScaling.PixelsPerUnit(World.Screen);

    private float Top(float pivotY) => pivotY + Label.SizeDelta.Y * (1f - Label.Pivot.Y) * Pixels;
}
