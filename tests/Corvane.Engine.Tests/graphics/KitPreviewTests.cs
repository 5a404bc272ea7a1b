/*
 * Builds a scene with one of each kit primitive on a floor, renders it in software and checks that
 * enough of the picture is covered. The world is created first because Place and AddCamera take no
 * world, yet Shoot renders the one made here. Back faces are culled in that render, so a surface
 * with reversed winding drops out of the picture. The saved image is optional, while the coverage
 * check runs either way.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Engine.Tests.Graphics;

public sealed class KitPreviewTests
{
    [Fact]
    public void PrimitivesShowTheirFrontsToTheCamera()
    {
        using var world = new World();
        var coral = Rgba.Hex("#FF7A59");
        var teal = Rgba.Hex("#2EC4B6");
        var cream = Rgba.Hex("#FFF1D6");
        // Boxes are centred on their origin, so moving this one down by half its 0.1 height puts
        // its top at y = 0, where the other shapes stand.
        PreviewStudio.Place(
            Shapes.Box(new(8f, 0.1f, 8f), cream).Translate(0f, -0.05f, 0f).ToMesh("floor"),
            Vector3.Zero
        );
        PreviewStudio.Place(
            Shapes
                .RoundedBox(new(1f), 0.15f, coral, 2)
                .ShadeByHeight()
                .Translate(0f, 0.5f, 0f)
                .ToMesh("box"),
            new(-1.5f, 0f, -1.5f)
        );
        PreviewStudio.Place(
            Shapes
                .Sphere(0.5f, teal, 8, 14)
                .ShadeByHeight()
                .Translate(0f, 0.5f, 0f)
                .ToMesh("sphere"),
            new(0f, 0f, -1.5f)
        );
        // Cylinders and cones start at y = 0 and need no lift, unlike the centred box and sphere.
        PreviewStudio.Place(
            Shapes.Cylinder(0.45f, 1f, coral, 14, 0.06f).ShadeByHeight().ToMesh("cylinder"),
            new(1.5f, 0f, -1.5f)
        );
        PreviewStudio.Place(
            Shapes.Torus(0.45f, 0.15f, teal).Translate(0f, 0.15f, 0f).ToMesh("torus"),
            new(-1.5f, 0f, 0f)
        );
        PreviewStudio.Place(
            Shapes.Cone(0.45f, 1.1f, coral, 10).ShadeByHeight().ToMesh("cone"),
            new(0f, 0f, 0f)
        );
        // Even points come from the outer circle and odd ones from the inner, both at index i of
        // ten, so the angles stay evenly spaced and give five tips.
        var star = Enumerable
            .Range(0, 10)
            .Select(i => Shapes.Circle(i % 2 == 0 ? 0.6f : 0.27f, 10)[i])
            .ToList();
        PreviewStudio.Place(
            Shapes
                .Extrude(star, 0.25f, Rgba.Hex("#FFC83D"), 0.06f)
                .Translate(0f, 0.7f, 0f)
                .ToMesh("star"),
            new(1.5f, 0f, 0f)
        );
        // The profile runs from the axis along the base, up the outside, over the rim and down the
        // inside back to the axis, which closes the solid.
        PreviewStudio.Place(
            Shapes
                .Lathe(
                    [
                        new(0f, 0f),
                        new(0.35f, 0f),
                        new(0.42f, 0.6f),
                        new(0.36f, 0.6f),
                        new(0.3f, 0.06f),
                        new(0f, 0.06f),
                    ],
                    cream,
                    16
                )
                .ToMesh("cup"),
            new(-1.5f, 0f, 1.5f)
        );
        PreviewStudio.AddCamera(new Vector3(0f, 0.5f, 0f), 3.5f);
        var coverage = PreviewStudio.Shoot(world, "kit-primitives", 540, 540);
        Assert.True(coverage > 0.4f, $"only {coverage:P0} of the picture shows the shapes");
    }
}
