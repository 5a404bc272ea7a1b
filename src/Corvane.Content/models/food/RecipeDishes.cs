/*
 * Builds the recipe dishes as mesh builders from simple shapes. Build picks a method by exact key,
 * and Foods reaches it after finding the key through Has. Keys and the switch in Build must list
 * the same names: a key without an arm passes Has and then throws, while an arm without a key is
 * refused by Foods. Plate and BowlShape supply the base for many dishes, and the heights of the
 * food are fixed numbers that fit those bases. Parts overlap slightly on purpose, so that they
 * look joined and their surfaces don't coincide.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Food;

/// <summary>
/// The dishes a recipe can add to the menu beyond the first ones: each about a hand's size, standing on the origin,
/// with one colour and shape that tells it apart at a glance. Keys are the recipe's name in lower case without spaces.
/// </summary>
public static class RecipeDishes
{
    /// <summary>Every dish key.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "waffle",
        "taco",
        "salad",
        "ramen",
        "pho",
        "sushi",
        "crab",
        "lobster",
        "hotdog",
        "pancake",
        "curry",
        "dumplings",
        "pasta",
        "paella",
        "burrito",
        "tempura",
        "risotto",
        "roastduck",
        "goldencake",
    ];

    /// <summary>
    /// These shades are separate from those in Foods even where the names match. Lettuce is a
    /// different green here, and Tomato has the same value but is its own field, so changing one
    /// class leaves the other as it was.
    /// </summary>
    private static readonly Rgba Dough = Rgba.Hex("#E9B45C");
    private static readonly Rgba DoughDark = Rgba.Hex("#C98A3A");
    private static readonly Rgba Broth = Rgba.Hex("#E7A14A");
    private static readonly Rgba Noodle = Rgba.Hex("#F8DC8A");
    private static readonly Rgba Rice = Rgba.Hex("#FBF6EA");
    private static readonly Rgba Nori = Rgba.Hex("#1F3B2D");
    private static readonly Rgba Salmon = Rgba.Hex("#FF8C5A");
    private static readonly Rgba Shell = Rgba.Hex("#E5462F");
    private static readonly Rgba ShellDark = Rgba.Hex("#B8321F");
    private static readonly Rgba BowlBlue = Rgba.Hex("#4F86C6");
    private static readonly Rgba BowlRed = Rgba.Hex("#C8463D");
    private static readonly Rgba Egg = Rgba.Hex("#FFD23F");
    private static readonly Rgba Herb = Rgba.Hex("#5DBB4C");
    private static readonly Rgba Tomato = Rgba.Hex("#EE4B3E");
    private static readonly Rgba Sausage = Rgba.Hex("#C65A3A");
    private static readonly Rgba Mustard = Rgba.Hex("#F6C437");
    private static readonly Rgba Syrup = Rgba.Hex("#B5651D");
    private static readonly Rgba Butter = Rgba.Hex("#FFE7A0");
    private static readonly Rgba CurrySauce = Rgba.Hex("#E59A1C");
    private static readonly Rgba Saffron = Rgba.Hex("#F2B631");
    private static readonly Rgba Shrimp = Rgba.Hex("#FF9270");
    private static readonly Rgba Tortilla = Rgba.Hex("#EFD08E");
    private static readonly Rgba Batter = Rgba.Hex("#F3C560");
    private static readonly Rgba Duck = Rgba.Hex("#A8521F");
    private static readonly Rgba DuckLight = Rgba.Hex("#D27A34");
    /// <summary>
    /// Gold and Cream here are this class's own shades, not Palette.Gold and Palette.Cream; check
    /// the prefix before changing a dish's colour.
    /// </summary>
    private static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    private static readonly Rgba GoldLight = Rgba.Hex("#FFE58A");
    private static readonly Rgba Cream = Rgba.Hex("#FFF3DC");
    private static readonly Rgba Berry = Rgba.Hex("#D8234B");
    private static readonly Rgba Lettuce = Rgba.Hex("#7BCB4A");
    private static readonly Rgba Purple = Rgba.Hex("#8E3FA8");

    /// <summary>True when a dish of this key exists.</summary>
    public static bool Has(string key) => Keys.Contains(key);

    /// <summary>A fresh builder of a dish; an unknown key is refused with its name.</summary>
    public static MeshBuilder Build(string key) =>
        key switch
        {
            "waffle" => Waffle(),
            "taco" => Taco(),
            "salad" => Salad(),
            "ramen" => NoodleBowl(BowlRed, Egg, true),
            "pho" => NoodleBowl(BowlBlue, Herb, false),
            "sushi" => Sushi(),
            "crab" => Crab(),
            "lobster" => Lobster(),
            "hotdog" => Hotdog(),
            "pancake" => Pancakes(),
            "curry" => Curry(),
            "dumplings" => Dumplings(),
            "pasta" => Pasta(),
            "paella" => Paella(),
            "burrito" => Burrito(),
            "tempura" => Tempura(),
            "risotto" => Risotto(),
            "roastduck" => RoastDuck(),
            "goldencake" => GoldenCake(),
            _ => throw new ArgumentException($"There is no dish called '{key}'.", nameof(key)),
        };

    /// <summary>
    /// Has the same profile as the plate in Foods, with its floor at height 0.012. When a rim
    /// colour is given, a thin ring is laid on the edge: a radius of 0.24 puts it at about 0.233. A
    /// null rim leaves the plate plain white.
    /// </summary>
    private static MeshBuilder Plate(float radius, Rgba? rim = null)
    {
        var plate = Shapes.Lathe(
            [
                new(0f, 0f),
                new(radius * 0.7f, 0f),
                new(radius, 0.03f),
                new(radius * 0.95f, 0.035f),
                new(radius * 0.7f, 0.012f),
                new(0f, 0.012f),
            ],
            Palette.White,
            18
        );
        if (rim is { } colour)
            plate.Add(
                Shapes.Torus(radius * 0.97f, 0.008f, colour, 18, 4).Translate(0f, 0.032f, 0f)
            );
        return plate;
    }

    /// <summary>
    /// The profile climbs the outside, crosses the lip and comes down to an inner floor at 0.04, so
    /// height must be more than 0.04 for the bowl to be hollow. The seven colours match the seven
    /// points, four outside and three inside. A radius of 0.2 gives a foot of 0.11 and a lip from
    /// 0.2 in to 0.184.
    /// </summary>
    private static MeshBuilder BowlShape(float radius, float height, Rgba outside, Rgba inside) =>
        Shapes.Lathe(
            [
                new(0f, 0f),
                new(radius * 0.55f, 0f),
                new(radius * 0.6f, 0.02f),
                new(radius, height),
                new(radius * 0.92f, height),
                new(radius * 0.5f, 0.04f),
                new(0f, 0.04f),
            ],
            [outside, outside, outside, outside, inside, inside, inside],
            16
        );

    private static MeshBuilder Waffle()
    {
        var waffle = Plate(0.22f);
        waffle.Add(
            Shapes.RoundedBox(new(0.3f, 0.05f, 0.3f), 0.02f, Dough, 2).Translate(0f, 0.04f, 0f)
        );
        // One pass adds a strip in each direction, at -0.075, 0 and 0.075, to form the grid. The
        // slab's top is at 0.065 and the strips span 0.06 to 0.072, so they are partly sunk and
        // still stand out.
        for (var i = -1; i <= 1; i++)
        {
            waffle.Add(
                Shapes.Box(new(0.3f, 0.012f, 0.022f), DoughDark).Translate(0f, 0.066f, i * 0.075f)
            );
            waffle.Add(
                Shapes.Box(new(0.022f, 0.012f, 0.3f), DoughDark).Translate(i * 0.075f, 0.066f, 0f)
            );
        }

        waffle.Add(
            Shapes.RoundedBox(new(0.07f, 0.04f, 0.07f), 0.015f, Butter, 1).Translate(0f, 0.09f, 0f)
        );
        waffle.Add(Shapes.Sphere(0.03f, Berry, 4, 7).Translate(0.09f, 0.09f, -0.08f));
        waffle.Add(Shapes.Sphere(0.03f, Berry, 4, 7).Translate(-0.08f, 0.09f, 0.09f));
        return waffle;
    }

    private static MeshBuilder Taco()
    {
        var shell = new List<Vector2>();
        // The bound is inclusive because a half circle needs both end points: 13 points run from
        // (0.17, 0) over the top at (0, 0.15) to (-0.17, 0). Joining the last to the first makes
        // the flat bottom edge.
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI * i / 12f;
            shell.Add(new Vector2(MathF.Cos(a) * 0.17f, MathF.Sin(a) * 0.15f));
        }

        // Moving back by half of the 0.12 thickness centres the shell on Z, where the filling is
        // placed.
        var taco = Shapes
            .Extrude(shell, 0.12f, Tortilla, 0.01f, DoughDark)
            .Translate(0f, 0f, -0.06f);
        // The meat is 0.0585 deep on either side of the centre, just inside the shell's 0.06, and
        // reaches up to 0.175. It therefore shows above the shell's 0.15 top but not through its
        // faces.
        taco.Add(
            Shapes
                .Sphere(0.13f, Sausage, 4, 10)
                .Scale(new Vector3(1.1f, 0.5f, 0.45f))
                .Translate(0f, 0.11f, 0f)
        );
        taco.Add(
            Shapes
                .Sphere(0.12f, Lettuce, 4, 10)
                .Scale(new Vector3(1.15f, 0.35f, 0.5f))
                .Translate(0f, 0.15f, 0f)
        );
        for (var i = -1; i <= 1; i++)
            taco.Add(Shapes.Cylinder(0.025f, 0.015f, Tomato, 8).Translate(i * 0.07f, 0.17f, 0f));
        // Lifts shell and filling together, so the heights above are measured before this shift of
        // 0.01.
        return taco.Translate(0f, 0.01f, 0f);
    }

    private static MeshBuilder Salad()
    {
        var salad = BowlShape(0.2f, 0.1f, Rgba.Hex("#7FC8A9"), Palette.White);
        // The leaves are centred at the bowl's lip height of 0.1, so about half of each rises
        // above it. Seven is odd, so the first and last leaves, which are neighbours, are both
        // Lettuce coloured.
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            salad.Add(
                Shapes
                    .Sphere(0.07f, i % 2 == 0 ? Lettuce : Herb, 4, 8)
                    .Scale(new Vector3(1f, 0.55f, 1f))
                    .Translate(MathF.Cos(a) * 0.09f, 0.1f, MathF.Sin(a) * 0.09f)
            );
        }

        salad.Add(Shapes.Sphere(0.035f, Tomato, 4, 8).Translate(0.03f, 0.14f, 0.02f));
        salad.Add(Shapes.Sphere(0.035f, Tomato, 4, 8).Translate(-0.06f, 0.13f, -0.04f));
        salad.Add(Shapes.Cylinder(0.03f, 0.012f, Palette.White, 8).Translate(0.06f, 0.14f, -0.05f));
        return salad;
    }

    /// <summary>
    /// Makes both ramen and pho. The egg flag chooses the garnish, and topping changes its part
    /// with it: it colours the yolk when egg is true and the scattered leaves when it is false.
    /// </summary>
    private static MeshBuilder NoodleBowl(Rgba bowl, Rgba topping, bool egg)
    {
        var dish = BowlShape(0.2f, 0.13f, bowl, Palette.White);
        // The broth's radius of 0.17 lies between the inner and outer walls at this height,
        // roughly 0.156 to 0.178 at its base, so its edge is buried in the bowl and leaves no gap.
        dish.Add(Shapes.Cylinder(0.17f, 0.01f, Broth, 16).Translate(0f, 0.1f, 0f));
        // Five rings grow from radius 0.04 to 0.128. They span 0.105 to 0.121 in height, so they
        // lie half sunk in broth whose surface is at 0.11.
        for (var i = 0; i < 5; i++)
            dish.Add(
                Shapes.Torus(0.04f + i * 0.022f, 0.008f, Noodle, 14, 4).Translate(0.01f, 0.113f, 0f)
            );
        if (egg)
        {
            dish.Add(
                Shapes
                    .Sphere(0.045f, Palette.White, 4, 8)
                    .Scale(new Vector3(1f, 0.6f, 1f))
                    .Translate(0.07f, 0.125f, 0.04f)
            );
            // The yolk has to rise above the white to be seen: the white tops out at 0.152 and the
            // yolk at 0.1575. Lowering one without the other can hide it.
            dish.Add(
                Shapes
                    .Sphere(0.025f, topping, 4, 8)
                    .Scale(new Vector3(1f, 0.5f, 1f))
                    .Translate(0.07f, 0.145f, 0.04f)
            );
            dish.Add(
                Shapes
                    .Box(new(0.09f, 0.01f, 0.06f), Rgba.Hex("#D07A5A"))
                    .Translate(-0.06f, 0.125f, 0.03f)
            );
        }
        else
        {
            for (var i = 0; i < 4; i++)
                dish.Add(
                    Shapes
                        .Sphere(0.03f, topping, 3, 6)
                        .Scale(new Vector3(1.6f, 0.3f, 0.8f))
                        .Translate(-0.05f + i * 0.035f, 0.125f, -0.05f + i * 0.02f)
                );
            dish.Add(
                Shapes
                    .Cylinder(0.03f, 0.01f, Rgba.Hex("#B5E06B"), 8)
                    .Translate(0.06f, 0.122f, 0.06f)
            );
        }

        // The stick's origin is at its foot, so the 70 degree turn swings it about that end before
        // it is moved to the bowl. Its length of 0.35 lets it reach out over the edge.
        dish.Add(
            Shapes
                .Cylinder(0.008f, 0.35f, Palette.WoodDark, 6)
                .Rotate(0f, 0f, 70f)
                .Translate(0.05f, 0.15f, -0.1f)
        );
        return dish;
    }

    private static MeshBuilder Sushi()
    {
        var board = Shapes
            .RoundedBox(new(0.42f, 0.04f, 0.2f), 0.015f, Palette.Wood, 1)
            .Translate(0f, 0.02f, 0f);
        // Three rolls stand at x = -0.13, 0 and 0.13, on a board whose top is at 0.04.
        for (var i = 0; i < 3; i++)
        {
            var x = -0.13f + i * 0.13f;
            // Seaweed, rice and filling are solid cylinders inside one another, each 0.002 taller
            // than the one around it: 0.07, 0.072 and 0.074. That small step is what makes the
            // inner circles visible from above, as equal heights would put the three tops in one
            // plane.
            board.Add(Shapes.Cylinder(0.048f, 0.07f, Nori, 12).Translate(x, 0.04f, 0f));
            board.Add(Shapes.Cylinder(0.04f, 0.072f, Rice, 12).Translate(x, 0.04f, 0f));
            board.Add(
                Shapes
                    .Cylinder(0.018f, 0.074f, i == 1 ? Rgba.Hex("#7BCB4A") : Salmon, 8)
                    .Translate(x, 0.04f, 0f)
            );
        }

        return board;
    }

    private static MeshBuilder Crab()
    {
        var crab = Plate(0.24f);
        crab.Add(
            Shapes
                .Sphere(0.13f, Shell, 5, 12)
                .Scale(new Vector3(1.2f, 0.5f, 0.9f))
                .Translate(0f, 0.06f, 0f)
        );
        // Multiplying by side mirrors a part across X. Both the offset and the turn need it, or
        // the legs on one side would fan the wrong way. The legs turn by 20, 0 and -20 degrees
        // from front to back.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
                crab.Add(
                    Shapes
                        .Box(new(0.1f, 0.02f, 0.02f), ShellDark)
                        .RotateY(side * (20f - i * 20f))
                        .Translate(side * 0.17f, 0.04f, -0.06f + i * 0.06f)
                );
            crab.Add(
                Shapes
                    .Sphere(0.05f, Shell, 4, 8)
                    .Scale(new Vector3(1f, 0.7f, 1.3f))
                    .Translate(side * 0.12f, 0.07f, -0.14f)
            );
            crab.Add(
                Shapes.Sphere(0.018f, Palette.Ink, 3, 6).Translate(side * 0.04f, 0.13f, -0.09f)
            );
        }

        return crab;
    }

    private static MeshBuilder Lobster()
    {
        var lobster = Plate(0.26f, Gold);
        // The body parts shrink from radius 0.06 to 0.036 while their centres stay 0.06 apart. The
        // last two still overlap, with half depths of 0.035 and 0.029 along Z, so the body has no
        // gaps; a faster shrink or wider spacing would open them.
        for (var i = 0; i < 4; i++)
            lobster.Add(
                Shapes
                    .Sphere(0.06f - i * 0.008f, Shell, 4, 10)
                    .Scale(new Vector3(1f, 0.6f, 0.8f))
                    .Translate(0f, 0.06f, -0.08f + i * 0.06f)
            );
        lobster.Add(
            Shapes
                .Sphere(0.05f, ShellDark, 3, 8)
                .Scale(new Vector3(1.4f, 0.4f, 0.6f))
                .Translate(0f, 0.05f, 0.18f)
        );
        // The arms, claws and feelers are mirrored by side and lie towards negative Z, the end
        // opposite the tail. That is also the side ModelPortrait views from.
        foreach (var side in new[] { -1f, 1f })
        {
            lobster.Add(
                Shapes
                    .Box(new(0.02f, 0.02f, 0.1f), ShellDark)
                    .RotateY(side * 30f)
                    .Translate(side * 0.07f, 0.06f, -0.15f)
            );
            lobster.Add(
                Shapes
                    .Sphere(0.05f, Shell, 4, 8)
                    .Scale(new Vector3(0.8f, 0.6f, 1.4f))
                    .Translate(side * 0.11f, 0.07f, -0.2f)
            );
            lobster.Add(
                Shapes
                    .Cylinder(0.004f, 0.2f, ShellDark, 4)
                    .Rotate(70f, side * 20f, 0f)
                    .Translate(side * 0.03f, 0.08f, -0.12f)
            );
        }

        lobster.Add(
            Shapes.Cylinder(0.04f, 0.015f, Rgba.Hex("#FFF27A"), 8).Translate(0.16f, 0.03f, 0.1f)
        );
        return lobster;
    }

    private static MeshBuilder Hotdog()
    {
        // The bun is a sphere stretched to a half length of 0.08 × 2.3 = 0.184, slightly less than
        // the sausage's 0.19, so the sausage shows at both ends.
        var bun = Shapes
            .Sphere(0.08f, Dough, 5, 10)
            .Scale(new Vector3(2.3f, 0.7f, 0.9f))
            .Translate(0f, 0.05f, 0f);
        // A cylinder starts at its foot, so after being laid along X it has to move by half its
        // 0.38 length to be centred. Changing the length means changing the 0.19 as well.
        bun.Add(
            Shapes
                .Cylinder(0.04f, 0.38f, Sausage, 10, 0.015f)
                .Rotate(0f, 0f, 90f)
                .Translate(0.19f, 0.09f, 0f)
        );
        // Six short strips with alternating turns read as one zigzag line. They run from x =
        // -0.125 to 0.125 at height 0.13, the top of the sausage (0.09 + 0.04).
        for (var i = 0; i < 6; i++)
            bun.Add(
                Shapes
                    .Box(new(0.035f, 0.01f, 0.02f), Mustard)
                    .RotateY(i % 2 == 0 ? 30f : -30f)
                    .Translate(-0.125f + i * 0.05f, 0.13f, 0f)
            );
        return bun;
    }

    private static MeshBuilder Pancakes()
    {
        var stack = Plate(0.22f);
        // The cakes are 0.035 thick and step up by 0.036, which leaves a hairline between them.
        // They also narrow by 0.004 a step and alternate in shade so that the layers can be told
        // apart. The top one ends at 0.03 + 0.108 + 0.035 = 0.173.
        for (var i = 0; i < 4; i++)
            stack.Add(
                Shapes
                    .Cylinder(
                        0.15f - i * 0.004f,
                        0.035f,
                        i % 2 == 0 ? Dough : DoughDark.Lerp(Dough, 0.5f),
                        16,
                        0.012f
                    )
                    .Translate(0f, 0.03f + i * 0.036f, 0f)
            );
        // Syrup and butter sit at fixed heights worked out for four cakes: the syrup starts at
        // 0.174, just above the stack. Changing the count or the thickness means moving both, and
        // the drip on the side too.
        stack.Add(Shapes.Cylinder(0.13f, 0.012f, Syrup, 16).Translate(0f, 0.174f, 0f));
        stack.Add(
            Shapes
                .Sphere(0.04f, Syrup, 3, 8)
                .Scale(new Vector3(1f, 1.6f, 1f))
                .Translate(0.13f, 0.12f, 0f)
        );
        stack.Add(
            Shapes.RoundedBox(new(0.06f, 0.03f, 0.06f), 0.012f, Butter, 1).Translate(0f, 0.195f, 0f)
        );
        return stack;
    }

    private static MeshBuilder Curry()
    {
        var curry = Plate(0.24f);
        curry.Add(
            Shapes
                .Sphere(0.1f, Rice, 5, 10)
                .Scale(new Vector3(1f, 0.6f, 1f))
                .Translate(-0.06f, 0.03f, 0f)
        );
        // The sauce covers 0.015 to 0.04, starting just above the plate's floor at 0.012. It is
        // narrowed along Z only, which makes it an oval pool that runs under the edge of the rice.
        curry.Add(
            Shapes
                .Cylinder(0.13f, 0.025f, CurrySauce, 14)
                .Scale(new Vector3(1f, 1f, 0.8f))
                .Translate(0.06f, 0.015f, 0f)
        );
        // The three chunks are centred at 0.045 and are 0.03 tall, so they span 0.03 to 0.06 and
        // sit partly sunk in the sauce, which ends at 0.04.
        curry.Add(
            Shapes
                .RoundedBox(new(0.04f, 0.03f, 0.04f), 0.01f, Rgba.Hex("#F08A3C"), 1)
                .Translate(0.08f, 0.045f, 0.04f)
        );
        curry.Add(
            Shapes
                .RoundedBox(new(0.04f, 0.03f, 0.04f), 0.01f, Rgba.Hex("#F5E6C8"), 1)
                .Translate(0.12f, 0.045f, -0.03f)
        );
        curry.Add(
            Shapes
                .RoundedBox(new(0.05f, 0.03f, 0.04f), 0.01f, Rgba.Hex("#8A4426"), 1)
                .Translate(0.03f, 0.045f, -0.05f)
        );
        // The herb sits at 0.09, exactly the top of the rice: centre 0.03 plus 0.1 × 0.6.
        curry.Add(
            Shapes
                .Sphere(0.02f, Herb, 3, 6)
                .Scale(new Vector3(1.5f, 0.4f, 1f))
                .Translate(-0.06f, 0.09f, 0f)
        );
        return curry;
    }

    private static MeshBuilder Dumplings()
    {
        var steamer = Shapes.Cylinder(0.21f, 0.07f, Palette.WoodLight, 18, 0.01f);
        steamer.Add(Shapes.Torus(0.205f, 0.012f, Palette.Wood, 18, 5).Translate(0f, 0.07f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            // This is the spot on the steamer's top surface; the dumpling and its tip are both
            // placed from it, so they stay together if the ring changes. At a radius of 0.11,
            // neighbours are about 0.129 apart, more than a dumpling's width of 0.11.
            var at = new Vector3(MathF.Cos(a) * 0.11f, 0.07f, MathF.Sin(a) * 0.11f);
            steamer.Add(
                Shapes
                    .Sphere(0.055f, Cream, 5, 10)
                    .Scale(new Vector3(1f, 0.8f, 1f))
                    .Translate(at + new Vector3(0f, 0.03f, 0f))
            );
            // The tip starts at 0.135, a little inside the dumpling, which ends at 0.144, so that
            // the pinched top looks like part of it.
            steamer.Add(
                Shapes.Cone(0.025f, 0.04f, Cream, 8).Translate(at + new Vector3(0f, 0.065f, 0f))
            );
        }

        // The sixth dumpling fills the centre and just touches the ring, as 0.11 is twice its
        // radius of 0.055. It has no pinched tip.
        steamer.Add(
            Shapes
                .Sphere(0.055f, Cream, 5, 10)
                .Scale(new Vector3(1f, 0.8f, 1f))
                .Translate(0f, 0.1f, 0f)
        );
        return steamer;
    }

    private static MeshBuilder Pasta()
    {
        var pasta = Plate(0.24f, BowlRed);
        // The rings form a mound because the widest lies lowest: i = 0 has radius 0.03 at height
        // 0.07, and i = 5 has radius 0.115 at height 0.03. The radius step of 0.017 is less than a
        // strand's 0.02 thickness, so neighbouring rings leave no holes between them.
        for (var i = 0; i < 6; i++)
            pasta.Add(
                Shapes
                    .Torus(0.03f + i * 0.017f, 0.01f, Noodle, 14, 4)
                    .Translate(0f, 0.03f + (5 - i) * 0.008f, 0f)
            );
        pasta.Add(
            Shapes
                .Sphere(0.09f, Tomato, 4, 10)
                .Scale(new Vector3(1f, 0.35f, 1f))
                .Translate(0f, 0.085f, 0f)
        );
        for (var i = 0; i < 3; i++)
        {
            // Spaces the three meatballs 120 degrees apart, with a 0.5 radian offset that turns
            // the group away from the X axis.
            var a = i * MathF.Tau / 3f + 0.5f;
            pasta.Add(
                Shapes
                    .Sphere(0.028f, Rgba.Hex("#7A3E22"), 4, 8)
                    .Translate(MathF.Cos(a) * 0.06f, 0.1f, MathF.Sin(a) * 0.06f)
            );
        }

        pasta.Add(
            Shapes
                .Sphere(0.02f, Herb, 3, 6)
                .Scale(new Vector3(1.6f, 0.4f, 0.9f))
                .Translate(0f, 0.12f, 0f)
        );
        return pasta;
    }

    private static MeshBuilder Paella()
    {
        var pan = Shapes.Cylinder(0.23f, 0.05f, Palette.MetalDark, 18, 0.01f);
        // The rice starts at 0.045, inside the pan's solid body, and ends at 0.057, above the
        // pan's top at 0.05. The smaller radius leaves a dark ring of pan showing around it.
        pan.Add(Shapes.Cylinder(0.215f, 0.012f, Saffron, 18).Translate(0f, 0.045f, 0f));
        // The handles are rings stood upright. Their centres are at 0.26 and their ring radius is
        // 0.035, so the inner side reaches 0.225 and enters the pan's wall at 0.23.
        foreach (var side in new[] { -1f, 1f })
            pan.Add(
                Shapes
                    .Torus(0.035f, 0.01f, Palette.MetalDark, 8, 4)
                    .Rotate(90f, 0f, 0f)
                    .Translate(side * 0.26f, 0.04f, 0f)
            );
        // The shrimp rings span 0.051 to 0.079 in height, so their lower part sinks into the rice,
        // which ends at 0.057.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            pan.Add(
                Shapes
                    .Torus(0.03f, 0.014f, Shrimp, 8, 4)
                    .Translate(MathF.Cos(a) * 0.13f, 0.065f, MathF.Sin(a) * 0.13f)
            );
        }

        pan.Add(
            Shapes
                .Sphere(0.03f, Rgba.Hex("#2F2F3A"), 3, 6)
                .Scale(new Vector3(1.5f, 0.4f, 0.8f))
                .Translate(0.03f, 0.065f, 0.04f)
        );
        pan.Add(
            Shapes
                .Sphere(0.025f, Rgba.Hex("#FFF27A"), 3, 6)
                .Scale(new Vector3(1.6f, 0.5f, 0.7f))
                .Translate(-0.05f, 0.065f, -0.03f)
        );
        pan.Add(Shapes.Sphere(0.02f, Herb, 3, 6).Translate(0.0f, 0.062f, -0.08f));
        return pan;
    }

    private static MeshBuilder Burrito()
    {
        var burrito = Plate(0.24f);
        // The same two turns in the same order are repeated for the filling and the band below, so
        // that the parts share one direction. The offsets go with the angle: half the length,
        // 0.17, gives about 0.154 by the cosine of 25 degrees and 0.072 by its sine. Changing the
        // angle or the length means working the offsets out again in all four places.
        burrito.Add(
            Shapes
                .Cylinder(0.07f, 0.34f, Tortilla, 12, 0.03f)
                .Rotate(0f, 0f, 90f)
                .RotateY(25f)
                .Translate(0.15f, 0.08f, 0.07f)
        );
        burrito.Add(
            Shapes
                .Cylinder(0.06f, 0.01f, Sausage, 12)
                .Rotate(0f, 0f, 90f)
                .RotateY(25f)
                .Translate(-0.155f, 0.08f, -0.072f)
        );
        // The lettuce is narrower than the meat disc and is placed slightly farther out, so the
        // meat stays visible as a ring around it.
        burrito.Add(
            Shapes
                .Cylinder(0.045f, 0.012f, Lettuce, 10)
                .Rotate(0f, 0f, 90f)
                .RotateY(25f)
                .Translate(-0.16f, 0.08f, -0.074f)
        );
        burrito.Add(
            Shapes
                .Torus(0.071f, 0.01f, Rgba.Hex("#C6A05A"), 12, 4)
                .Rotate(0f, 0f, 90f)
                .RotateY(25f)
                .Translate(0.0f, 0.08f, 0f)
        );
        return burrito;
    }

    private static MeshBuilder Tempura()
    {
        var tempura = Plate(0.23f, BowlBlue);
        // The pieces fan out at -20, 0 and 20 degrees and lie 0.07 apart along Z. A tail uses the
        // same angle formula as its body, so the two must be changed together.
        for (var i = 0; i < 3; i++)
        {
            tempura.Add(
                Shapes
                    .Sphere(0.045f, Batter, 4, 8)
                    .Scale(new Vector3(3f, 0.8f, 1f))
                    .RotateY(-20f + i * 20f)
                    .Translate(-0.02f, 0.05f, -0.07f + i * 0.07f)
            );
            // A cone points up by default; the turn of -90 degrees about Z aims it along X first,
            // and only then does the fan angle apply.
            tempura.Add(
                Shapes
                    .Cone(0.03f, 0.06f, Shrimp, 6)
                    .Rotate(0f, 0f, -90f)
                    .RotateY(-20f + i * 20f)
                    .Translate(0.12f, 0.05f, -0.1f + i * 0.07f)
            );
        }

        tempura.Add(
            Shapes.Cylinder(0.045f, 0.03f, Rgba.Hex("#5B3A22"), 10).Translate(-0.13f, 0.02f, 0.1f)
        );
        return tempura;
    }

    private static MeshBuilder Risotto()
    {
        var risotto = BowlShape(0.22f, 0.08f, Palette.White, Palette.White);
        // The flattened sphere spans about 0.012 to 0.108. Its top rises above the bowl's 0.08 lip
        // and its lower part is hidden within the bowl, while its widest part, 0.17, ends inside
        // the thickness of the wall.
        risotto.Add(
            Shapes
                .Sphere(0.17f, Rgba.Hex("#F2E4B5"), 5, 14)
                .Scale(new Vector3(1f, 0.28f, 1f))
                .Translate(0f, 0.06f, 0f)
        );
        for (var i = 0; i < 4; i++)
        {
            // Four pieces lie a quarter turn apart, and the 0.3 radian offset keeps them off the X
            // and Z axes.
            var a = i * MathF.Tau / 4f + 0.3f;
            risotto.Add(
                Shapes
                    .Sphere(0.035f, Rgba.Hex("#8A6A4A"), 4, 8)
                    .Scale(new Vector3(1.2f, 0.5f, 1f))
                    .Translate(MathF.Cos(a) * 0.08f, 0.1f, MathF.Sin(a) * 0.08f)
            );
        }

        risotto.Add(
            Shapes
                .Sphere(0.03f, Herb, 3, 6)
                .Scale(new Vector3(1.4f, 0.4f, 1f))
                .Translate(0f, 0.11f, 0f)
        );
        risotto.Add(
            Shapes
                .Box(new(0.06f, 0.02f, 0.04f), Rgba.Hex("#FFF2B0"))
                .RotateY(30f)
                .Translate(0.03f, 0.11f, 0.05f)
        );
        return risotto;
    }

    private static MeshBuilder RoastDuck()
    {
        var duck = Plate(0.27f, Gold);
        duck.Add(
            Shapes
                .Sphere(0.14f, Duck, 6, 14)
                .Scale(new Vector3(1.25f, 0.75f, 0.95f))
                .Translate(0f, 0.1f, 0f)
        );
        // The lighter shape is almost wholly inside the body and tops out at 0.21 against the
        // body's 0.205, so it shows as a small highlight on top. Lowering it by more than 0.005
        // would hide it there.
        duck.Add(
            Shapes
                .Sphere(0.1f, DuckLight, 5, 12)
                .Scale(new Vector3(1.1f, 0.5f, 0.8f))
                .Translate(0f, 0.16f, 0f)
        );
        // The legs and their white bones are mirrored by side. For a bone, the sign goes on the
        // turn as well as the offset, so that both lean the same way relative to the body.
        foreach (var side in new[] { -1f, 1f })
        {
            duck.Add(
                Shapes
                    .Sphere(0.05f, Duck, 4, 8)
                    .Scale(new Vector3(1.4f, 0.8f, 0.8f))
                    .Translate(side * 0.12f, 0.07f, -0.09f)
            );
            duck.Add(
                Shapes
                    .Cylinder(0.012f, 0.06f, Palette.White, 6)
                    .Rotate(0f, 0f, side * 60f)
                    .Translate(side * 0.19f, 0.1f, -0.1f)
            );
        }

        duck.Add(Shapes.Sphere(0.03f, Tomato, 4, 8).Translate(0.2f, 0.05f, 0.1f));
        duck.Add(
            Shapes
                .Sphere(0.03f, Herb, 3, 6)
                .Scale(new Vector3(1.5f, 0.5f, 1f))
                .Translate(-0.18f, 0.05f, 0.12f)
        );
        return duck;
    }

    private static MeshBuilder GoldenCake()
    {
        // The tiers rest on one another: the stand ends at 0.02, the lower tier at 0.12 and the
        // upper at 0.21. A change in one height has to be carried to the parts above it.
        var cake = Shapes.Cylinder(0.22f, 0.02f, Gold.Lerp(Palette.White, 0.4f), 18, 0.005f);
        cake.Add(Shapes.Cylinder(0.17f, 0.1f, Cream, 18, 0.02f).Translate(0f, 0.02f, 0f));
        cake.Add(Shapes.Cylinder(0.12f, 0.09f, Gold, 18, 0.02f).Translate(0f, 0.12f, 0f));
        // Each gold ring has the same radius as its tier and lies at or near the tier's top edge,
        // so half of its thickness stands out as trim.
        cake.Add(Shapes.Torus(0.17f, 0.015f, GoldLight, 18, 5).Translate(0f, 0.115f, 0f));
        cake.Add(Shapes.Torus(0.12f, 0.014f, GoldLight, 18, 5).Translate(0f, 0.21f, 0f));
        // Eight berries, 45 degrees apart, stand at radius 0.1, inside the upper tier's 0.12. With
        // their centres at 0.22 and a radius of 0.018, they sink slightly into its top at 0.21.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            cake.Add(
                Shapes
                    .Sphere(0.018f, Berry, 3, 6)
                    .Translate(MathF.Cos(a) * 0.1f, 0.22f, MathF.Sin(a) * 0.1f)
            );
        }

        cake.Add(Shapes.Cone(0.045f, 0.07f, Purple, 5).Translate(0f, 0.21f, 0f));
        // The ball spans 0.27 to 0.31 and so covers the cone's point, which ends at 0.28.
        cake.Add(Shapes.Sphere(0.02f, GoldLight, 3, 6).Translate(0f, 0.29f, 0f));
        return cake;
    }
}
