/*
 * Builds the furnishings of a VIP room, most of them in three levels of finish. Public methods
 * clamp the level and, apart from Rug, which passes its size and colours to Building.Floors, fetch
 * the mesh through ModelCache under a key naming what it depends on. The private build methods
 * make the plain piece first and add gold or ornaments behind level tests, so a higher level keeps
 * the parts of the lower ones. Heights come partly from Tables, whose vase is reused here, so
 * changes there reach these models.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// The pieces of a VIP room, by level from 1 to 3: a booth sofa, a round table, partition walls with a gold rail, a
/// crowned sign and a rug. The sofa faces +z; partitions run along +x from the origin with their room face at -z.
/// </summary>
public static class VipRoom
{
    /// <summary>
    /// One colour per level, read at level - 1 by both the sofa and the rug, so a room's rug
    /// follows its sofa.
    /// </summary>
    private static readonly Rgba[] SofaColors =
    [
        Rgba.Hex("#7C4DCC"),
        Rgba.Hex("#B0306A"),
        Rgba.Hex("#2E2250"),
    ];
    private static readonly Rgba Purple = Rgba.Hex("#6E3FA8");
    private static readonly Rgba Cloth = Rgba.Hex("#FFF1D6");

    /// <summary>A booth sofa for two, facing +z; its seat is at <see cref="Tables.SeatHeight"/>.</summary>
    public static Mesh Sofa(int level = 1)
    {
        // Must come before the key and the build: it gives out of range levels an existing entry
        // and keeps level - 1 inside SofaColors.
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get($"VIP sofa {level}", () => BuildSofa(level));
    }

    /// <summary>A round VIP table with a cloth, gold from level 2 and champagne at level 3.</summary>
    public static Mesh Table(int level = 1)
    {
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get($"VIP table {level}", () => BuildTable(level));
    }

    /// <summary>A partition wall of a length, lower than a room wall, with a gold rail and a window of glass bricks.</summary>
    public static Mesh Partition(float length, int level = 1)
    {
        // The length is not limited, only the level. The key rounds the length to three decimals,
        // so 2 and 2.0001 name the same partition.
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get(
            $"VIP partition {length:0.###} {level}",
            () => BuildPartition(length, level)
        );
    }

    /// <summary>The sign over a VIP room's way in: a crown on a plaque, facing -z.</summary>
    public static Mesh Sign() => ModelCache.Get("VIP sign", BuildSign);

    /// <summary>The rug of a VIP room, centred on the origin.</summary>
    public static Mesh Rug(int level = 1) =>
        Building.Floors.Rug(
            2.6f,
            2.2f,
            SofaColors[Math.Clamp(level, 1, 3) - 1].Lerp(Palette.White, 0.25f),
            Palette.Gold
        );

    private static MeshBuilder BuildSofa(int level)
    {
        var fabric = SofaColors[level - 1];
        var trim = level >= 2 ? Palette.Gold : Palette.WoodDark;
        var sofa = Shapes.Block(new(-0.85f, 0.08f, -0.32f), new(0.85f, 0.4f, 0.32f), 0.06f, fabric);
        // The back starts at 0.3, below the base's top at 0.4, so the two blocks overlap and no
        // seam opens between them.
        sofa.Add(
            Shapes.Block(new(-0.85f, 0.3f, -0.42f), new(0.85f, 1.05f, -0.18f), 0.1f, fabric, 2)
        );
        // The right arm, mirrored to make the left. It reaches x = 0.95, so the sofa is 1.9 wide
        // in all, and its inner face at 0.7 is where the seat cushions end.
        sofa.Add(
            Shapes
                .Block(new(0.7f, 0.3f, -0.36f), new(0.95f, 0.7f, 0.34f), 0.1f, fabric)
                .Symmetric(Axis.X)
        );
        // Two seat cushions, lighter on top.
        sofa.Add(
            Shapes
                .Block(
                    new(-0.7f, 0.38f, -0.2f),
                    new(-0.02f, Tables.SeatHeight + 0.04f, 0.3f),
                    0.05f,
                    fabric.Lerp(Palette.White, 0.12f)
                )
                .Symmetric(Axis.X)
        );
        // As tall as the gap under the base, which starts at 0.08; raising the base means
        // lengthening these feet.
        sofa.Add(
            Shapes
                .Cylinder(0.03f, 0.08f, trim, 6)
                .Translate(0.8f, 0f, 0.25f)
                .Symmetric(Axis.X)
                .Symmetric(Axis.Z)
        );
        // A gold cap over the back's top edge at 1.05, larger by 0.01 on each side so that it
        // wraps the fabric instead of sharing its faces.
        if (level >= 2)
            sofa.Add(
                Shapes.Block(
                    new(-0.86f, 1.03f, -0.43f),
                    new(0.86f, 1.08f, -0.17f),
                    0.02f,
                    Palette.Gold
                )
            );
        if (level >= 3)
        {
            // Five buttons at x = -0.5 to 0.5 in steps of 0.25. Their centres lie just before the
            // back's face at z = -0.18, so about half of each is sunk in.
            sofa.Add(
                Shapes
                    .Sphere(0.02f, fabric.Shade(0.6f), 3, 5)
                    .Translate(-0.5f, 0.85f, -0.175f)
                    .Repeat(5, new Vector3(0.25f, 0f, 0f))
            );
            // One gold cushion per seat, mirrored from the left one. Its back overlaps the sofa's
            // back, so that it seems to rest there.
            sofa.Add(
                Shapes
                    .Block(new(-0.62f, 0.46f, -0.2f), new(-0.3f, 0.78f, -0.1f), 0.06f, Palette.Gold)
                    .Rotate(8f, 0f, 0f)
                    .Symmetric(Axis.X)
            );
        }

        return sofa;
    }

    private static MeshBuilder BuildTable(int level)
    {
        var table = Shapes.Cylinder(
            0.32f,
            0.05f,
            level >= 2 ? Palette.Gold : Palette.WoodDark,
            16,
            0.02f
        );
        // From inside the foot to TopHeight - 0.01, ending just under the cloth's upper surface.
        table.Add(
            Shapes
                .Cylinder(
                    0.07f,
                    Tables.TopHeight - 0.05f,
                    level >= 2 ? Palette.Gold : Palette.WoodDark,
                    10
                )
                .Translate(0f, 0.04f, 0f)
        );
        // The cloth as a turned outline: flat to 0.6, over a soft edge, down 0.2, then back in to
        // 0.6. The points already hold TopHeight, so the piece is not moved afterwards.
        table.Add(
            Shapes.Lathe(
                [
                    new(0f, Tables.TopHeight),
                    new(0.6f, Tables.TopHeight),
                    new(0.63f, Tables.TopHeight - 0.03f),
                    new(0.64f, Tables.TopHeight - 0.2f),
                    new(0.6f, Tables.TopHeight - 0.2f),
                ],
                Cloth,
                18,
                smoothAngle: 40f,
                caps: false
            )
        );
        // Closes the cloth from below. The outline above ends at radius 0.6 instead of on the
        // axis, which leaves a hole of that size at the hem.
        table.Add(
            Shapes.Cylinder(0.6f, 0.02f, Cloth, 18).Translate(0f, Tables.TopHeight - 0.21f, 0f)
        );
        table.Add(Tables.Vase().Translate(0f, Tables.TopHeight, 0f));
        if (level >= 2)
            table.Add(
                Shapes
                    .Torus(0.62f, 0.018f, Palette.Gold, 18, 4)
                    .Translate(0f, Tables.TopHeight - 0.19f, 0f)
            );
        if (level >= 3)
        {
            table.Add(
                Shapes
                    .Lathe(
                        [
                            new(0f, 0f),
                            new(0.1f, 0f),
                            new(0.11f, 0.14f),
                            new(0.02f, 0.2f),
                            new(0f, 0.2f),
                        ],
                        Palette.Steel,
                        12
                    )
                    .Translate(0.3f, Tables.TopHeight, 0.1f)
            );
            // Set at the same x and z as the steel cooler and raised 0.06, so its lower part is
            // hidden inside; the two must be moved together. Paint gives the wine model the
            // champagne's colour.
            table.Add(
                Food.Foods.Build("wine")
                    .Paint(Rgba.Hex("#D9B45A"))
                    .Translate(0.3f, Tables.TopHeight + 0.06f, 0.1f)
            );
        }

        return table;
    }

    private static MeshBuilder BuildPartition(float length, int level)
    {
        const float height = 1.5f;
        // A single block with no opening; the parts below are laid over it along its whole length.
        var wall = Shapes.Block(
            new(0f, 0f, 0f),
            new(length, height, 0.16f),
            0.03f,
            level >= 3 ? Purple : Palette.Wall
        );
        // Stands 0.03 proud of the wall on both faces, so the lower half reads as panelling from
        // either side.
        wall.Add(
            Shapes.Block(
                new(0f, 0f, -0.03f),
                new(length, 0.75f, 0.19f),
                0.02f,
                level >= 2 ? Purple.Shade(0.8f) : Palette.WallLow
            )
        );
        // Reaches 0.06 above the wall, so the partition's full height is 1.56, and 0.02 past each
        // end.
        wall.Add(
            Shapes.Block(
                new(-0.02f, height - 0.02f, -0.05f),
                new(length + 0.02f, height + 0.06f, 0.21f),
                0.02f,
                level >= 2 ? Palette.Gold : Palette.Trim
            )
        );
        // Covers the band's upper edge at 0.75. This rail is gold at each level, unlike the cap
        // above.
        wall.Add(
            Shapes.Block(
                new(-0.02f, 0.74f, -0.06f),
                new(length + 0.02f, 0.8f, 0.22f),
                0.02f,
                Palette.Gold
            )
        );
        // Raised diamonds along the lower band from level 2.
        if (level >= 2)
        {
            // The cast drops the fraction, so the spacing is 0.6 or wider once the length allows
            // one: a length of 2 gives 3 diamonds 0.667 apart, the first at 0.333. Below 0.6 the
            // cast gives 0, and the minimum of 1 keeps a single diamond in the middle and the
            // division below from having a zero divisor.
            var diamonds = Math.Max(1, (int)(length / 0.6f));
            var pitch = length / diamonds;
            for (var i = 0; i < diamonds; i++)
                wall.Add(
                    Shapes
                        .Box(new(0.16f, 0.16f, 0.02f), Palette.Gold)
                        .Rotate(0f, 0f, 45f)
                        .Translate(pitch * (i + 0.5f), 0.4f, -0.04f)
                );
        }

        return wall;
    }

    private static MeshBuilder BuildSign()
    {
        // Built around its own centre instead of standing on the origin, so whoever places the
        // sign has to raise it.
        var sign = Shapes.Extrude(
            Shapes.RoundedRect(new Vector2(0.9f, 0.5f), 0.16f, 3),
            0.08f,
            Purple,
            0.025f,
            Palette.Gold
        );
        // Seven corners in order around the outline: the flat base, then three points with the
        // middle one highest and a notch on either side. Their order matters, since it defines the
        // edges.
        var crown = Shapes.Extrude(
            [
                new(-0.22f, -0.12f),
                new(0.22f, -0.12f),
                new(0.26f, 0.12f),
                new(0.12f, 0f),
                new(0f, 0.16f),
                new(-0.12f, 0f),
                new(-0.26f, 0.12f),
            ],
            0.05f,
            Palette.Gold,
            0.012f
        );
        sign.Add(crown.Translate(0f, 0.01f, -0.05f));
        // Further toward -z than the crown, the side the sign faces, so that the red stone shows
        // in front of the gold.
        sign.Add(Shapes.Sphere(0.03f, Palette.Red, 3, 6).Translate(0f, -0.05f, -0.08f));
        return sign;
    }
}
