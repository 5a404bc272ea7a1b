using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// Keeps a screen element over a point of the world as the camera moves. With a top clearance, the element hides while
/// it would reach into the band across the top, so the HUD never covers half a label and labels never pile up there.
/// With a side clearance, the element slides inward instead of going under the button columns down both sides.
/// </summary>
public sealed class WorldLabel : Component
{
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

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(Anchor.Position + Offset);
        Label.WorldPosition = new Vector2(KeepOffTheSides(screen.X), screen.Y);
        var clear =
            TopClearance <= 0f || Top(screen.Y) <= World.Screen.Height - TopClearance * Pixels;
        if (Label.Entity.ActiveSelf != clear)
            Label.Entity.SetActive(clear);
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
