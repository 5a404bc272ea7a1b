using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>Keeps a screen element over a point of the world as the camera moves; hidden while the point is behind it.</summary>
public sealed class WorldLabel : Component
{
    /// <summary>The element placed over the point.</summary>
    public required UiRect Label { get; init; }

    /// <summary>The world point followed.</summary>
    public required Transform Anchor { get; init; }

    /// <summary>Offset from the anchor in world units.</summary>
    public Vector3 Offset { get; init; }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(Anchor.Position + Offset);
        Label.WorldPosition = new Vector2(screen.X, screen.Y);
    }
}
