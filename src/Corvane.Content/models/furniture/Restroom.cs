/*
 * Builds two static models from simple shapes: a row of toilet stalls and a shelf stocked with
 * paper rolls. The public methods hand ModelCache a key and a build method, and the stall count is
 * part of the key because the mesh depends on it. The build methods start from one MeshBuilder and
 * add parts to it in place, with Toilet giving BuildStalls a fresh fixture for each stall.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// The restroom: stalls of a width along x from the origin, each with a toilet against its back wall (+z) and a paper
/// holder, the open side toward -z; and the paper store's shelf of rolls, its face to -z.
/// </summary>
public static class Restroom
{
    /// <summary>Width of one stall.</summary>
    public const float StallWidth = 1.3f;

    /// <summary>Depth of a stall.</summary>
    public const float StallDepth = 1.4f;

    /// <summary>
    /// The y of the panels' top edge, not their length: they start at 0.08, leaving a gap at the
    /// floor, so each is 1.52 tall.
    /// </summary>
    private const float PanelHeight = 1.6f;
    private static readonly Rgba Panel = Rgba.Hex("#9FD3E6");
    private static readonly Rgba Porcelain = Rgba.Hex("#FBFBF7");

    /// <summary>A row of stalls.</summary>
    public static Mesh Stalls(int count) =>
        ModelCache.Get($"Restroom stalls {count}", () => BuildStalls(count));

    /// <summary>The paper store's shelf, stocked with rolls.</summary>
    public static Mesh PaperShelf() => ModelCache.Get("Paper shelf", BuildShelf);

    private static MeshBuilder BuildStalls(int count)
    {
        var stalls = new MeshBuilder();
        // Runs to count inclusive, since a row needs one more divider than it has stalls: 3 stalls
        // put panels at x = 0, 1.3, 2.6 and 3.9.
        for (var i = 0; i <= count; i++)
            stalls.Add(
                Shapes.Block(
                    new(i * StallWidth - 0.03f, 0.08f, 0f),
                    new(i * StallWidth + 0.03f, PanelHeight, StallDepth),
                    0.02f,
                    Panel
                )
            );
        stalls.Add(
            Shapes.Block(
                new(0f, 0f, StallDepth - 0.05f),
                new(count * StallWidth, PanelHeight + 0.1f, StallDepth + 0.02f),
                0.02f,
                Panel.Shade(0.9f)
            )
        );
        for (var i = 0; i < count; i++)
        {
            // The middle of the stall: 0.65 for the first, 1.95 for the second.
            var x = (i + 0.5f) * StallWidth;
            stalls.Add(Toilet().Translate(x, 0f, StallDepth - 0.45f));
            stalls.Add(
                Shapes
                    .Cylinder(0.08f, 0.11f, Porcelain, 10)
                    .Rotate(0f, 0f, 90f)
                    .Translate(x + 0.42f, 0.75f, StallDepth - 0.12f)
            );
        }

        return stalls;
    }

    private static MeshBuilder Toilet()
    {
        var bowl = Shapes.Lathe(
            [
                new(0f, 0f),
                new(0.14f, 0f),
                new(0.16f, 0.25f),
                new(0.24f, 0.38f),
                new(0.22f, 0.42f),
                new(0f, 0.42f),
            ],
            Porcelain,
            14,
            smoothAngle: 40f
        );
        bowl.Add(Shapes.Cylinder(0.25f, 0.04f, Palette.Metal, 14, 0.01f).Translate(0f, 0.42f, 0f));
        // The tank's back is at z = 0.36, which the 0.45 offset in BuildStalls places at 1.31,
        // just short of the back wall's face at 1.35.
        bowl.Add(Shapes.Block(new(-0.2f, 0.4f, 0.18f), new(0.2f, 0.78f, 0.36f), 0.04f, Porcelain));
        bowl.Add(Shapes.Cylinder(0.03f, 0.03f, Palette.Metal, 8).Translate(0.1f, 0.78f, 0.27f));
        return bowl;
    }

    private static MeshBuilder BuildShelf()
    {
        const float width = 1.4f;
        const float height = 1.7f;
        var wood = Palette.WoodLight;
        var shelf = Shapes.Block(
            new(0f, 0f, 0.28f),
            new(width, height, 0.34f),
            0.02f,
            wood.Shade(0.75f)
        );
        shelf.Add(Shapes.Block(new(-0.05f, 0f, -0.1f), new(0.03f, height, 0.34f), 0.02f, wood));
        shelf.Add(
            Shapes.Block(
                new(width - 0.03f, 0f, -0.1f),
                new(width + 0.05f, height, 0.34f),
                0.02f,
                wood
            )
        );
        for (var r = 0; r < 3; r++)
        {
            // Boards lie at y = 0.08, 0.63 and 1.18; a fourth at 1.73 would pass the sides' top at
            // 1.7. Rolls stand at y + 0.04, the board's upper face.
            var y = 0.08f + r * 0.55f;
            shelf.Add(Shapes.Block(new(0f, y, -0.08f), new(width, y + 0.04f, 0.3f), 0.01f, wood));
            for (var c = 0; c < 4; c++)
                shelf.Add(Food.Foods.Build("paper").Translate(0.2f + c * 0.33f, y + 0.04f, 0.1f));
        }

        return shelf;
    }
}
