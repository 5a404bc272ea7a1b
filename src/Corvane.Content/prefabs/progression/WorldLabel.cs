using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// Keeps a screen element over a point of the world as the camera moves. With a top clearance, an element whose point
/// is on screen never rises into the band across the top: it slides down under it, so the HUD never covers it.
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

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(Anchor.Position + Offset);
        Label.WorldPosition = new Vector2(screen.X, Clear(screen.Y));
    }

    // The highest pivot that keeps the element's top under the band; a point above the screen is left to go off it.
    private float Clear(float y)
    {
        var height = World.Screen.Height;
        if (TopClearance <= 0f || y > height)
            return y;
        var pixels = CanvasScaling.PixelsPerUnit(World.Screen);
        var above = Label.SizeDelta.Y * (1f - Label.Pivot.Y);
        return MathF.Min(y, height - (TopClearance + above) * pixels);
    }
}
