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

    /// <summary>A striped barrier of a length along x that fences off an area not yet open.</summary>
    public static Mesh Barrier(float length) =>
        ModelCache.Get(
            $"Barrier {length:0.###}",
            () =>
            {
                var barrier = new MeshBuilder();
                var stripes = Math.Max(2, (int)MathF.Round(length / 0.3f));
                var stripe = length / stripes;
                for (var i = 0; i < stripes; i++)
                {
                    var color = i % 2 == 0 ? Palette.Orange : Palette.White;
                    barrier.Add(
                        Shapes.Block(
                            new(i * stripe, 0.55f, -0.03f),
                            new((i + 1) * stripe, 0.75f, 0.03f),
                            0.01f,
                            color,
                            0
                        )
                    );
                }

                var leg = Shapes
                    .Block(
                        new(-0.03f, 0f, -0.03f),
                        new(0.03f, 0.8f, 0.03f),
                        0.01f,
                        Palette.MetalDark
                    )
                    .Add(
                        Shapes.Block(
                            new(-0.05f, 0f, -0.18f),
                            new(0.05f, 0.05f, 0.18f),
                            0.015f,
                            Palette.Ink
                        )
                    );
                barrier
                    .Add(leg.Copy().Translate(0.08f, 0f, 0f))
                    .Add(leg.Translate(length - 0.08f, 0f, 0f));
                return barrier;
            }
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
