/*
 * Makes the meshes of the street props, each put together from a few tinted primitive shapes in
 * metres with its foot at about y = 0. Mesh is the way in: it hands ModelCache a key of kind and
 * variant together with a factory that picks the private builder for that kind. The variant
 * changes size, colour or an extra part, depending on the prop, and the bollard ignores it. Kinds
 * and the switch in Mesh have to stay in step, because a kind the switch does not name is built as
 * a boat.
 */
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Restaurants.Themes;

/// <summary>Props that belong to a street of their own: palms and parasols by the beach, pines up the mountain, crates and bollards at the harbour.</summary>
public static class ThemeProps
{
    /// <summary>The prop kinds this set adds to a plan.</summary>
    public static readonly HashSet<string> Kinds =
    [
        "Palm",
        "Pine",
        "Parasol",
        "Crate",
        "Bollard",
        "Boat",
    ];

    private static readonly Rgba Trunk = Rgba.Hex("#9A6B45");
    private static readonly Rgba PineGreen = Rgba.Hex("#2F8F4E");
    private static readonly Rgba Snow = Rgba.Hex("#FFFFFF");
    /// <summary>
    /// Picked by variant modulo the array's length, so adding or reordering colours changes which
    /// one existing variants get.
    /// </summary>
    private static readonly Rgba[] Parasols =
    [
        Rgba.Hex("#F0524F"),
        Rgba.Hex("#3FA9F5"),
        Rgba.Hex("#FFC83D"),
    ];

    /// <summary>The mesh of a kind and variant.</summary>
    public static Mesh Mesh(string kind, int variant) =>
        ModelCache.Get(
            $"Theme prop {kind} {variant}",
            () =>
                kind switch
                {
                    "Palm" => Palm(variant),
                    "Pine" => Pine(variant),
                    "Parasol" => Parasol(variant),
                    "Crate" => Crate(variant),
                    "Bollard" => Bollard(),
                    _ => Boat(variant),
                }
        );

    private static MeshBuilder Palm(int variant)
    {
        // Three heights in turn: variants 0, 1 and 2 give 3.2, 3.7 and 4.2 metres, and variant 3
        // is back at 3.2.
        var height = 3.2f + (variant % 3) * 0.5f;
        var palm = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var y = i * height / 6f;
            // Each of the six sections is 0.02 longer than its step, so it runs into the next and
            // no gap shows. The radius falls from 0.16 to 0.11 while x moves 0.05 a section, which
            // makes the trunk taper and lean to x = 0.25.
            palm.Add(
                Shapes
                    .Cylinder(
                        0.16f - i * 0.01f,
                        height / 6f + 0.02f,
                        Trunk.Shade(i % 2 == 0 ? 1f : 0.88f),
                        8
                    )
                    .Translate(i * 0.05f, y, 0f)
            );
        }

        for (var i = 0; i < 6; i++)
        {
            // The block starts at x = 0, so it turns about its inner end. The tilt about z comes
            // before the turn about y, which gives all six leaves the same slope; turned first,
            // they would tilt differently.
            var leaf = Shapes
                .Block(
                    new(0f, -0.05f, -0.22f),
                    new(1.5f, 0.05f, 0.22f),
                    0.05f,
                    i % 2 == 0 ? Palette.Leaf : Palette.LeafDark
                )
                .Rotate(0f, 0f, -20f)
                .RotateY(i * 60f + variant * 15f)
                .Translate(0.3f, height, 0f);
            palm.Add(leaf);
        }

        palm.Add(Shapes.Sphere(0.14f, Trunk.Shade(0.7f)).Translate(0.35f, height - 0.1f, 0.1f));
        return palm;
    }

    private static MeshBuilder Pine(int variant)
    {
        var scale = 1f + (variant % 3) * 0.2f;
        var pine = Shapes.Cylinder(0.14f, 0.6f, Trunk, 8);
        for (var i = 0; i < 3; i++)
        {
            // At scale 1 the radii are 1.1, 0.8 and 0.5.
            var radius = (1.1f - i * 0.3f) * scale;
            pine.Add(
                Shapes
                    .Cone(radius, 1.2f * scale, PineGreen.Shade(1f - i * 0.06f), 10)
                    .Translate(0f, 0.5f + i * 0.75f * scale, 0f)
            );
        }

        // The cap's tip meets that of the top cone at any scale: 0.5 + (2.3 + 0.4) × scale against
        // 0.5 + (1.5 + 1.2) × scale.
        pine.Add(
            Shapes
                .Cone(0.32f * scale, 0.4f * scale, Snow, 10)
                .Translate(0f, 0.5f + 2.3f * scale, 0f)
        );
        return pine;
    }

    private static MeshBuilder Parasol(int variant)
    {
        // Abs keeps the index in range for a negative variant, as with -1, which gives index 1.
        var colour = Parasols[Math.Abs(variant) % Parasols.Length];
        var parasol = Shapes.Cylinder(0.04f, 2.1f, Palette.White, 6);
        parasol.Add(Shapes.Cone(1.3f, 0.5f, colour, 8).Translate(0f, 1.9f, 0f));
        parasol.Add(
            Shapes.Block(new(-0.45f, 0f, -1.1f), new(0.45f, 0.12f, -0.1f), 0.04f, Palette.White)
        );
        return parasol;
    }

    private static MeshBuilder Crate(int variant)
    {
        var crate = Shapes.Block(new(-0.4f, 0f, -0.4f), new(0.4f, 0.7f, 0.4f), 0.05f, Palette.Wood);
        // The band is 0.02 larger than the crate on each side, so its faces stand clear of the
        // crate's.
        crate.Add(
            Shapes.Block(
                new(-0.42f, 0.3f, -0.42f),
                new(0.42f, 0.4f, 0.42f),
                0.02f,
                Palette.WoodDark
            )
        );
        if (variant % 2 == 1)
            crate.Add(
                Shapes.Block(
                    new(-0.3f, 0.7f, -0.3f),
                    new(0.3f, 1.2f, 0.3f),
                    0.05f,
                    Palette.WoodLight
                )
            );
        return crate;
    }

    private static MeshBuilder Bollard()
    {
        var bollard = Shapes.Cylinder(0.18f, 0.5f, Palette.MetalDark, 10, 0.04f);
        bollard.Add(
            Shapes.Cylinder(0.24f, 0.1f, Palette.MetalDark.Shade(0.8f), 10).Translate(0f, 0.5f, 0f)
        );
        return bollard;
    }

    private static MeshBuilder Boat(int variant)
    {
        var hull = Shapes.Block(
            new(-1.6f, 0f, -0.6f),
            new(1.6f, 0.5f, 0.6f),
            0.25f,
            variant % 2 == 0 ? Palette.Red : Palette.Blue,
            2
        );
        // The deck straddles the hull's top at 0.5, so the two surfaces do not coincide.
        hull.Add(
            Shapes.Block(new(-1.4f, 0.45f, -0.5f), new(1.4f, 0.55f, 0.5f), 0.05f, Palette.White)
        );
        hull.Add(
            Shapes.Block(new(-0.5f, 0.5f, -0.35f), new(0.5f, 1.1f, 0.35f), 0.08f, Palette.White)
        );
        hull.Add(Shapes.Cylinder(0.04f, 2.2f, Palette.WoodDark, 6).Translate(0.9f, 0.5f, 0f));
        return hull;
    }
}
