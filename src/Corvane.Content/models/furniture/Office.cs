/*
 * Assembles the furniture used by restaurant staff out of simple solids. The public methods ask
 * ModelCache for a mesh by key and supply a build method that fills one MeshBuilder part by part.
 * Only the desk has levels, so only its key carries a number; the station and the cart pass their
 * build methods directly. The desk also merges in a chair made here, a cup from Foods and, at
 * level 2, a vase from Tables. Pieces are centred on or around x = 0 with the floor at y = 0, so
 * they are placed by their middle, unlike the counters and stoves in Kitchen.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// The staff side of a restaurant: the HR desk where staff are hired, the waiters' station and the worker's cleaning
/// cart. Each stands on the origin, its working side facing -z.
/// </summary>
public static class Office
{
    /// <summary>The HR desk by level from 1 to 2: a desk with a screen, files and a chair behind it.</summary>
    public static Mesh HrDesk(int level = 1)
    {
        // The desk stops at level 2, so a caller passing 3 gets the level 2 desk under the same
        // key.
        level = Math.Clamp(level, 1, 2);
        return ModelCache.Get($"HR desk {level}", () => BuildDesk(level));
    }

    /// <summary>A waiters' station: a side table with stacked plates and napkins, where waiters wait for work.</summary>
    public static Mesh WaiterStation() => ModelCache.Get("Waiter station", BuildWaiterStation);

    /// <summary>The worker's cleaning cart with a bucket and a mop.</summary>
    public static Mesh CleaningCart() => ModelCache.Get("Cleaning cart", BuildCart);

    private static MeshBuilder BuildDesk(int level)
    {
        // Used for the pedestals and the front panel. The top goes the other way, so level 2 sets
        // a light top on dark wood.
        var wood = level >= 2 ? Palette.WoodDark : Palette.Wood;
        var desk = Shapes.Block(
            new(-0.75f, 0.72f, -0.4f),
            new(0.75f, 0.78f, 0.4f),
            0.025f,
            level >= 2 ? Palette.WoodLight : Palette.Cream,
            2
        );
        // Only the left pedestal is described; mirroring gives the right one from 0.35 to 0.72 and
        // leaves a knee space 0.7 wide.
        desk.Add(
            Shapes
                .Block(new(-0.72f, 0f, -0.36f), new(-0.35f, 0.72f, 0.36f), 0.03f, wood)
                .Symmetric(Axis.X)
        );
        // Fills the knee space on the visitors' side and must keep the pedestals' inner edges at x
        // = -0.35 and 0.35 to leave no gap.
        desk.Add(
            Shapes.Block(
                new(-0.35f, 0.3f, -0.37f),
                new(0.35f, 0.7f, -0.33f),
                0.015f,
                wood.Lerp(Palette.White, 0.15f)
            )
        );
        // The screen faces the one who sits behind at +z.
        desk.Add(
            Shapes.Block(new(-0.28f, 0.82f, 0.02f), new(0.28f, 1.15f, 0.06f), 0.02f, Palette.Ink)
        );
        // A box is centred on its own origin, so y = 0.985 is the middle of the case, between 0.82
        // and 1.15. With a depth of 0.01, z = 0.065 puts its back exactly on the case's face at
        // 0.06.
        desk.Add(
            Shapes
                .Box(new(0.48f, 0.26f, 0.01f), Palette.Blue.Lerp(Palette.White, 0.3f))
                .Translate(0f, 0.985f, 0.065f)
        );
        // The stem runs from the desktop at 0.78 to 0.83, ending 0.01 inside the case so that the
        // screen does not float.
        desk.Add(Shapes.Cylinder(0.02f, 0.05f, Palette.Ink, 6).Translate(0f, 0.78f, 0.04f));
        desk.Add(
            Shapes.Block(new(-0.1f, 0.78f, -0.02f), new(0.1f, 0.8f, 0.1f), 0.008f, Palette.Ink)
        );
        // Files and a mug.
        Rgba[] files = [Palette.Red, Palette.Gold, Palette.Blue];
        // Files are 0.03 thick and step up by 0.035, so their faces never touch. They fan out by
        // -6, 0 and 6 degrees; the turn comes after placing, so it swings a file around the desk's
        // centre and shifts it by about 0.05 as well.
        for (var i = 0; i < 3; i++)
            desk.Add(
                Shapes
                    .Block(
                        new(-0.6f, 0.78f + i * 0.035f, -0.2f),
                        new(-0.36f, 0.81f + i * 0.035f, 0.1f),
                        0.008f,
                        files[i]
                    )
                    .RotateY(i * 6f - 6f)
            );
        // Shrunk before it is moved; the other way round the height would shrink too, to 0.6 *
        // 0.78 = 0.468, inside the desk.
        desk.Add(Food.Foods.Build("coffee").Scale(0.6f).Translate(0.5f, 0.78f, -0.1f));
        // The seat then starts at z = 0.51, clear of the desktop's edge at 0.4. The chair is part
        // of the mesh, so the whole piece reaches back to about z = 1.03.
        desk.Add(Chair(level).Translate(0f, 0f, 0.75f));
        if (level >= 2)
            desk.Add(Tables.Vase().Scale(0.8f).Translate(0.55f, 0.78f, 0.2f));
        return desk;
    }

    // An office chair on a five-spoke base, facing -z towards the desk.
    private static MeshBuilder Chair(int level)
    {
        var fabric = level >= 2 ? Rgba.Hex("#2E6FB5") : Palette.MetalDark;
        // One spoke along +z, copied around the vertical axis at steps of 360 / 5 = 72 degrees.
        var chair = Shapes
            .Block(new(-0.03f, 0.03f, 0f), new(0.03f, 0.07f, 0.28f), 0.015f, Palette.Ink)
            .RepeatAround(5);
        // Rises from 0.05 to 0.43, ending 0.01 inside the seat.
        chair.Add(Shapes.Cylinder(0.035f, 0.38f, Palette.Metal, 8).Translate(0f, 0.05f, 0f));
        chair.Add(Shapes.Block(new(-0.24f, 0.42f, -0.24f), new(0.24f, 0.5f, 0.24f), 0.04f, fabric));
        // The backrest is on the +z side, which makes the sitter face the screen.
        chair.Add(Shapes.Block(new(-0.22f, 0.55f, 0.18f), new(0.22f, 0.98f, 0.26f), 0.05f, fabric));
        return chair;
    }

    private static MeshBuilder BuildWaiterStation()
    {
        var station = Shapes.Block(
            new(-0.45f, 0f, -0.3f),
            new(0.45f, 0.9f, 0.3f),
            0.04f,
            Palette.Wood
        );
        station.Add(
            Shapes.Block(
                new(-0.48f, 0.9f, -0.33f),
                new(0.48f, 0.95f, 0.33f),
                0.02f,
                Palette.WoodLight
            )
        );
        // The panel's back is 0.01 inside the body and its front at z = -0.32 stays under the
        // top's edge at -0.33.
        station.Add(
            Shapes.Block(
                new(-0.38f, 0.1f, -0.32f),
                new(0.38f, 0.8f, -0.29f),
                0.02f,
                Palette.Wood.Lerp(Palette.White, 0.15f)
            )
        );
        var plate = Shapes.Cylinder(0.15f, 0.02f, Palette.White, 14, 0.006f);
        // Plates are 0.02 thick and step by 0.022, so a thin line stays visible between them; the
        // stack ends at 0.95 + 4 * 0.022 + 0.02 = 1.058.
        station.Add(
            plate.Copy().Translate(-0.2f, 0.95f, 0f).Repeat(5, new Vector3(0f, 0.022f, 0f))
        );
        // Here the step equals the thickness of 0.04, so the napkins form one solid pile up to
        // 1.07.
        station.Add(
            Shapes
                .Block(new(0.08f, 0.95f, -0.12f), new(0.34f, 0.99f, 0.12f), 0.01f, Palette.Red)
                .Repeat(3, new Vector3(0f, 0.04f, 0f))
        );
        station.Add(Shapes.Cylinder(0.06f, 0.12f, Palette.Steel, 10).Translate(0.3f, 0.95f, 0.2f));
        return station;
    }

    private static MeshBuilder BuildCart()
    {
        var cart = Shapes.Block(
            new(-0.35f, 0.12f, -0.22f),
            new(0.35f, 0.18f, 0.22f),
            0.02f,
            Palette.Gold
        );
        cart.Add(
            Shapes
                .Cylinder(0.06f, 0.04f, Palette.Ink, 10)
                .Rotate(0f, 0f, 90f)
                .Translate(0.02f, 0.06f, 0.18f)
                .Symmetric(Axis.X)
                .Symmetric(Axis.Z)
        );
        // The two uprights at the +x end stand on the deck at 0.18 and end at 0.88.
        cart.Add(
            Shapes
                .Cylinder(0.02f, 0.7f, Palette.Gold, 6)
                .Translate(0.33f, 0.18f, 0.18f)
                .Symmetric(Axis.Z)
        );
        // A cylinder grows upwards from its base, so a quarter turn about x lays it along z, and
        // starting at -0.2 centres its length of 0.4. Its height of 0.88 must follow the top of
        // the uprights.
        cart.Add(
            Shapes
                .Cylinder(0.02f, 0.4f, Palette.Gold, 6)
                .Rotate(90f, 0f, 0f)
                .Translate(0.33f, 0.88f, -0.2f)
        );
        // The profile runs up the outside, over the rim and down inside, with one colour per
        // point. The two glass points make the water surface, 0.06 below the rim.
        cart.Add(
            Shapes
                .Lathe(
                    [
                        new(0f, 0f),
                        new(0.16f, 0f),
                        new(0.19f, 0.28f),
                        new(0.17f, 0.28f),
                        new(0.15f, 0.22f),
                        new(0f, 0.22f),
                    ],
                    [
                        Palette.Blue,
                        Palette.Blue,
                        Palette.Blue,
                        Palette.Blue,
                        Palette.Glass,
                        Palette.Glass,
                    ],
                    12
                )
                .Translate(-0.12f, 0.18f, 0f)
        );
        // Tilted while its lower end is at the origin, so it pivots there. The 12 degrees carry
        // the top about 0.25 towards -x and, after the move, to a height of about 1.42.
        cart.Add(
            Shapes
                .Cylinder(0.018f, 1.2f, Palette.WoodLight, 6)
                .Rotate(0f, 0f, 12f)
                .Translate(-0.05f, 0.25f, 0f)
        );
        cart.Add(
            Shapes
                .Sphere(0.1f, Palette.White, 4, 8)
                .Scale(new Vector3(1f, 0.7f, 1f))
                .Translate(0f, 0.28f, 0f)
        );
        cart.Add(Shapes.Box(new(0.14f, 0.22f, 0.1f), Palette.Red).Translate(0.2f, 0.3f, 0f));
        return cart;
    }
}
