/*
 * Builds the dining tables and chairs as meshes chosen by level and option. Table and Chair clamp
 * both numbers, then ask ModelCache for a key made from the clamped pair, so the private build
 * methods can index the colour arrays without checks of their own. BuildChair adds parts level by
 * level, while BuildTable takes a separate path for each level and returns early from levels 1 and
 * 2. Surfaces that carry ornaments end at TopHeight, which is where the ornaments are placed. Vase
 * is also used by VipRoom, so a change to it shows on both kinds of table.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// Dining tables and chairs by upgrade level, each with three model choices: 1 bare wood, 2 a cloth and cushions,
/// 3 upholstery, a vase of flowers and a candle. Tables stand on the origin; chairs face +z with their back at -z.
/// </summary>
public static class Tables
{
    /// <summary>Height of a table top; seated guests rest their hands here.</summary>
    public const float TopHeight = 0.68f;

    /// <summary>Height of a chair seat, matched to the body's hips.</summary>
    public const float SeatHeight = 0.44f;

    /// <summary>Distance from a table's centre to the centre of a seat beside it along x.</summary>
    public const float SeatOffset = 0.82f;

    /// <summary>Height of the top of a chair's seat, cushion included, at a level.</summary>
    public static float SeatTop(int level) => level <= 1 ? SeatHeight : SeatHeight + 0.06f;

    /// <summary>The highest level with its own model.</summary>
    public const int MaxLevel = 3;

    /// <summary>Model choices offered at each level.</summary>
    public const int Options = 3;

    /// <summary>
    /// Must stay above Upholstery, which reads it: static fields are initialised in the order they
    /// are written, and a later Velvet would still hold its default value there.
    /// </summary>
    private static readonly Rgba Velvet = Rgba.Hex("#C2364B");
    private static readonly Rgba Marble = Rgba.Hex("#F3EFEA");

    // Per option: the cloth (level 2) and the upholstery (levels 2 and 3).
    private static readonly Rgba[] Cloths =
    [
        Rgba.Hex("#E8534A"),
        Rgba.Hex("#3F8FE0"),
        Rgba.Hex("#4DB36B"),
    ];
    /// <summary>
    /// Read for level 3 chairs only, as BuildChair takes the level 2 cushion from Cloths to match
    /// the tablecloth. It needs one entry per option, as does Cloths.
    /// </summary>
    private static readonly Rgba[] Upholstery = [Velvet, Rgba.Hex("#1F9C9A"), Rgba.Hex("#F2E6C9")];
    /// <summary>
    /// The painted choice, option 2 of level 1, used for both the table top and the chair's frame
    /// so that the two match.
    /// </summary>
    private static readonly Rgba Mint = Rgba.Hex("#8ED8C4");

    /// <summary>
    /// A table for two of a level from 1 to 3 and a model choice from 0 to 2 (out of range values clamp). Level 1 is
    /// bare wood (square, round or painted), level 2 wears a cloth, level 3 adds flowers and finer tops.
    /// </summary>
    public static Mesh Table(int level, int option = 0)
    {
        // Clamped before the key is made, so that out of range requests share the entry of the
        // nearest real model: Table(7, 5) asks for "Table 3 2". The lambda captures these same
        // variables and so builds from the clamped values too.
        level = Math.Clamp(level, 1, MaxLevel);
        option = Math.Clamp(option, 0, Options - 1);
        return ModelCache.Get($"Table {level} {option}", () => BuildTable(level, option));
    }

    /// <summary>The chair that goes with a table of a level and model choice, facing +z.</summary>
    public static Mesh Chair(int level, int option = 0)
    {
        // The same clamping as in Table, so equal arguments to both methods give a matching set
        // even when they are out of range.
        level = Math.Clamp(level, 1, MaxLevel);
        option = Math.Clamp(option, 0, Options - 1);
        return ModelCache.Get($"Chair {level} {option}", () => BuildChair(level, option));
    }

    /// <summary>
    /// Arms are tried from the top, so gold for (3, 2) has to come before the general level 3 arm.
    /// The last arm covers (1, 0) and level 2 as a whole, where the options differ by cushion
    /// rather than by wood.
    /// </summary>
    private static Rgba ChairWood(int level, int option) =>
        (level, option) switch
        {
            (1, 1) => Palette.WoodLight,
            (1, 2) => Mint,
            (3, 2) => Palette.Gold,
            (3, _) => Palette.WoodDark,
            _ => Palette.Wood,
        };

    private static MeshBuilder BuildChair(int level, int option)
    {
        var wood = ChairWood(level, option);
        // One leg and one back post are modelled on the positive x side and mirrored; the leg is
        // mirrored twice to make four. They are moved out before mirroring, since a part still on
        // the axis would land on its own copy. The seat's upper face at 0.44 is SeatHeight written
        // as a number, so the two must change together. Legs reach 0.39, a little into the seat's
        // underside at 0.38, which leaves no gap.
        var chair = new MeshBuilder()
            .Add(Shapes.Block(new(-0.24f, 0.38f, -0.24f), new(0.24f, 0.44f, 0.24f), 0.03f, wood))
            .Add(
                Shapes
                    .Cylinder(0.03f, 0.39f, wood.Shade(0.85f), 6, 0f, 0.035f)
                    .Translate(0.18f, 0f, 0.18f)
                    .Symmetric(Axis.X)
                    .Symmetric(Axis.Z)
            )
            .Add(
                Shapes
                    .Cylinder(0.028f, 0.5f, wood, 6)
                    .Translate(0.185f, 0.42f, -0.205f)
                    .Symmetric(Axis.X)
            )
            .Add(Shapes.Block(new(-0.23f, 0.72f, -0.24f), new(0.23f, 0.96f, -0.17f), 0.035f, wood));
        // The frame above is common to the levels; level 1 is the frame alone.
        if (level == 1)
            return chair;
        var cushion = level == 2 ? Cloths[option] : Upholstery[option];
        // The top at 0.5 is the height SeatTop reports from level 2, SeatHeight + 0.06, so a
        // change here has to be made there as well. The bottom sinks 0.01 into the wooden seat.
        chair.Add(
            Shapes.Block(new(-0.22f, 0.43f, -0.21f), new(0.22f, 0.5f, 0.23f), 0.035f, cushion)
        );
        if (level == 3)
        {
            // The pad's front at z = -0.14 stands 0.03 before the wooden back's face at -0.17, and
            // it starts at 0.52, just clear of the cushion's top.
            chair.Add(
                Shapes.Block(new(-0.2f, 0.52f, -0.2f), new(0.2f, 0.93f, -0.14f), 0.03f, cushion)
            );
            chair.Add(
                Shapes
                    .Sphere(0.035f, Palette.Gold, 4, 8)
                    .Translate(0.185f, 0.93f, -0.205f)
                    .Symmetric(Axis.X)
            );
            // Buttons pressed into the padded back.
            chair.Add(
                Shapes
                    .Sphere(0.014f, cushion.Shade(0.7f), 3, 5)
                    .Translate(-0.08f, 0.8f, -0.135f)
                    .Repeat(3, new Vector3(0.08f, 0f, 0f))
            );
        }

        return chair;
    }

    private static MeshBuilder BuildTable(int level, int option)
    {
        // Half the side of a square top, so the wood is 0.9 across; cloths add 0.03 on each side.
        const float half = 0.45f;
        var table = new MeshBuilder();
        if (level == 1)
        {
            // Options 0 and 2 share the square table below and differ in these colours only, while
            // option 1 has a round top and leaves early.
            var top = option == 2 ? Mint : Palette.WoodLight;
            var legs = option == 2 ? Palette.White : Palette.Wood;
            if (option == 1)
            {
                // A cylinder grows up from its base, so it is lowered by its own thickness to
                // bring the upper face to TopHeight.
                table.Add(
                    Shapes
                        .Cylinder(0.5f, 0.07f, top, 16, 0.025f)
                        .Translate(0f, TopHeight - 0.07f, 0f)
                );
                // Legs stand at 0.26 on both axes, about 0.37 from the centre. The square table's
                // 0.36 would put them about 0.51 out, beyond this top's radius of 0.5.
                table.Add(
                    Shapes
                        .Cylinder(0.035f, TopHeight - 0.06f, legs, 6, 0f, 0.04f)
                        .Translate(0.26f, 0f, 0.26f)
                        .Symmetric(Axis.X)
                        .Symmetric(Axis.Z)
                );
                return table;
            }

            table.Add(
                Shapes.Block(
                    new(-half, TopHeight - 0.07f, -half),
                    new(half, TopHeight, half),
                    0.035f,
                    top,
                    2
                )
            );
            table.Add(
                Shapes
                    .Cylinder(0.035f, TopHeight - 0.06f, legs, 6, 0f, 0.04f)
                    .Translate(0.36f, 0f, 0.36f)
                    .Symmetric(Axis.X)
                    .Symmetric(Axis.Z)
            );
            // A rail under the top between the legs. It already spans both sides in x, so one
            // mirror in z gives the front and back pair.
            table.Add(
                Shapes
                    .Block(
                        new(-0.36f, TopHeight - 0.16f, 0.34f),
                        new(0.36f, TopHeight - 0.07f, 0.39f),
                        0.015f,
                        legs
                    )
                    .Symmetric(Axis.Z)
            );
            return table;
        }

        // From level 2 a pedestal table: one column on a foot, under a cloth or a finer top.
        var wood = level == 3 ? Palette.WoodDark : Palette.Wood;
        // Gold for the marble table only; foot and column both take their colour from this.
        var column = level == 3 && option == 2 ? Palette.Gold : wood;
        table.Add(Shapes.Cylinder(0.3f, 0.05f, column.Shade(0.8f), 16, 0.02f));
        // Starts at 0.04, inside the 0.05 high foot, and ends at TopHeight - 0.01, so its upper
        // end stays hidden beneath the top surface.
        table.Add(Shapes.Cylinder(0.07f, TopHeight - 0.05f, column, 10).Translate(0f, 0.04f, 0f));
        if (level == 2)
        {
            table.Add(
                Shapes.Block(
                    new(-half, TopHeight - 0.06f, -half),
                    new(half, TopHeight - 0.02f, half),
                    0.015f,
                    wood
                )
            );
            // Encloses the wooden top, which lies between 0.62 and 0.66, and hangs to 0.48. Its
            // upper face, not the wood's, is at TopHeight.
            table.Add(
                Shapes.Block(
                    new(-half - 0.03f, TopHeight - 0.2f, -half - 0.03f),
                    new(half + 0.03f, TopHeight, half + 0.03f),
                    0.03f,
                    Cloths[option]
                )
            );
            // Options 0 and 1 get checks over the whole cloth, so the cloth's half width is passed
            // rather than the wood's. Option 2 gets a plain white runner along x.
            if (option < 2)
                table.Add(Checks(half + 0.03f));
            else
                table.Add(
                    Shapes
                        .Box(new(half * 2.08f, 0.006f, 0.24f), Palette.White)
                        .Translate(0f, TopHeight + 0.003f, 0f)
                );
            table.Add(
                Shapes
                    .Cylinder(0.035f, 0.1f, Palette.White, 8, 0.012f)
                    .Translate(-0.08f, TopHeight, 0f)
            );
            table.Add(
                Shapes
                    .Cylinder(0.035f, 0.1f, Palette.Ink, 8, 0.012f)
                    .Translate(0.08f, TopHeight, 0f)
            );
            // Leaves before the vase and candle, which belong to level 3.
            return table;
        }

        // Picks only the top. Each case must end its upper face at TopHeight, because the vase and
        // candle added after the switch stand there whichever top was chosen. Clamping leaves
        // option 2 as the one value to reach the default.
        switch (option)
        {
            case 0:
                table.Add(
                    Shapes.Block(
                        new(-half - 0.03f, TopHeight - 0.2f, -half - 0.03f),
                        new(half + 0.03f, TopHeight, half + 0.03f),
                        0.03f,
                        Palette.White
                    )
                );
                // Runs along z, the line on which the vase and candle stand. At 0.98 it is longer
                // than the 0.96 cloth and shows 0.01 past each end.
                table.Add(
                    Shapes
                        .Box(new(0.22f, 0.008f, half * 2f + 0.08f), Velvet)
                        .Translate(0f, TopHeight + 0.004f, 0f)
                );
                break;
            case 1:
                table.Add(
                    Shapes
                        .Cylinder(0.55f, 0.06f, Palette.WoodDark, 18, 0.02f)
                        .Translate(0f, TopHeight - 0.06f, 0f)
                );
                table.Add(
                    Shapes
                        .Torus(0.55f, 0.02f, Palette.Gold, 18, 4)
                        .Translate(0f, TopHeight - 0.03f, 0f)
                );
                break;
            default:
                table.Add(
                    Shapes.Block(
                        new(-half, TopHeight - 0.07f, -half),
                        new(half, TopHeight, half),
                        0.03f,
                        Marble,
                        2
                    )
                );
                // Overlaps the marble's underside at 0.61 and reaches down to 0.58, so a 0.03 gold
                // band shows below the stone, set in by 0.02.
                table.Add(
                    Shapes.Block(
                        new(-half + 0.02f, TopHeight - 0.1f, -half + 0.02f),
                        new(half - 0.02f, TopHeight - 0.06f, half - 0.02f),
                        0.01f,
                        Palette.Gold
                    )
                );
                break;
        }

        table.Add(Vase().Translate(0f, TopHeight, 0.12f));
        table.Add(
            Shapes.Cylinder(0.045f, 0.03f, Palette.Gold, 10, 0.01f).Translate(0f, TopHeight, -0.16f)
        );
        table.Add(
            Shapes
                .Cylinder(0.025f, 0.12f, Palette.Cream, 8)
                .Translate(0f, TopHeight + 0.03f, -0.16f)
        );
        // Stretched to a half height of about 0.035, the flame reaches down to 0.145 above the
        // table, just into the candle, whose top is at 0.15. Holder, candle and flame share one x
        // and z and must be moved together.
        table.Add(
            Shapes
                .Sphere(0.022f, Palette.Orange, 3, 6)
                .Scale(new Vector3(1f, 1.6f, 1f))
                .Translate(0f, TopHeight + 0.18f, -0.16f)
        );
        return table;
    }

    // White squares on the cloth, one mesh over the top.
    private static MeshBuilder Checks(float half)
    {
        const int checks = 4;
        // For the cloth's half width of 0.48 a cell is 0.24, with centres at -0.36, -0.12, 0.12
        // and 0.36.
        var cell = half * 2f / checks;
        var squares = new MeshBuilder();
        for (var i = 0; i < checks; i++)
        {
            for (var j = 0; j < checks; j++)
            {
                // Skips cells with an odd index sum, leaving 8 of the 16 white in a chequered
                // pattern with the cloth's colour between them.
                if ((i + j) % 2 == 1)
                    continue;
                var x = -half + cell * (i + 0.5f);
                var z = -half + cell * (j + 0.5f);
                // Raised by half the square's thickness so that it lies on the cloth; its upper
                // face is 0.006 above, which keeps the two surfaces from coinciding. TopHeight is
                // included here, so the caller adds the result unmoved.
                squares.Add(
                    Shapes
                        .Box(new(cell, 0.006f, cell), Palette.White)
                        .Translate(x, TopHeight + 0.003f, z)
                );
            }
        }

        return squares;
    }

    /// <summary>A small glass vase with three flowers, standing on the origin.</summary>
    internal static MeshBuilder Vase()
    {
        // Points are radius and height, from the axis at the foot to the axis at the rim, which
        // closes the shape at a height of 0.18.
        var vase = Shapes.Lathe(
            [
                new(0.0f, 0f),
                new(0.06f, 0f),
                new(0.08f, 0.07f),
                new(0.035f, 0.15f),
                new(0.045f, 0.18f),
                new(0f, 0.18f),
            ],
            Rgba.Hex("#7FC8E8"),
            10
        );
        // One colour per flower; the loop below indexes this array, so its count and the 120
        // degree step go with the number of entries.
        Rgba[] petals = [Rgba.Hex("#FF6F91"), Rgba.Hex("#FFD23F"), Rgba.Hex("#FF9F43")];
        for (var i = 0; i < 3; i++)
        {
            var turn = i * 120f;
            // Each flower is built leaning to one side, then turned as a whole about the vase's
            // axis. The 12 degree tilt carries the stem's tip about 0.033 sideways, which is why
            // the head sits at x = -0.035; change one and the other must follow.
            var flower = new MeshBuilder()
                .Add(
                    Shapes
                        .Cylinder(0.008f, 0.16f, Palette.LeafDark, 5)
                        .Rotate(0f, 0f, 12f)
                        .Translate(0f, 0.16f, 0f)
                )
                .Add(
                    Shapes
                        .Sphere(0.05f, petals[i], 4, 8)
                        .Scale(new Vector3(1f, 0.6f, 1f))
                        .Translate(-0.035f, 0.33f, 0f)
                )
                .Add(Shapes.Sphere(0.022f, Palette.Gold, 3, 6).Translate(-0.035f, 0.355f, 0f))
                .RotateY(turn);
            vase.Add(flower);
        }

        // Moved off the axis before being repeated around it, so that the leaves form a ring
        // resting on the rim at 0.18.
        vase.Add(
            Shapes
                .Sphere(0.04f, Palette.Leaf, 3, 6)
                .Scale(new Vector3(1.4f, 0.5f, 0.8f))
                .Translate(0.05f, 0.2f, 0f)
                .RepeatAround(3)
        );
        return vase;
    }
}
