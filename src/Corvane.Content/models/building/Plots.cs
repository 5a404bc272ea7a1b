using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Building;

/// <summary>
/// The look of a building not yet built: a soft dashed outline on the floor where it will stand, centred on the
/// origin, so an empty spot reads as a place waiting for something.
/// </summary>
public static class Plots
{
    private static readonly Rgba Dash = Rgba.Hex("#FFFFFF");

    /// <summary>A dashed outline of a footprint, lying just above the floor.</summary>
    public static Mesh Outline(float width, float depth) =>
        ModelCache.Get(
            $"Plot {width:0.###}x{depth:0.###}",
            () =>
            {
                var plot = new MeshBuilder();
                AddSide(plot, width, depth * 0.5f, false);
                AddSide(plot, width, -depth * 0.5f, false);
                AddSide(plot, depth, width * 0.5f, true);
                AddSide(plot, depth, -width * 0.5f, true);
                return plot;
            },
            shade: false
        );

    // Dashes along one side, skipping the corners, which get their own square.
    private static void AddSide(MeshBuilder plot, float length, float offset, bool alongZ)
    {
        const float dash = 0.22f;
        const float gap = 0.14f;
        const float thickness = 0.07f;
        var count = Math.Max(1, (int)((length - gap) / (dash + gap)));
        var pitch = length / count;
        for (var i = 0; i < count; i++)
        {
            var along = -length * 0.5f + pitch * (i + 0.5f);
            var piece = Shapes.Block(
                new(-dash * 0.5f, 0f, -thickness * 0.5f),
                new(dash * 0.5f, 0.015f, thickness * 0.5f),
                0.006f,
                Dash,
                0
            );
            plot.Add(
                alongZ
                    ? piece.RotateY(90f).Translate(offset, 0.005f, along)
                    : piece.Translate(along, 0.005f, offset)
            );
        }
    }
}
