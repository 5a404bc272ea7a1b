using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// A saloon swing-door leaf: a framed wooden panel with louvres, hung from its hinge at the origin and reaching
/// along +z, its foot <see cref="FloorGap"/> above the floor.
/// </summary>
public static class SwingDoor
{
    /// <summary>Height of the leaf's foot above the floor.</summary>
    public const float FloorGap = 0.35f;

    /// <summary>Height of the leaf's panel.</summary>
    public const float Height = 1.15f;

    /// <summary>A leaf of a width.</summary>
    public static Mesh Leaf(float width) =>
        ModelCache.Get($"Swing door {width:0.###}", () => BuildLeaf(width));

    private static MeshBuilder BuildLeaf(float width)
    {
        const float thickness = 0.06f;
        const float frame = 0.08f;
        var top = FloorGap + Height;
        var leaf = Shapes.Block(
            new(-thickness / 2f, FloorGap, 0.02f),
            new(thickness / 2f, top, width),
            0.02f,
            Palette.Wood
        );
        // Louvres on both faces, light against the frame.
        const int slats = 6;
        var pitch = (Height - 2f * frame) / slats;
        for (var i = 0; i < slats; i++)
        {
            var y = FloorGap + frame + i * pitch;
            leaf.Add(
                Shapes.Block(
                    new(-thickness / 2f - 0.012f, y + 0.02f, frame),
                    new(thickness / 2f + 0.012f, y + pitch - 0.02f, width - frame),
                    0.01f,
                    Palette.WoodLight
                )
            );
        }

        // A rounded crest and a brass push plate.
        leaf.Add(
            Shapes.Block(
                new(-thickness / 2f - 0.01f, top - 0.02f, 0.02f),
                new(thickness / 2f + 0.01f, top + 0.1f, width * 0.8f),
                0.04f,
                Palette.WoodDark
            )
        );
        leaf.Add(
            Shapes
                .Cylinder(0.05f, thickness + 0.04f, Palette.Gold, 10)
                .Rotate(0f, 0f, 90f)
                .Translate(thickness / 2f + 0.02f, FloorGap + Height * 0.55f, width - 0.16f)
        );
        // The hinge post.
        leaf.Add(
            Shapes
                .Cylinder(0.035f, Height + 0.2f, Palette.MetalDark, 8)
                .Translate(0f, FloorGap - 0.1f, 0f)
        );
        return leaf;
    }
}
