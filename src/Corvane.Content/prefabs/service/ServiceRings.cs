using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>
/// A progress ring on the floor: a faint full track and a bright arc that grows with the progress. Arcs are kept in
/// steps of a few degrees and built once each.
/// </summary>
public static class ServiceRings
{
    private const float Inner = 0.42f;
    private const float Outer = 0.55f;
    private const int StepDegrees = 5;
    private const int Segments = 48;
    private static readonly Rgba Track = Rgba.Hex("#FFF6E3");
    private static readonly Rgba Progress = Rgba.Hex("#FFC83D");

    /// <summary>
    /// Adds a ring under an object and returns what redraws its arc for an angle in degrees. A flat ring lies on the
    /// floor; an upright one stands in its object's x-y plane, facing -z (an action ring that turns to the camera).
    /// </summary>
    public static Action<float> Attach(Entity parent, Vector3 position, bool upright = false)
    {
        var holder = ServiceParts.Marker(parent, "Ring", position);
        if (upright)
            holder.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        holder.Add(
            new MeshRenderer
            {
                Mesh = ArcMesh(360, Track),
                Unlit = true,
                CastsShadow = false,
                Tint = new Rgba(255, 255, 255, 115),
                Transparent = true,
            }
        );
        var arc = new Entity("Arc", holder);
        arc.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        var renderer = arc.Add(new MeshRenderer { Unlit = true, CastsShadow = false });
        return degrees =>
        {
            var step = (int)MathF.Round(Math.Clamp(degrees, 0f, 360f) / StepDegrees) * StepDegrees;
            renderer.Mesh = step <= 0 ? null : ArcMesh(step, Progress);
        };
    }

    private static Mesh ArcMesh(int degrees, Rgba color) =>
        ModelCache.Get($"Ring arc {degrees} {color}", () => BuildArc(degrees, color), shade: false);

    private static MeshBuilder BuildArc(int degrees, Rgba color)
    {
        var builder = new MeshBuilder();
        var count = Math.Max(1, Segments * degrees / 360);
        for (var i = 0; i < count; i++)
        {
            var a0 = Angle(i, count, degrees);
            var a1 = Angle(i + 1, count, degrees);
            var v0 = builder.Vertex(Point(a0, Inner), Vector3.UnitY, color);
            var v1 = builder.Vertex(Point(a0, Outer), Vector3.UnitY, color);
            var v2 = builder.Vertex(Point(a1, Outer), Vector3.UnitY, color);
            var v3 = builder.Vertex(Point(a1, Inner), Vector3.UnitY, color);
            builder.OrientedQuad(v0, v1, v2, v3);
        }

        return builder;
    }

    // Starts at the top (towards +z) and runs clockwise as seen from above.
    private static float Angle(int i, int count, int degrees) =>
        MathF.PI / 180f * (90f - degrees * (float)i / count);

    private static Vector3 Point(float angle, float radius) =>
        new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
}
