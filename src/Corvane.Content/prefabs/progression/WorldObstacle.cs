using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// A thing of the world drawn under the screen's labels, such as a special order's bubble, that the floor's labels keep
/// clear of while it shows, so that they never hide what it asks for.
/// </summary>
public sealed class WorldObstacle : Component
{
    /// <summary>Size of the box it fills, in its own axes and world units.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>Centre of the box from its own origin, in its own axes.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Where the box shows on the screen, in play-area pixels.</summary>
    public UiBox ScreenBox(Camera camera)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var rotation = Transform.Rotation;
        var half = Size * 0.5f;
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                Center
                + new Vector3(
                    (corner & 1) == 0 ? -half.X : half.X,
                    (corner & 2) == 0 ? -half.Y : half.Y,
                    (corner & 4) == 0 ? -half.Z : half.Z
                );
            var screen = camera.WorldToScreen(
                Transform.Position + Vector3.Transform(local, rotation)
            );
            var at = new Vector2(screen.X, screen.Y);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }

        return new UiBox(min, max);
    }

    protected override void OnEnabled() => WorldLabelLayout.Of(World).AddObstacle(this);

    protected override void OnDisabled() => WorldLabelLayout.Of(World).RemoveObstacle(this);
}
