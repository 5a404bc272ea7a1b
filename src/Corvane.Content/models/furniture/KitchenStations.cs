using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// A chef's station: a stove with a pass counter at its side where cooked dishes wait, by level. It spans x from 0 to
/// <see cref="Width"/>, its working side facing -z; the chef stands at <see cref="ChefSpot"/> and dishes appear at
/// <see cref="PickSpot"/>.
/// </summary>
public static class KitchenStations
{
    /// <summary>Width of a station along x.</summary>
    public const float Width = 2.1f;

    /// <summary>Where the chef stands, in the station's space.</summary>
    public static readonly Vector3 ChefSpot = new(0.5f, 0f, -0.75f);

    /// <summary>Where cooked dishes are put down, on the pass counter.</summary>
    public static readonly Vector3 PickSpot = new(1.55f, Kitchen.CounterHeight + 0.03f, -0.05f);

    /// <summary>A station of a level from 1 to 3: higher levels have steel, a hood, a heat lamp and spices.</summary>
    public static Mesh Station(int level)
    {
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get($"Chef station {level}", () => Build(level));
    }

    /// <summary>A kitchen bin with a swing lid, where wrong dishes are thrown.</summary>
    public static Mesh TrashBin() =>
        ModelCache.Get(
            "Trash bin",
            () =>
            {
                var bin = Shapes.Cylinder(0.24f, 0.62f, Palette.MetalDark, 12, 0.03f, 0.27f);
                bin.Add(
                    Shapes.Cylinder(0.29f, 0.06f, Palette.Leaf, 12, 0.02f).Translate(0f, 0.62f, 0f)
                );
                bin.Add(
                    Shapes.Block(
                        new(-0.12f, 0.68f, -0.04f),
                        new(0.12f, 0.74f, 0.04f),
                        0.02f,
                        Palette.LeafDark
                    )
                );
                bin.Add(
                    Shapes
                        .Block(
                            new(-0.1f, 0.3f, -0.27f),
                            new(0.1f, 0.42f, -0.24f),
                            0.01f,
                            Palette.White,
                            0
                        )
                        .Rotate(-4f, 0f, 0f)
                );
                return bin;
            }
        );

    private static MeshBuilder Build(int level)
    {
        var station = new MeshBuilder();
        station.Add(Kitchen.BuildStove(level));
        station.Add(Kitchen.BuildCounter(1.1f, level).Translate(1.0f, 0f, 0f));
        // The pass: a steel tray for finished dishes, under a heat lamp from level 2.
        station.Add(
            Shapes.Block(
                new(1.2f, Kitchen.CounterHeight, -0.3f),
                new(1.9f, Kitchen.CounterHeight + 0.03f, 0.2f),
                0.012f,
                Palette.Steel
            )
        );
        if (level >= 2)
        {
            station.Add(
                Shapes
                    .Cylinder(0.02f, 0.7f, Palette.MetalDark, 6)
                    .Translate(1.9f, Kitchen.CounterHeight, 0.2f)
            );
            station.Add(
                Shapes.Block(
                    new(1.2f, Kitchen.CounterHeight + 0.66f, -0.25f),
                    new(1.95f, Kitchen.CounterHeight + 0.74f, 0.24f),
                    0.03f,
                    Palette.Red
                )
            );
            station.Add(
                Shapes.Block(
                    new(1.25f, Kitchen.CounterHeight + 0.64f, -0.2f),
                    new(1.9f, Kitchen.CounterHeight + 0.66f, 0.19f),
                    0.005f,
                    Palette.LampGlow,
                    0
                )
            );
        }

        if (level >= 3)
        {
            // A spice rack along the back.
            station.Add(
                Shapes.Block(
                    new(1.05f, Kitchen.CounterHeight + 0.02f, 0.2f),
                    new(2.05f, Kitchen.CounterHeight + 0.06f, 0.3f),
                    0.01f,
                    Palette.WoodDark
                )
            );
            Rgba[] spices = [Palette.Red, Palette.Gold, Palette.Leaf, Palette.Orange];
            for (var i = 0; i < 4; i++)
                station.Add(
                    Shapes
                        .Cylinder(0.035f, 0.12f, spices[i], 8, 0.01f)
                        .Translate(1.2f + i * 0.22f, Kitchen.CounterHeight + 0.06f, 0.25f)
                );
        }

        return station;
    }
}
