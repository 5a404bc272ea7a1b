using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The points of a parent that screens lay their elements out from: an element pinned to one has its anchors and its
/// pivot on that point, so its offset is measured from there and it keeps its size whatever the parent's.
/// </summary>
public static class UiPlace
{
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Pins an element to a point of its parent, offset from it, at a size.</summary>
    public static UiRect PinTo(this UiRect rect, Vector2 point, Vector2 offset, Vector2 size) =>
        rect.Place(point, point, point, offset, size);
}
