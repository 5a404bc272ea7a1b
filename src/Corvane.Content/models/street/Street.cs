/*
 * Makes the outdoor meshes from primitive shapes. The public methods give ModelCache a text key
 * holding their inputs and a function that assembles the builder, inline for the ground pieces and
 * the hedge, in a private Build method for tree and lamp. The ground pieces fit together by
 * height: slabs at y = 0, the road's surface at -0.15 and the kerb covering the step. StreetModels
 * uses the same keys for its shapes of these kinds, so geometry changed in one class has to be
 * changed in the other.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Street;

/// <summary>The outside of a restaurant: pavement, road, trees and street lamps. Areas span x and z from the origin.</summary>
public static class Street
{
    private static readonly Rgba Bark = Rgba.Hex("#8A5A3B");
    private static readonly Rgba Kerb = Rgba.Hex("#ECE8E1");

    /// <summary>A pavement of large slabs with a kerb along its -z edge, its top at y = 0.</summary>
    public static Mesh Pavement(int across, int deep) =>
        ModelCache.Get(
            $"Pavement {across}x{deep}",
            () =>
            {
                var pavement = new MeshBuilder();
                const float slab = 1f;
                for (var i = 0; i < across; i++)
                {
                    // A slab is dark where i and j leave the same remainder by 4, since 3i + j and
                    // j - i agree modulo 4. This draws diagonals: (0,0), (1,1), (2,2), (3,3), then
                    // (4,0).
                    for (var j = 0; j < deep; j++)
                        Building.Floors.Slab(
                            pavement,
                            new Vector2(i * slab, j * slab),
                            new Vector2((i + 1) * slab, (j + 1) * slab),
                            (i * 3 + j) % 4 == 0 ? Palette.PavementDark : Palette.Pavement
                        );
                }

                // The kerb reaches down to -0.18, below the road's surface, so the step shows no
                // gap.
                pavement.Add(
                    Shapes.Block(
                        new(0f, -0.18f, -0.14f),
                        new(across * slab, 0.01f, 0.02f),
                        0.03f,
                        Kerb
                    )
                );
                return pavement;
            },
            shade: false
        );

    /// <summary>A road along x, <paramref name="width"/> deep in z, lying 0.15 below the pavement, with a dashed centre line.</summary>
    public static Mesh Road(float length, float width = 4f) =>
        ModelCache.Get(
            $"Road {length:0.###}x{width:0.###}",
            () =>
            {
                var road = Shapes
                    .Box(new(length, 0.1f, width), Palette.Road)
                    .Translate(length * 0.5f, -0.2f, width * 0.5f);
                // Dashes repeat at 1.5 and the first starts at 2.4, past the crossing. A length of
                // 16 gives 13.6 / 1.5, cut to 9, and the last dash ends at 15.2.
                var dashes = (int)((length - 2.4f) / 1.5f);
                road.Add(
                    Shapes
                        .Box(new(0.8f, 0.01f, 0.14f), Palette.RoadLine)
                        .Translate(2.8f, -0.145f, width * 0.5f)
                        .Repeat(dashes, new Vector3(1.5f, 0f, 0f))
                );
                // A zebra crossing near the start.
                road.Add(
                    Shapes
                        .Box(new(1.4f, 0.01f, 0.3f), Palette.RoadLine)
                        .Translate(1.2f, -0.145f, 0.5f)
                        .Repeat((int)(width / 0.6f), new Vector3(0f, 0f, 0.6f))
                );
                return road;
            },
            shade: false
        );

    /// <summary>A round street tree; variants differ in size and green.</summary>
    public static Mesh Tree(int variant = 0) =>
        ModelCache.Get($"Tree {Math.Abs(variant) % 3}", () => BuildTree(Math.Abs(variant) % 3));

    /// <summary>A street lamp on a post.</summary>
    public static Mesh Lamp() => ModelCache.Get("Street lamp", BuildLamp);

    /// <summary>A low planter box with a hedge, along x from the origin.</summary>
    public static Mesh Hedge(float length) =>
        ModelCache.Get(
            $"Hedge {length:0.###}",
            () =>
            {
                var hedge = Shapes.Block(
                    new(0f, 0f, -0.25f),
                    new(length, 0.35f, 0.25f),
                    0.04f,
                    Palette.WoodDark
                );
                // The hedge starts 0.05 below the box's rim at 0.35 and is inset from its sides,
                // so it seems to grow out of the box.
                hedge.Add(
                    Shapes.Block(
                        new(0.05f, 0.3f, -0.22f),
                        new(length - 0.05f, 0.75f, 0.22f),
                        0.18f,
                        Palette.LeafDark,
                        2
                    )
                );
                return hedge;
            }
        );

    private static MeshBuilder BuildTree(int variant)
    {
        // The caller has already brought variant into 0 to 2, which the greens index needs; the
        // scale becomes 1, 1.15 or 1.3.
        var scale = 1f + variant * 0.15f;
        Rgba[] greens = [Rgba.Hex("#63C155"), Rgba.Hex("#4FAE5A"), Rgba.Hex("#7FCB4F")];
        var green = greens[variant];
        var tree = Shapes.Cylinder(0.32f, 0.12f, Palette.WoodDark, 10, 0.03f);
        tree.Add(Shapes.Cylinder(0.12f, 1.3f, Bark, 7, 0f, 0.08f).Translate(0f, 0.1f, 0f));
        tree.Add(Shapes.Sphere(0.75f, green, 5, 8).Translate(0f, 1.9f, 0f));
        tree.Add(Shapes.Sphere(0.5f, green.Shade(0.88f), 4, 7).Translate(0.45f, 1.6f, 0.2f));
        tree.Add(
            Shapes
                .Sphere(0.48f, green.Lerp(Palette.White, 0.12f), 4, 7)
                .Translate(-0.35f, 2.35f, -0.1f)
        );
        tree.Add(Shapes.Sphere(0.42f, green.Shade(0.92f), 4, 7).Translate(-0.4f, 1.65f, -0.3f));
        // Scaling comes last so that the offsets between trunk and crown grow with the parts. The
        // base is at y = 0 and stays on the ground.
        return tree.Scale(scale);
    }

    private static MeshBuilder BuildLamp()
    {
        var lamp = Shapes.Cylinder(0.16f, 0.12f, Palette.Ink, 10, 0.03f);
        lamp.Add(Shapes.Cylinder(0.05f, 2.6f, Palette.Ink, 8, 0f, 0.035f).Translate(0f, 0.1f, 0f));
        // The profile's heights are already measured from the ground, so the hood needs no
        // Translate. It starts at 2.6, below the post's top at 2.7, which joins the two.
        lamp.Add(
            Shapes.Lathe(
                [
                    new(0.05f, 2.6f),
                    new(0.2f, 2.7f),
                    new(0.24f, 2.95f),
                    new(0.08f, 3.08f),
                    new(0f, 3.1f),
                ],
                Palette.Ink,
                8,
                smoothAngle: 20f
            )
        );
        lamp.Add(Shapes.Sphere(0.16f, Palette.LampGlow, 4, 8).Translate(0f, 2.8f, 0f));
        return lamp;
    }
}
