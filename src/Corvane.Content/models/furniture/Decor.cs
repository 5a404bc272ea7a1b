using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>Plants, lamps and rugs that make a room a place; each stands on the origin.</summary>
public static class Decor
{
    /// <summary>Width (x) of a rug; a table with its two chairs stands on it.</summary>
    public const float RugWidth = 3f;

    /// <summary>Depth (z) of a rug.</summary>
    public const float RugDepth = 2.2f;

    // Border and field of each rug; the field stays light, so a rug reads as floor and the table on it stands out.
    private static readonly (Rgba Border, Rgba Field)[] RugColors =
    [
        (Rgba.Hex("#C9544A"), Rgba.Hex("#F2D9BE")),
        (Rgba.Hex("#3E8A86"), Rgba.Hex("#D5E8DA")),
        (Rgba.Hex("#D49A2E"), Rgba.Hex("#F4E3B9")),
    ];

    /// <summary>A potted plant: 0 a round bush, 1 a tall leafy plant, 2 a small cactus.</summary>
    public static Mesh Plant(int variant = 0) =>
        ModelCache.Get($"Plant {Math.Abs(variant) % 3}", () => BuildPlant(Math.Abs(variant) % 3));

    /// <summary>A standing lamp with a warm shade.</summary>
    public static Mesh FloorLamp() => ModelCache.Get("Floor lamp", BuildFloorLamp);

    /// <summary>A lamp for the room face of a wall (facing -z), its bracket at the origin.</summary>
    public static Mesh WallLamp() => ModelCache.Get("Wall lamp", BuildWallLamp);

    /// <summary>A low rug with a bordered field, lying on the floor: 0 red, 1 teal, 2 mustard.</summary>
    public static Mesh Rug(int variant = 0)
    {
        var index = Math.Abs(variant) % RugColors.Length;
        return ModelCache.Get($"Rug {index}", () => BuildRug(RugColors[index]));
    }

    // Under a table that has been upgraded: the cloth's colour at level 2, the upholstery's at level 3.
    private static readonly Rgba[][] TableRugBorders =
    [
        [Rgba.Hex("#E8534A"), Rgba.Hex("#3F8FE0"), Rgba.Hex("#4DB36B")],
        [Rgba.Hex("#C2364B"), Rgba.Hex("#1F9C9A"), Rgba.Hex("#C9A46A")],
    ];

    /// <summary>
    /// The rug under an upgraded table, bordered in the colour of its model choice: level 2 matches the cloth, level 3
    /// the upholstery. Levels below 2 have no rug of their own.
    /// </summary>
    public static Mesh TableRug(int level, int option)
    {
        var row = TableRugBorders[Math.Clamp(level, 2, 3) - 2];
        var border = row[Math.Clamp(option, 0, row.Length - 1)];
        return ModelCache.Get(
            $"Table rug {border}",
            () => BuildRug((border, border.Lerp(Rgba.White, 0.78f)))
        );
    }

    private static MeshBuilder BuildRug((Rgba Border, Rgba Field) colors)
    {
        var rug = Flat(new(RugWidth, RugDepth), 0.28f, 0.012f, colors.Border, 0f);
        rug.Add(Flat(new(RugWidth - 0.3f, RugDepth - 0.3f), 0.18f, 0.006f, colors.Field, 0.012f));
        // A thin inner stripe and a plain centre, as a woven border would have.
        rug.Add(Flat(new(RugWidth - 0.6f, RugDepth - 0.6f), 0.12f, 0.004f, colors.Border, 0.018f));
        rug.Add(Flat(new(RugWidth - 0.72f, RugDepth - 0.72f), 0.1f, 0.004f, colors.Field, 0.022f));
        return rug;
    }

    // A rounded slab lying flat, its underside at a height.
    private static MeshBuilder Flat(
        Vector2 size,
        float radius,
        float thickness,
        Rgba color,
        float bottom
    ) =>
        Shapes
            .Extrude(Shapes.RoundedRect(size, radius), thickness, color, thickness * 0.4f)
            .Rotate(90f, 0f, 0f)
            .Translate(0f, bottom + thickness / 2f, 0f);

    /// <summary>A folding chalk board for the pavement, showing the house dish; its board faces -z.</summary>
    public static Mesh MenuBoard(string dish = "burger") =>
        ModelCache.Get($"Menu board {dish}", () => BuildMenuBoard(dish));

    private static MeshBuilder BuildMenuBoard(string dish)
    {
        var frame = Shapes.Block(
            new(-0.35f, 0f, -0.03f),
            new(0.35f, 1f, 0.03f),
            0.02f,
            Palette.WoodDark
        );
        frame.Add(
            Shapes.Box(new(0.58f, 0.78f, 0.02f), Rgba.Hex("#2F3A36")).Translate(0f, 0.54f, -0.03f)
        );
        frame.Add(
            Food.Foods.Build(dish).Scale(0.9f).Rotate(-80f, 0f, 0f).Translate(0f, 0.62f, -0.05f)
        );
        // Chalk lines for the price.
        frame.Add(Shapes.Box(new(0.3f, 0.03f, 0.01f), Palette.White).Translate(0f, 0.3f, -0.045f));
        frame.Add(Shapes.Box(new(0.18f, 0.03f, 0.01f), Palette.Cash).Translate(0f, 0.24f, -0.045f));
        var board = frame.Rotate(-12f, 0f, 0f).Translate(0f, 0f, -0.1f);
        board.Add(
            Shapes
                .Block(new(-0.33f, 0f, 0.05f), new(0.33f, 0.95f, 0.1f), 0.02f, Palette.WoodDark)
                .Rotate(12f, 0f, 0f)
                .Translate(0f, 0f, 0.1f)
        );
        return board;
    }

    private static MeshBuilder Pot(float radius, float height, Rgba color)
    {
        var pot = Shapes.Lathe(
            [
                new(0f, 0f),
                new(radius * 0.75f, 0f),
                new(radius, height * 0.85f),
                new(radius * 1.12f, height * 0.87f),
                new(radius * 1.12f, height),
                new(radius * 0.92f, height),
                new(0f, height * 0.92f),
            ],
            color,
            12,
            smoothAngle: 30f
        );
        pot.Add(
            Shapes
                .Cylinder(radius * 0.9f, 0.02f, Rgba.Hex("#6B4A33"), 12)
                .Translate(0f, height * 0.9f, 0f)
        );
        return pot;
    }

    private static MeshBuilder BuildPlant(int variant)
    {
        switch (variant)
        {
            case 1:
            {
                var plant = Pot(0.18f, 0.34f, Rgba.Hex("#F2F0EA"));
                var leaf = Shapes.Extrude(
                    [
                        new(0f, 0f),
                        new(0.09f, 0.16f),
                        new(0.07f, 0.42f),
                        new(0f, 0.55f),
                        new(-0.07f, 0.42f),
                        new(-0.09f, 0.16f),
                    ],
                    0.025f,
                    Palette.Leaf,
                    0.008f
                );
                for (var i = 0; i < 7; i++)
                {
                    var tilt = 18f + i % 3 * 14f;
                    var colour = i % 2 == 0 ? Palette.Leaf : Palette.LeafDark;
                    plant.Add(
                        leaf.Copy()
                            .Paint(colour)
                            .Rotate(-tilt, 0f, 0f)
                            .Translate(0f, 0f, 0.02f)
                            .RotateY(i * 360f / 7f + 10f)
                            .Translate(0f, 0.3f, 0f)
                            .Scale(new Vector3(1f, 1f + i % 2 * 0.25f, 1f))
                    );
                }

                return plant;
            }
            case 2:
            {
                var plant = Pot(0.12f, 0.18f, Palette.Terracotta);
                plant.Add(
                    Shapes
                        .Sphere(0.09f, Palette.LeafDark, 5, 8)
                        .Scale(new Vector3(1f, 1.9f, 1f))
                        .Translate(0f, 0.33f, 0f)
                );
                plant.Add(
                    Shapes
                        .Sphere(0.05f, Palette.Leaf, 4, 8)
                        .Scale(new Vector3(1f, 1.6f, 1f))
                        .Translate(0.1f, 0.35f, 0f)
                );
                plant.Add(Shapes.Sphere(0.03f, Rgba.Hex("#FF6F91"), 3, 6).Translate(0f, 0.5f, 0f));
                return plant;
            }
            default:
            {
                var plant = Pot(0.2f, 0.3f, Palette.Terracotta);
                plant.Add(Shapes.Sphere(0.26f, Palette.Leaf, 5, 9).Translate(0f, 0.52f, 0f));
                plant.Add(
                    Shapes.Sphere(0.17f, Palette.LeafDark, 4, 8).Translate(0.16f, 0.42f, 0.06f)
                );
                plant.Add(
                    Shapes
                        .Sphere(0.16f, Palette.Leaf.Lerp(Palette.White, 0.15f), 4, 8)
                        .Translate(-0.12f, 0.66f, -0.05f)
                );
                plant.Add(
                    Shapes.Sphere(0.15f, Palette.LeafDark, 4, 8).Translate(-0.12f, 0.44f, 0.12f)
                );
                return plant;
            }
        }
    }

    private static MeshBuilder BuildFloorLamp()
    {
        var lamp = Shapes.Cylinder(0.2f, 0.05f, Palette.Ink, 14, 0.02f);
        lamp.Add(Shapes.Cylinder(0.025f, 1.45f, Palette.Gold, 8).Translate(0f, 0.05f, 0f));
        lamp.Add(Shapes.Sphere(0.07f, Palette.LampGlow, 4, 8).Translate(0f, 1.5f, 0f));
        lamp.Add(
            Shapes.Lathe(
                [
                    new(0.34f, 1.34f),
                    new(0.2f, 1.72f),
                    new(0.17f, 1.72f),
                    new(0.31f, 1.34f),
                    new(0.34f, 1.34f),
                ],
                Palette.Cream,
                14,
                smoothAngle: 20f,
                caps: false
            )
        );
        lamp.Add(Shapes.Torus(0.33f, 0.015f, Palette.Gold, 14, 4).Translate(0f, 1.34f, 0f));
        return lamp;
    }

    private static MeshBuilder BuildWallLamp()
    {
        var lamp = Shapes.Cylinder(0.07f, 0.03f, Palette.Gold, 10).Rotate(-90f, 0f, 0f);
        lamp.Add(
            Shapes
                .Cylinder(0.015f, 0.18f, Palette.Gold, 6)
                .Rotate(-90f, 0f, 0f)
                .Translate(0f, 0f, -0.02f)
        );
        lamp.Add(
            Shapes
                .Lathe(
                    [
                        new(0.12f, -0.08f),
                        new(0.07f, 0.12f),
                        new(0.05f, 0.12f),
                        new(0.1f, -0.08f),
                        new(0.12f, -0.08f),
                    ],
                    Palette.LampGlow,
                    10,
                    smoothAngle: 20f,
                    caps: false
                )
                .Translate(0f, 0.02f, -0.2f)
        );
        lamp.Add(Shapes.Sphere(0.045f, Palette.White, 4, 8).Translate(0f, 0f, -0.2f));
        return lamp;
    }
}
