using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Graphics;

/// <summary>
/// A view into the world. Orthographic size is half the visible height, as elsewhere in the engine. Screen points are
/// play-area pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units (16 shows 32).</summary>
    public float OrthographicSize { get; set; } = 10f;

    /// <summary>Vertical field of view in degrees, for perspective.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300f;
    public Rgba Background { get; set; } = Rgba.Hex("#BFE6F5");

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>Cameras draw in ascending depth.</summary>
    public int Depth { get; set; }

    /// <summary>Clears to the background colour before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>The camera that draws the world view, or null.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.Current;
            if (world is null)
                return null;
            Camera? best = null;
            foreach (var camera in GraphicsRegistry.Of(world).Cameras)
            {
                if (
                    camera.Entity.Tag == "MainCamera"
                    && (best is null || camera.Depth < best.Depth)
                )
                    best = camera;
            }

            return best;
        }
    }

    /// <summary>World to camera-space matrix (row vectors; camera looks along +z).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(Transform.WorldMatrix, out var view) ? view : Matrix4x4.Identity;

    /// <summary>Maps a world point to play-area pixels (z is the distance along the view).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var screen = World.Screen;
        var local = Vector3.Transform(world, ViewMatrix);
        float halfHeight;
        if (Orthographic)
        {
            halfHeight = OrthographicSize;
        }
        else
        {
            var depth = MathF.Max(local.Z, 1e-4f);
            halfHeight = depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        }

        var halfWidth = halfHeight * screen.Aspect;
        var x = (local.X / halfWidth * 0.5f + 0.5f) * screen.Width;
        var y = (local.Y / halfHeight * 0.5f + 0.5f) * screen.Height;
        return new Vector3(x, y, local.Z);
    }

    /// <summary>A ray from a play-area pixel into the world.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        var screen = World.Screen;
        var nx = pixel.X / screen.Width * 2f - 1f;
        var ny = pixel.Y / screen.Height * 2f - 1f;
        var world = Transform.WorldMatrix;
        if (Orthographic)
        {
            var origin = new Vector3(
                nx * OrthographicSize * screen.Aspect,
                ny * OrthographicSize,
                0f
            );
            return (
                Vector3.Transform(origin, world),
                Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world))
            );
        }

        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var direction = new Vector3(nx * tan * screen.Aspect, ny * tan, 1f);
        return (Transform.Position, Vector3.Normalize(Vector3.TransformNormal(direction, world)));
    }

    protected internal override void OnEnabled() => GraphicsRegistry.Of(World).Cameras.Add(this);

    protected internal override void OnDisabled() =>
        GraphicsRegistry.Of(World).Cameras.Remove(this);
}
