/*
 * Makes the outdoor meshes, scooter and bench included, from primitive shapes. A public method
 * turns its inputs into a ModelCache key and supplies a function that assembles the builder,
 * either inline or in a private Build method. Ground pieces start at the origin and extend to +x
 * and +z, while the props are centred on x = 0 except the hedge, which starts there. Builder
 * transforms change the builder they are called on, so the order of Add, Rotate and Translate
 * decides which parts move together.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Street;

/// <summary>The outside of a restaurant: pavement, road, trees and street lamps. Areas span x and z from the origin.</summary>
public static class StreetModels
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
                    // The test picks one slab in four along diagonals. In column 1 it is j = 1, as
                    // 3 + 1 = 4; in column 3 it is j = 3, as 9 + 3 = 12, so a pavement 3 deep has
                    // no dark slab there.
                    for (var j = 0; j < deep; j++)
                        Building.Floors.Slab(
                            pavement,
                            new Vector2(i * slab, j * slab),
                            new Vector2((i + 1) * slab, (j + 1) * slab),
                            (i * 3 + j) % 4 == 0 ? Palette.PavementDark : Palette.Pavement
                        );
                }

                // Rises 0.01 above the slabs, overlaps them by 0.02 and juts 0.14 past the -z
                // edge, so a neighbouring road at that edge meets the kerb's face.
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
                // A box is centred on its position, hence the half length and half width. At y =
                // -0.2 with a thickness of 0.1 the surface is at -0.15, and the markings, centred
                // at -0.145, lie on it with a thickness of 0.01.
                var road = Shapes
                    .Box(new(length, 0.1f, width), Palette.Road)
                    .Translate(length * 0.5f, -0.2f, width * 0.5f);
                // Counts the whole 1.5 steps that fit after the 2.4 kept free for the crossing, so
                // the last dash stays on the road. It takes a length of at least 3.9 to get one
                // dash.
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

    /// <summary>
    /// A delivery scooter facing +z, for riding: its seat top is at <see cref="ScooterSeatHeight"/> and the rider's
    /// hands meet the handlebar at <see cref="ScooterHandlebar"/>.
    /// </summary>
    public static Mesh Scooter(Rgba? color = null)
    {
        // The default is filled in before the key is made, so a call without a colour and one with
        // Palette.Red ask for the same mesh.
        var paint = color ?? Palette.Red;
        return ModelCache.Get($"Scooter {paint}", () => BuildScooter(paint));
    }

    /// <summary>Height of the scooter's seat top.</summary>
    public const float ScooterSeatHeight = 0.5f;

    /// <summary>Where the handlebar grips are, either side of x = 0.</summary>
    public static readonly Vector3 ScooterHandlebar = new(0.24f, 0.85f, 0.42f);

    /// <summary>A park bench along x, its seat facing -z.</summary>
    public static Mesh Bench() =>
        ModelCache.Get(
            "Bench",
            () =>
            {
                // The backrest added next stands at the +z edge of this seat, which is what makes
                // the bench face -z.
                var bench = Shapes.Block(
                    new(-0.8f, 0.4f, -0.22f),
                    new(0.8f, 0.46f, 0.2f),
                    0.02f,
                    Palette.Wood
                );
                bench.Add(
                    Shapes.Block(
                        new(-0.8f, 0.55f, 0.16f),
                        new(0.8f, 0.85f, 0.22f),
                        0.02f,
                        Palette.Wood
                    )
                );
                // One upright carries both seat and backrest, reaching from the floor to 0.84,
                // just under the backrest's top at 0.85. Mirroring in x makes the other one.
                bench.Add(
                    Shapes
                        .Block(new(0.62f, 0f, -0.2f), new(0.68f, 0.84f, 0.22f), 0.015f, Palette.Ink)
                        .Symmetric(Axis.X)
                );
                return bench;
            }
        );

    private static MeshBuilder BuildScooter(Rgba paint)
    {
        var scooter = new MeshBuilder();
        // The ring lies flat when made; the turn about z stands it up with its axle along x. The
        // hub's turn sends it towards -x, so it is moved by half its length to centre it in the
        // wheel.
        var wheel = Shapes.Torus(0.16f, 0.06f, Palette.Ink, 14, 6).Rotate(0f, 0f, 90f);
        wheel.Add(
            Shapes
                .Cylinder(0.08f, 0.1f, Palette.Metal, 10)
                .Rotate(0f, 0f, 90f)
                .Translate(0.05f, 0f, 0f)
        );
        // The outer radius is 0.16 + 0.06 = 0.22, so wheels centred at that height touch the
        // ground. The copy is needed because Translate moves the builder itself: without it the
        // rear wheel would be shifted from the front wheel's place.
        scooter
            .Add(wheel.Copy().Translate(0f, 0.22f, 0.5f))
            .Add(wheel.Translate(0f, 0.22f, -0.45f));
        // Body from the side: a floorboard, the rear cowl under the seat and the front shield.
        var side = new List<Vector2>
        {
            new(-0.55f, 0.25f),
            new(0.35f, 0.25f),
            new(0.5f, 0.45f),
            new(0.52f, 0.9f),
            new(0.42f, 0.92f),
            new(0.34f, 0.4f),
            new(-0.1f, 0.38f),
            new(-0.2f, 0.48f),
            new(-0.62f, 0.5f),
            new(-0.7f, 0.35f),
        };
        // The outline is drawn with x as the riding direction and y as height. The turn of -90
        // sends its x to +z, so the shield at 0.52 ends up in front.
        scooter.Add(Shapes.Extrude(side, 0.3f, paint, 0.06f).RotateY(-90f));
        // The top comes from ScooterSeatHeight, but the bottom is fixed at 0.46, so the constant
        // has to stay above that.
        scooter.Add(
            Shapes.Block(
                new(-0.15f, 0.46f, -0.62f),
                new(0.15f, ScooterSeatHeight, -0.15f),
                0.04f,
                Palette.Ink
            )
        );
        // The bar is 0.5 long and centred, so it ends at x = -0.25 and 0.25, just beyond the grips
        // at 0.24. Only Y and Z are read from ScooterHandlebar; a wider grip position needs a
        // longer bar here.
        scooter.Add(
            Shapes
                .Cylinder(0.025f, 0.5f, Palette.Metal, 6)
                .Rotate(0f, 0f, 90f)
                .Translate(0.25f, ScooterHandlebar.Y, ScooterHandlebar.Z)
        );
        scooter.Add(Shapes.Sphere(0.06f, Palette.LampGlow, 4, 8).Translate(0f, 0.86f, 0.5f));
        // The box covers the seat behind z = -0.4, which leaves the part from there to -0.15 for
        // the rider.
        scooter.Add(
            Shapes.Block(new(-0.2f, 0.52f, -0.75f), new(0.2f, 0.82f, -0.4f), 0.04f, Palette.Cream)
        );
        // The star is turned to face sideways and set at the middle of the box's side, y = 0.67
        // and z = -0.575. Its x of 0.205 is just outside the side at 0.2, so it is not buried, and
        // the mirror puts another on the far side.
        scooter.Add(
            Characters
                .CharacterParts.Star(0.08f, paint, 0.02f)
                .RotateY(90f)
                .Translate(0.205f, 0.67f, -0.575f)
                .Symmetric(Axis.X)
        );
        return scooter;
    }

    private static MeshBuilder BuildTree(int variant)
    {
        var scale = 1f + variant * 0.15f;
        Rgba[] greens = [Rgba.Hex("#63C155"), Rgba.Hex("#4FAE5A"), Rgba.Hex("#7FCB4F")];
        // Relies on Tree having reduced variant to 0, 1 or 2. Adding a green means changing the
        // modulus there too, in the key as well as in the call.
        var green = greens[variant];
        var tree = Shapes.Cylinder(0.32f, 0.12f, Palette.WoodDark, 10, 0.03f);
        tree.Add(Shapes.Cylinder(0.12f, 1.3f, Bark, 7, 0f, 0.08f).Translate(0f, 0.1f, 0f));
        // The main crown reaches down to 1.15 and the trunk up to 1.4, so the trunk ends inside
        // it. The smaller spheres overlap this one to break up its outline.
        tree.Add(Shapes.Sphere(0.75f, green, 5, 8).Translate(0f, 1.9f, 0f));
        tree.Add(Shapes.Sphere(0.5f, green.Shade(0.88f), 4, 7).Translate(0.45f, 1.6f, 0.2f));
        tree.Add(
            Shapes
                .Sphere(0.48f, green.Lerp(Palette.White, 0.12f), 4, 7)
                .Translate(-0.35f, 2.35f, -0.1f)
        );
        tree.Add(Shapes.Sphere(0.42f, green.Shade(0.92f), 4, 7).Translate(-0.4f, 1.65f, -0.3f));
        return tree.Scale(scale);
    }

    private static MeshBuilder BuildLamp()
    {
        var lamp = Shapes.Cylinder(0.16f, 0.12f, Palette.Ink, 10, 0.03f);
        lamp.Add(Shapes.Cylinder(0.05f, 2.6f, Palette.Ink, 8, 0f, 0.035f).Translate(0f, 0.1f, 0f));
        // Points are radius and height from the ground. The last one has radius 0, which closes
        // the hood at 3.1.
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
