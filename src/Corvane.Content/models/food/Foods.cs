/*
 * Turns a dish name into a mesh built from simple shapes. Get normalises the name, checks it
 * against Keys and asks ModelCache for the mesh, with Build as the maker. Build matches its own
 * names first and passes the remaining known ones to RecipeDishes. It compares the key as given,
 * so a direct caller must pass the normalised form. The private methods stack parts upwards from
 * the origin with Y as height, and turn or scale a part before moving it. A new dish here needs
 * both an entry in Keys and an arm in Build.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Food;

/// <summary>
/// Dishes and drinks, each about a hand's size, standing on the origin and made to be recognised at 40 pixels; the
/// same model gives its icon. Keys are lower case: burger, pizza, steak, fries, coffee, soda, wine, wineglass, and
/// paper (a wrapped stack of paper towels, the item a worker carries).
/// </summary>
public static class Foods
{
    /// <summary>Every known key.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "burger",
        "pizza",
        "steak",
        "fries",
        "coffee",
        "soda",
        "wine",
        "wineglass",
        "paper",
        .. RecipeDishes.Keys,
    ];

    /// <summary>
    /// These shades are shared between dishes, so a change can show in more than one: Tomato
    /// colours the burger's slice and the steak's garnish, and Cheese is used plain on the burger
    /// but lightened by 0.35 towards white on the pizza.
    /// </summary>
    private static readonly Rgba Bun = Rgba.Hex("#E9A24C");
    private static readonly Rgba BunLight = Rgba.Hex("#F6C677");
    private static readonly Rgba Patty = Rgba.Hex("#7A3E22");
    private static readonly Rgba Cheese = Rgba.Hex("#FFC933");
    private static readonly Rgba Lettuce = Rgba.Hex("#69C443");
    private static readonly Rgba Tomato = Rgba.Hex("#EE4B3E");
    private static readonly Rgba Crust = Rgba.Hex("#E7A857");
    private static readonly Rgba Sauce = Rgba.Hex("#E2483A");
    private static readonly Rgba Coffee = Rgba.Hex("#6B3A1F");
    private static readonly Rgba WineRed = Rgba.Hex("#8E1B3A");
    private static readonly Rgba Bottle = Rgba.Hex("#2E5E3E");

    /// <summary>The mesh of a dish by key (a recipe's name in any case, spaces ignored); an unknown key is refused.</summary>
    public static Mesh Get(string key)
    {
        // Normalising comes first so that "Roast Duck" and "roastduck" pass the same check and
        // lead to the same cache name. A null name fails inside Normalise.
        key = Normalise(key);
        if (!Keys.Contains(key))
            throw new ArgumentException($"There is no food model called '{key}'.", nameof(key));
        // The lambda captures the normalised key, which Build needs for its exact match. The "Food
        // " prefix keeps a dish from sharing a cache name with a model stored under the bare word.
        return ModelCache.Get($"Food {key}", () => Build(key));
    }

    /// <summary>True when a food model of this key exists.</summary>
    public static bool Has(string key) => Keys.Contains(Normalise(key));

    /// <summary>The key of a recipe name: lower case without spaces ("Roast Duck" is "roastduck").</summary>
    public static string Normalise(string name) => name.Replace(" ", "").ToLowerInvariant();

    /// <summary>A fresh builder of a dish, for signs and icons that place it further.</summary>
    public static MeshBuilder Build(string key) =>
        key switch
        {
            "burger" => Burger(),
            "pizza" => Pizza(),
            "steak" => Steak(),
            "fries" => Fries(),
            "coffee" => CoffeeCup(),
            "soda" => Soda(),
            "wine" => WineBottle(),
            "wineglass" => WineGlass(),
            "paper" => Paper(),
            _ when RecipeDishes.Has(key) => RecipeDishes.Build(key),
            _ => throw new ArgumentException(
                $"There is no food model called '{key}'.",
                nameof(key)
            ),
        };

    /// <summary>
    /// Layers are placed by hand: the lower bun ends at 0.05, the patty fills 0.05 to 0.095, the
    /// tomato 0.115 to 0.14, and the crown starts at 0.14. Making one layer thicker means moving
    /// those above it.
    /// </summary>
    private static MeshBuilder Burger()
    {
        var burger = Shapes.Lathe(
            [new(0f, 0f), new(0.15f, 0f), new(0.17f, 0.03f), new(0.17f, 0.05f), new(0f, 0.05f)],
            Bun,
            14
        );
        burger.Add(Shapes.Cylinder(0.175f, 0.045f, Patty, 14, 0.015f).Translate(0f, 0.05f, 0f));
        var leaf = new List<Vector2>();
        // Takes point i from a 16-point circle whose radius alternates between 0.2 and 0.175,
        // which gives the lettuce its wavy edge. The loop count and the circle's point count must
        // stay equal for the outline to close evenly.
        for (var i = 0; i < 16; i++)
            leaf.Add(Shapes.Circle(i % 2 == 0 ? 0.2f : 0.175f, 16)[i]);
        // The outline is drawn in X and Y, so a quarter turn about X lays the leaf flat before it
        // is lifted into place.
        burger.Add(
            Shapes
                .Extrude(leaf, 0.02f, Lettuce, 0.006f)
                .Rotate(90f, 0f, 0f)
                .Translate(0f, 0.105f, 0f)
        );
        // Turned by 45 degrees, the square's corners reach 0.27 × 0.707 = 0.191 from the centre,
        // past the patty's 0.175, while its sides stay inside at 0.135. That makes the cheese hang
        // out at four points.
        burger.Add(
            Shapes.Box(new(0.27f, 0.018f, 0.27f), Cheese).RotateY(45f).Translate(0f, 0.1f, 0f)
        );
        burger.Add(Shapes.Cylinder(0.15f, 0.025f, Tomato, 12).Translate(0f, 0.115f, 0f));
        // This lathe takes one colour for each profile point, so the two lists must stay the same
        // length.
        burger.Add(
            Shapes.Lathe(
                [
                    new(0.172f, 0.14f),
                    new(0.18f, 0.17f),
                    new(0.16f, 0.23f),
                    new(0.11f, 0.27f),
                    new(0f, 0.285f),
                ],
                [Bun, Bun, BunLight, BunLight, BunLight],
                14,
                smoothAngle: 60f
            )
        );
        // Sesame seeds on the crown.
        Vector3[] seeds =
        [
            new(0.05f, 0.277f, 0.02f),
            new(-0.06f, 0.272f, 0.05f),
            new(0.0f, 0.281f, -0.06f),
            new(0.1f, 0.255f, -0.04f),
            new(-0.1f, 0.255f, -0.05f),
            new(0.03f, 0.26f, 0.11f),
            new(-0.04f, 0.245f, 0.13f),
        ];
        // A seed is squashed before it is moved. Scaling afterwards would scale its position too,
        // pulling a seed at height 0.277 down to about 0.139, inside the burger.
        foreach (var seed in seeds)
            burger.Add(
                Shapes
                    .Sphere(0.016f, Palette.Cream, 3, 5)
                    .Scale(new Vector3(1f, 0.5f, 1.5f))
                    .Translate(seed)
            );
        return burger;
    }

    /// <summary>
    /// The toppings overlap in height so that they look pressed in: sauce spans 0.035 to 0.047,
    /// cheese 0.038 to 0.058 and pepperoni 0.05 to 0.062.
    /// </summary>
    private static MeshBuilder Pizza()
    {
        var pizza = Shapes.Cylinder(0.24f, 0.035f, Crust, 14);
        pizza.Add(
            Shapes
                .Torus(0.22f, 0.035f, Crust.Lerp(Palette.White, 0.1f), 14, 5)
                .Translate(0f, 0.04f, 0f)
        );
        pizza.Add(Shapes.Cylinder(0.2f, 0.012f, Sauce, 14).Translate(0f, 0.035f, 0f));
        // Cheese in blobs, pepperoni and leaves.
        for (var i = 0; i < 7; i++)
        {
            // The 0.3 radian offset keeps the cheese from starting on the same line as the
            // pepperoni ring, which begins at angle zero. With an odd count, blobs 6 and 0 are
            // neighbours that both sit at the outer radius.
            var a = i * MathF.Tau / 7f + 0.3f;
            var r = i % 2 == 0 ? 0.11f : 0.06f;
            pizza.Add(
                Shapes
                    .Sphere(0.05f, Cheese.Lerp(Palette.White, 0.35f), 3, 7)
                    .Scale(new Vector3(1f, 0.2f, 1f))
                    .Translate(MathF.Cos(a) * r, 0.048f, MathF.Sin(a) * r)
            );
        }

        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            // Six slices alternate evenly between radii 0.14 and 0.1, leaving the middle empty for
            // the single slice added after the loop.
            var r = i % 2 == 0 ? 0.14f : 0.1f;
            pizza.Add(
                Shapes
                    .Cylinder(0.035f, 0.012f, Rgba.Hex("#B8322D"), 8)
                    .Translate(MathF.Cos(a) * r, 0.05f, MathF.Sin(a) * r)
            );
        }

        pizza.Add(Shapes.Cylinder(0.032f, 0.012f, Rgba.Hex("#B8322D"), 8).Translate(0f, 0.05f, 0f));
        // The leaf is moved off centre before it is repeated, so the three copies spread around
        // the pizza's axis instead of piling up in the middle.
        pizza.Add(
            Shapes
                .Sphere(0.025f, Palette.LeafDark, 3, 6)
                .Scale(new Vector3(1.6f, 0.3f, 0.8f))
                .Translate(0.05f, 0.06f, -0.07f)
                .RepeatAround(3)
        );
        return pizza;
    }

    /// <summary>
    /// The profile runs out along the underside, up to the rim and back to a floor at height 0.012.
    /// Food should sit at or above that floor to be visible. A radius of 0.24 gives a flat foot of
    /// 0.168.
    /// </summary>
    private static MeshBuilder Plate(float radius) =>
        Shapes.Lathe(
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

    private static MeshBuilder Steak()
    {
        var steak = Plate(0.24f);
        var outline = new List<Vector2>();
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14f;
            // The cosine term lengthens both ends and the sine term makes one long side fuller
            // than the other. At a = 0 the radius is 0.15 × 1.18 = 0.177, which the 1.15 stretch
            // turns into x = 0.204.
            var r = 0.15f * (1f + 0.18f * MathF.Cos(a * 2f) - 0.1f * MathF.Sin(a));
            outline.Add(new Vector2(MathF.Cos(a) * r * 1.15f, MathF.Sin(a) * r * 0.8f));
        }

        steak.Add(
            Shapes
                .Extrude(outline, 0.05f, Rgba.Hex("#8A4426"), 0.015f, Rgba.Hex("#C9855B"))
                .Rotate(90f, 0f, 0f)
                .Translate(-0.02f, 0.04f, 0f)
        );
        // The three grill marks turn about their own centres and then step sideways, landing at x
        // = -0.08, -0.02 and 0.04. Turning after the move would swing them around the plate
        // instead.
        for (var g = -1; g <= 1; g++)
            steak.Add(
                Shapes
                    .Box(new(0.2f, 0.008f, 0.022f), Rgba.Hex("#4A2010"))
                    .RotateY(35f)
                    .Translate(-0.02f + g * 0.06f, 0.066f, g * 0.02f)
            );
        steak.Add(Shapes.Sphere(0.04f, Palette.Leaf, 3, 7).Translate(0.15f, 0.04f, 0.08f));
        steak.Add(Shapes.Sphere(0.035f, Tomato, 3, 7).Translate(0.16f, 0.04f, -0.04f));
        return steak;
    }

    private static MeshBuilder Fries()
    {
        // Four lathe segments make a square, tapering carton, and the small smoothing angle keeps
        // its sides looking flat. The 45 degree turn must come before the Z squash, otherwise the
        // squash would act across the corners and skew the square.
        var fries = Shapes
            .Lathe(
                [new(0f, 0f), new(0.1f, 0f), new(0.14f, 0.2f), new(0.125f, 0.2f), new(0f, 0.19f)],
                Palette.Red,
                4,
                smoothAngle: 10f
            )
            .RotateY(45f)
            .Scale(new Vector3(1f, 1f, 0.65f));
        for (var i = 0; i < 9; i++)
        {
            // The remainder of i by 3 picks the column and the quotient picks the row. For i = 5
            // that is column 2, row 1, so x = 0.055 and z = 0.
            var x = (i % 3 - 1) * 0.055f + (i / 3 - 1) * 0.01f;
            var z = (i / 3 - 1) * 0.035f;
            // Gives uneven lengths that are the same on each build: the remainder runs 0, 3, 2, 1
            // and repeats, so heights range from 0.26 to 0.335. Half the height is added below
            // because a box is centred on its origin.
            var h = 0.26f + (i * 7 % 4) * 0.025f;
            fries.Add(
                Shapes
                    .Box(new(0.032f, h, 0.032f), Rgba.Hex("#FFD45C"))
                    .Rotate((i % 3 - 1) * 6f, 0f, (i / 3 - 1) * 8f)
                    .Translate(x, h * 0.5f + 0.02f, z)
            );
        }

        fries.Add(
            Shapes.Block(
                new(-0.07f, 0.07f, -0.097f),
                new(0.07f, 0.14f, -0.09f),
                0.004f,
                Palette.Gold,
                0
            )
        );
        return fries;
    }

    private static MeshBuilder CoffeeCup()
    {
        var cup = Shapes.Lathe(
            [new(0f, 0.02f), new(0.19f, 0.02f), new(0.2f, 0.035f), new(0f, 0.035f)],
            Palette.White,
            16
        );
        // The profile climbs the outside, crosses the lip at 0.2 and drops to 0.18, where the last
        // two points are coffee coloured and close the cup with the drink's surface.
        cup.Add(
            Shapes.Lathe(
                [
                    new(0f, 0.035f),
                    new(0.08f, 0.035f),
                    new(0.11f, 0.12f),
                    new(0.115f, 0.2f),
                    new(0.1f, 0.2f),
                    new(0.095f, 0.18f),
                    new(0f, 0.18f),
                ],
                [
                    Palette.White,
                    Palette.White,
                    Palette.White,
                    Palette.White,
                    Palette.White,
                    Coffee,
                    Coffee,
                ],
                14
            )
        );
        // The ring stands upright and partly passes through the wall. Its top is at 0.12 + 0.045 +
        // 0.014 = 0.179, just under the coffee at 0.18, so the inner part stays hidden.
        cup.Add(
            Shapes
                .Torus(0.045f, 0.014f, Palette.White, 10, 5)
                .Rotate(90f, 0f, 0f)
                .Translate(0.125f, 0.12f, 0f)
        );
        cup.Add(
            Shapes
                .Sphere(0.03f, Rgba.Hex("#F3E3CC"), 3, 7)
                .Scale(new Vector3(1.4f, 0.2f, 0.8f))
                .Translate(0f, 0.185f, 0f)
        );
        return cup;
    }

    private static MeshBuilder Soda()
    {
        var soda = Shapes.Lathe(
            [new(0f, 0f), new(0.08f, 0f), new(0.1f, 0.26f), new(0f, 0.26f)],
            Palette.Blue,
            12,
            smoothAngle: 30f
        );
        soda.Add(
            Shapes.Cylinder(0.106f, 0.03f, Palette.White, 12, 0.008f).Translate(0f, 0.25f, 0f)
        );
        // On the centre line the cup's radius here is about 0.088 to 0.092, so the label's back
        // sinks into the wall and its front stands clear.
        soda.Add(
            Shapes.Block(
                new(-0.07f, 0.1f, -0.1f),
                new(0.07f, 0.16f, -0.085f),
                0.004f,
                Palette.White,
                0
            )
        );
        // The straw tilts about its foot, which stays hidden inside the lid that spans 0.25 to
        // 0.28.
        soda.Add(
            Shapes
                .Cylinder(0.012f, 0.16f, Palette.Red, 6)
                .Rotate(0f, 0f, 12f)
                .Translate(0.02f, 0.26f, 0f)
        );
        return soda;
    }

    private static MeshBuilder WineBottle()
    {
        var bottle = Shapes.Lathe(
            [
                new(0f, 0f),
                new(0.07f, 0f),
                new(0.075f, 0.2f),
                new(0.06f, 0.25f),
                new(0.025f, 0.3f),
                new(0.025f, 0.38f),
                new(0f, 0.38f),
            ],
            Bottle,
            12,
            smoothAngle: 40f
        );
        // The label's radius is slightly larger than the glass, at most 0.074 at this height, so
        // the two surfaces don't coincide.
        bottle.Add(Shapes.Cylinder(0.077f, 0.09f, Palette.Cream, 12).Translate(0f, 0.06f, 0f));
        bottle.Add(Shapes.Cylinder(0.028f, 0.05f, WineRed, 8).Translate(0f, 0.34f, 0f));
        return bottle;
    }

    private static MeshBuilder Paper()
    {
        var paper = new MeshBuilder();
        // The profile returns to its first point to make a hollow tube, so caps are off to leave
        // the hole open.
        var roll = Shapes.Lathe(
            [
                new(0.03f, 0f),
                new(0.085f, 0f),
                new(0.09f, 0.012f),
                new(0.09f, 0.17f),
                new(0.085f, 0.18f),
                new(0.03f, 0.18f),
                new(0.03f, 0f),
            ],
            Palette.White,
            12,
            caps: false
        );
        // Two rolls of radius 0.09 touch at x = 0 and the third stands on them at the roll height
        // of 0.18. The lower two are copies so that moving them leaves the source at the origin.
        paper
            .Add(roll.Copy().Translate(-0.09f, 0f, 0f))
            .Add(roll.Copy().Translate(0.09f, 0f, 0f))
            .Add(roll.Translate(0f, 0.18f, 0f));
        // The wrapper is as wide as both rolls, 0.36, and slightly deeper than their 0.18 so that
        // it shows in front and behind.
        paper.Add(Shapes.Box(new(0.36f, 0.05f, 0.185f), Palette.Blue).Translate(0f, 0.09f, 0f));
        return paper;
    }

    /// <summary>
    /// The wine is a solid of its own up to 0.17, and the clear wall above starts at the same
    /// radius, 0.062, so that the two meet without a step.
    /// </summary>
    private static MeshBuilder WineGlass()
    {
        var glass = Shapes.Cylinder(0.055f, 0.01f, Palette.Glass, 12);
        glass.Add(Shapes.Cylinder(0.01f, 0.1f, Palette.Glass, 6).Translate(0f, 0.01f, 0f));
        glass.Add(
            Shapes.Lathe(
                [new(0f, 0.1f), new(0.05f, 0.12f), new(0.062f, 0.17f), new(0f, 0.17f)],
                WineRed,
                12
            )
        );
        glass.Add(
            Shapes.Lathe(
                [
                    new(0.062f, 0.17f),
                    new(0.06f, 0.23f),
                    new(0.05f, 0.23f),
                    new(0.052f, 0.17f),
                    new(0.062f, 0.17f),
                ],
                Palette.Glass,
                12,
                caps: false
            )
        );
        return glass;
    }
}
