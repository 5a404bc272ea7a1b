using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Where the sun's shadow map looks: the part of the ground that the camera sees, between the lowest and highest
/// things in view, seen along the sun. Its corners snap to whole texels so that shadows do not shimmer as the camera
/// moves.
/// </summary>
internal static class ShadowFit
{
    private const float Margin = 1f;
    private const float DepthStep = 4f;

    /// <summary>The sun's view-projection covering what the camera sees, or null when nothing is in view.</summary>
    public static Matrix4x4? Fit(
        Camera camera,
        float aspect,
        Vector3 sunDirection,
        Bounds3 inView,
        Bounds3 casters,
        int mapSize
    )
    {
        if (sunDirection.LengthSquared() < 1e-8f)
            return null;
        var sun = Vector3.Normalize(sunDirection);
        var view = GlSpace.LookAlong(Vector3.Zero, sun);
        Span<Vector3> region = stackalloc Vector3[8];
        ViewRegion(camera, aspect, inView.Min.Y, inView.Max.Y, region);

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in region)
        {
            var p = Vector3.Transform(point, view);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // Keep only the part of the view region where there is something to shade.
        var seen = LightBox(inView, view);
        min = new Vector3(MathF.Max(min.X, seen.Min.X), MathF.Max(min.Y, seen.Min.Y), min.Z);
        max = new Vector3(MathF.Min(max.X, seen.Max.X), MathF.Min(max.Y, seen.Max.Y), max.Z);
        if (min.X >= max.X || min.Y >= max.Y)
            return null;

        // Depth spans every caster, also those outside the view whose shadow falls into it. It moves in coarse steps, so
        // that a guest walking about does not change the map's projection.
        var depth = LightBox(casters.Encapsulate(inView), view);
        var near = MathF.Floor((depth.Min.Z - Margin) / DepthStep) * DepthStep;
        var far = MathF.Ceiling((depth.Max.Z + Margin) / DepthStep) * DepthStep;

        // A square of whole units, placed on a coarse grid of whole texels: the map keeps its projection while the
        // camera moves a little, so still shadows need not be drawn again, and never shimmers when it does move.
        var needed = MathF.Max(max.X - min.X, max.Y - min.Y) + 2f * Margin;
        var extent = MathF.Ceiling(needed * 1.2f);
        var texel = extent / mapSize;
        var step = texel * MathF.Max(1f, MathF.Floor(mapSize / 16f));
        var centre = new Vector2((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f);
        var left = MathF.Floor((centre.X - extent * 0.5f) / step) * step;
        var bottom = MathF.Floor((centre.Y - extent * 0.5f) / step) * step;
        var projection = GlSpace.Orthographic(
            left,
            left + extent,
            bottom,
            bottom + extent,
            near,
            far
        );
        return view * projection;
    }

    /// <summary>The eight corners where the camera's view meets the heights low and high.</summary>
    private static void ViewRegion(
        Camera camera,
        float aspect,
        float low,
        float high,
        Span<Vector3> into
    )
    {
        var world = camera.Transform.WorldMatrix;
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, world));
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        for (var i = 0; i < 4; i++)
        {
            var sx = (i & 1) == 0 ? -1f : 1f;
            var sy = (i & 2) == 0 ? -1f : 1f;
            Vector3 origin;
            Vector3 direction;
            if (camera.Orthographic)
            {
                var half = camera.OrthographicSize;
                origin = Vector3.Transform(new Vector3(sx * half * aspect, sy * half, 0f), world);
                direction = forward;
            }
            else
            {
                origin = camera.Transform.Position;
                direction = Vector3.Normalize(
                    Vector3.TransformNormal(new Vector3(sx * tan * aspect, sy * tan, 1f), world)
                );
            }

            into[i] = Along(origin, direction, low, camera.Near, camera.Far);
            into[i + 4] = Along(origin, direction, high, camera.Near, camera.Far);
        }
    }

    /// <summary>The point of a ray at a height, kept between the camera's near and far distances.</summary>
    private static Vector3 Along(
        Vector3 origin,
        Vector3 direction,
        float height,
        float near,
        float far
    )
    {
        var t = MathF.Abs(direction.Y) > 1e-4f ? (height - origin.Y) / direction.Y : far;
        return origin + direction * Math.Clamp(t, near, far);
    }

    private static Bounds3 LightBox(Bounds3 box, Matrix4x4 view) => box.Transformed(view);
}
