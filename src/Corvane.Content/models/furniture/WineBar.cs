/*
 * Makes bar furniture meshes out of primitive shapes. The public methods ask ModelCache for a mesh
 * by text key and pass along a private Build method that assembles the MeshBuilder. Methods that
 * take a level clamp it first, so key and builder agree on 1 or 2. Shape transforms and Add work
 * on the builder itself, so a part added before a rotation turns with it and one added afterwards
 * does not.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// The wine bar by level from 1 to 2: a bar counter the bartender serves from, stools for guests, the wine store rack
/// the wine is fetched from and a barrel. The counter runs along x from the origin, guests on -z.
/// </summary>
public static class WineBar
{
    /// <summary>Height of the bar top.</summary>
    public const float BarHeight = 1.0f;

    /// <summary>Height of a bar stool's seat top.</summary>
    public const float StoolHeight = 0.74f;

    private static readonly Rgba Burgundy = Rgba.Hex("#7A1F3D");

    /// <summary>A bar counter of a length; level 2 is dark wood with a brass foot rail and hanging glasses.</summary>
    public static Mesh Counter(float length = 2.4f, int level = 1)
    {
        // Clamping comes before the key is made, so level 0 is asked for as 1 and level 5 as 2
        // instead of getting keys of their own.
        level = Math.Clamp(level, 1, 2);
        // The key has to name the inputs that shape the mesh. Length is written with at most three
        // decimals, so 2.4 and 2.4001 share an entry.
        return ModelCache.Get(
            $"Wine bar {length:0.###} {level}",
            () => BuildCounter(length, level)
        );
    }

    /// <summary>A tall round bar stool, its seat top at <see cref="StoolHeight"/>.</summary>
    public static Mesh Stool(int level = 1)
    {
        level = Math.Clamp(level, 1, 2);
        return ModelCache.Get($"Bar stool {level}", () => BuildStool(level));
    }

    /// <summary>The wine store: open shelves of bottles lying necks out, its face to -z; the source of wine.</summary>
    public static Mesh Rack(int level = 1)
    {
        level = Math.Clamp(level, 1, 2);
        return ModelCache.Get($"Wine rack {level}", () => BuildRack(level));
    }

    /// <summary>A wine barrel lying on a cradle.</summary>
    public static Mesh Barrel() => ModelCache.Get("Wine barrel", BuildBarrel);

    private static MeshBuilder BuildCounter(float length, int level)
    {
        var wood = level >= 2 ? Palette.WoodDark : Palette.Wood;
        var bar = Shapes.Block(
            new(0f, 0f, -0.3f),
            new(length, BarHeight - 0.06f, 0.3f),
            0.04f,
            wood
        );
        // The slab starts 0.01 below the body's top at 0.94, which leaves no gap, and ends exactly
        // at BarHeight, where the glasses and the bottle stand.
        bar.Add(
            Shapes.Block(
                new(-0.05f, BarHeight - 0.07f, -0.42f),
                new(length + 0.05f, BarHeight, 0.36f),
                0.03f,
                level >= 2 ? Burgundy : Palette.WoodLight,
                2
            )
        );
        // Vertical boards on the guests' side.
        var boards = Math.Max(2, (int)(length / 0.3f));
        // One board for each full 0.3 of length, but at least two: 2.4 gives 8 boards on a 0.3
        // pitch, each 0.26 wide after the 0.02 inset at both edges.
        for (var i = 0; i < boards; i++)
            bar.Add(
                Shapes.Block(
                    new(i * length / boards + 0.02f, 0.08f, -0.33f),
                    new((i + 1) * length / boards - 0.02f, BarHeight - 0.12f, -0.29f),
                    0.012f,
                    wood.Lerp(Palette.White, 0.1f)
                )
            );
        if (level >= 2)
        {
            // A cylinder grows upward from y = 0, so turning it -90 about z lays it along +x.
            // Shortened by 0.2 and moved by 0.1, it stops 0.1 short of the counter at both ends.
            bar.Add(
                Shapes
                    .Cylinder(0.025f, length - 0.2f, Palette.Gold, 8)
                    .Rotate(0f, 0f, -90f)
                    .Translate(0.1f, 0.22f, -0.45f)
            );
            // The brackets stand 0.3 from each end and in the middle: for a length of 2.4 the step
            // is 0.9, giving x = 0.3, 1.2 and 2.1.
            bar.Add(
                Shapes
                    .Cylinder(0.02f, 0.15f, Palette.Gold, 6)
                    .Translate(0.3f, 0.08f, -0.42f)
                    .Repeat(3, new Vector3((length - 0.6f) / 2f, 0f, 0f))
            );
            // The glasses stand on the bar top at x = 0.4, 0.65 and 0.9 whatever the length, while
            // the bottle is measured back from the far end.
            bar.Add(
                Food.Foods.Build("wineglass")
                    .Translate(0.4f, BarHeight, -0.1f)
                    .Repeat(3, new Vector3(0.25f, 0f, 0f))
            );
        }

        bar.Add(Food.Foods.Build("wine").Translate(length - 0.35f, BarHeight, 0.05f));
        return bar;
    }

    private static MeshBuilder BuildStool(int level)
    {
        var seat = level >= 2 ? Burgundy : Palette.Red;
        // The parts stack up to StoolHeight: base to 0.04, post to 0.66, seat from 0.64 to 0.74.
        // The constant is not read here, so a change to these heights has to be made there as
        // well.
        var stool = Shapes.Cylinder(0.22f, 0.04f, Palette.MetalDark, 12, 0.015f);
        stool.Add(Shapes.Cylinder(0.035f, 0.62f, Palette.Metal, 8).Translate(0f, 0.04f, 0f));
        stool.Add(
            Shapes
                .Torus(0.16f, 0.015f, level >= 2 ? Palette.Gold : Palette.Metal, 12, 4)
                .Translate(0f, 0.3f, 0f)
        );
        stool.Add(Shapes.Cylinder(0.22f, 0.1f, seat, 14, 0.04f).Translate(0f, 0.64f, 0f));
        return stool;
    }

    private static MeshBuilder BuildRack(int level)
    {
        var wood = level >= 2 ? Palette.WoodDark : Palette.Wood;
        const float width = 1.5f;
        const float height = 1.9f;
        // An open shelf: back, sides and boards, with bottles lying necks out so they read from above.
        var rack = Shapes.Block(
            new(0f, 0f, 0.3f),
            new(width, height, 0.38f),
            0.02f,
            wood.Shade(0.7f)
        );
        rack.Add(
            Shapes
                .Block(new(-0.06f, 0f, -0.12f), new(0.04f, height, 0.4f), 0.02f, wood)
                .Add(
                    Shapes.Block(
                        new(width - 0.04f, 0f, -0.12f),
                        new(width + 0.06f, height, 0.4f),
                        0.02f,
                        wood
                    )
                )
        );
        rack.Add(
            Shapes.Block(
                new(-0.08f, height, -0.14f),
                new(width + 0.08f, height + 0.08f, 0.42f),
                0.02f,
                wood
            )
        );
        const int shelves = 4;
        const int perShelf = 5;
        var shelfPitch = (height - 0.1f) / shelves;
        Rgba[] glass =
        [
            Rgba.Hex("#2E5E3E"),
            Rgba.Hex("#4A2A3A"),
            Rgba.Hex("#2E5E3E"),
            Rgba.Hex("#6E8F3A"),
        ];
        for (var r = 0; r < shelves; r++)
        {
            var y = 0.06f + r * shelfPitch;
            rack.Add(
                Shapes.Block(
                    new(0.02f, y, -0.1f),
                    new(width - 0.02f, y + 0.04f, 0.32f),
                    0.012f,
                    wood.Lerp(Palette.White, 0.12f)
                )
            );
            for (var c = 0; c < perShelf; c++)
            {
                // Level 1 leaves gaps on a diagonal: slot 3 of the lowest shelf, then 2, then 1,
                // then 0 and 4, so 15 of 20 bottles remain. The test matches the index into glass,
                // so the fourth colour appears only at level 2.
                if ((c + r) % 4 == 3 && level < 2)
                    continue;
                // Equal margins of 0.17 put the bottles at x = 0.17, 0.46, 0.75, 1.04 and 1.33.
                // The division needs perShelf to be at least 2.
                var x = 0.17f + c * (width - 0.34f) / (perShelf - 1);
                var bottle = Shapes
                    .Cylinder(0.065f, 0.26f, glass[(c + r) % glass.Length], 8)
                    .Add(Shapes.Cylinder(0.026f, 0.1f, Burgundy, 6).Translate(0f, 0.26f, 0f))
                    .Add(Shapes.Cylinder(0.067f, 0.08f, Palette.Cream, 8).Translate(0f, 0.08f, 0f))
                    .Rotate(-90f, 0f, 0f);
                // The board's top is at y + 0.04 and the bottle's radius is 0.065, hence 0.105 for
                // a bottle resting on it.
                rack.Add(bottle.Translate(x, y + 0.105f, 0.25f));
            }
        }

        if (level >= 2)
            rack.Add(
                Shapes.Block(
                    new(0.1f, height + 0.08f, 0.1f),
                    new(width - 0.1f, height + 0.3f, 0.18f),
                    0.03f,
                    Palette.Gold
                )
            );
        return rack;
    }

    private static MeshBuilder BuildBarrel()
    {
        var staves = Palette.Wood;
        // The profile pairs a radius with a height and starts and ends at radius 0, which closes
        // both ends. The barrel is shaped upright and laid down later.
        var barrel = Shapes.Lathe(
            [
                new(0f, -0.4f),
                new(0.26f, -0.4f),
                new(0.3f, -0.2f),
                new(0.32f, 0f),
                new(0.3f, 0.2f),
                new(0.26f, 0.4f),
                new(0f, 0.4f),
            ],
            staves,
            14,
            smoothAngle: 30f
        );
        // Hoops follow the staves' radius at their height, about 0.308 at 0.12 and 0.268 at 0.36.
        // Mirroring in y gives both halves a hoop only while the barrel is still upright and
        // centred on y = 0.
        barrel.Add(
            Shapes
                .Torus(0.31f, 0.015f, Palette.MetalDark, 14, 4)
                .Translate(0f, 0.12f, 0f)
                .Symmetric(Axis.Y)
        );
        barrel.Add(
            Shapes
                .Torus(0.27f, 0.015f, Palette.MetalDark, 14, 4)
                .Translate(0f, 0.36f, 0f)
                .Symmetric(Axis.Y)
        );
        barrel.Add(Shapes.Cylinder(0.03f, 0.08f, Palette.Gold, 6).Translate(0f, 0.38f, -0.12f));
        // Lays the barrel along x, which carries the tap to the -x end, and lifts its axis to
        // 0.36, leaving 0.04 under the widest radius of 0.32. The cradle is added afterwards
        // because its blocks are given in floor coordinates.
        barrel.Rotate(0f, 0f, 90f).Translate(0f, 0.36f, 0f);
        barrel.Add(
            Shapes
                .Block(new(-0.35f, 0f, -0.3f), new(-0.25f, 0.12f, 0.3f), 0.02f, Palette.WoodDark)
                .Symmetric(Axis.X)
        );
        return barrel;
    }
}
