/*
 * Assembles kitchen furniture out of simple solids. The public methods clamp their arguments, turn
 * them into a cache key and give ModelCache a callback that runs the matching build method. The
 * build methods start from one block and add further parts to the same MeshBuilder, and they
 * return that builder, not a finished mesh. This lets KitchenStations merge BuildStove and
 * BuildCounter into a larger piece, but neither clamps its input, so the level must already be 1
 * to 3. Bodies start at or near x = 0 and run towards +x, with y = 0 as the floor.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models.Furniture;

/// <summary>
/// Kitchen pieces: counters, stoves and the food shelf guests take from, each by level (1 plain, 2 better, 3 best).
/// All stand on the origin, their working side facing -z.
/// </summary>
public static class Kitchen
{
    /// <summary>Height of a counter's worktop, where dishes are put down.</summary>
    public const float CounterHeight = 0.8f;

    /// <summary>
    /// Shared by the stove's cooking surface and the pan, so a change recolours both.
    /// </summary>
    private static readonly Rgba Hob = Rgba.Hex("#2C2A33");
    private static readonly Rgba Flame = Rgba.Hex("#FF7A3D");

    /// <summary>A counter of a length along x, its worktop at <see cref="CounterHeight"/>.</summary>
    public static Mesh Counter(float length = 1.2f, int level = 1)
    {
        // Clamped before the key is made, so level 7 and level 3 share one key and one shape.
        level = Math.Clamp(level, 1, 3);
        // The key must hold whatever changes the shape. Lengths are written to three decimals, so
        // 1.2001 and 1.2004 both become "1.2" and count as the same counter.
        return ModelCache.Get($"Counter {length:0.###} {level}", () => BuildCounter(length, level));
    }

    /// <summary>A stove with burners, an oven door and a pan, one unit wide; higher levels gain a hood and shine.</summary>
    public static Mesh Stove(int level = 1)
    {
        level = Math.Clamp(level, 1, 3);
        return ModelCache.Get($"Stove {level}", () => BuildStove(level));
    }

    /// <summary>
    /// The food shelf: a counter with a glass guard and <paramref name="trays"/> trays along x; food items are placed
    /// on the trays at <see cref="ShelfTrayHeight"/>.
    /// </summary>
    public static Mesh FoodShelf(int trays = 3, int level = 1)
    {
        level = Math.Clamp(level, 1, 3);
        // At least one tray keeps the shelf from shrinking to its end margins; six caps its length
        // at 6 * 0.7 + 0.1 = 4.3.
        trays = Math.Clamp(trays, 1, 6);
        return ModelCache.Get($"Food shelf {trays} {level}", () => BuildShelf(trays, level));
    }

    /// <summary>Height of the food shelf's trays.</summary>
    public const float ShelfTrayHeight = CounterHeight + 0.03f;

    /// <summary>Width of one tray of the food shelf.</summary>
    public const float ShelfTrayWidth = 0.7f;

    /// <summary>
    /// The last arm takes any level other than 1 or 2, so an unclamped 0 would get the level 3 body
    /// with the level 1 top.
    /// </summary>
    private static Rgba Body(int level) =>
        level switch
        {
            1 => Palette.Wood,
            2 => Rgba.Hex("#5FB3A1"),
            _ => Rgba.Hex("#3E4A61"),
        };

    /// <summary>
    /// Level 1 blends by 0 and stays plain light wood, level 2 goes halfway to white, and level 3
    /// skips the blend for steel.
    /// </summary>
    private static Rgba Top(int level) =>
        level >= 3 ? Palette.Steel : Palette.WoodLight.Lerp(Palette.White, level == 2 ? 0.5f : 0f);

    /// <summary>
    /// Expects a clamped level and a length well above 0.12, since the doors lose 0.06 at both
    /// ends. The result spans x from 0 to length, so the caller can translate it to butt against a
    /// neighbour.
    /// </summary>
    internal static MeshBuilder BuildCounter(float length, int level)
    {
        // The body is inset 0.02 at both ends and rises to 0.75, while the slab added next starts
        // at 0.74; the 0.01 overlap closes the seam beneath the overhanging worktop.
        var counter = Shapes.Block(
            new(0.02f, 0f, -0.28f),
            new(length - 0.02f, CounterHeight - 0.05f, 0.3f),
            0.03f,
            Body(level)
        );
        counter.Add(
            Shapes.Block(
                new(0f, CounterHeight - 0.06f, -0.32f),
                new(length, CounterHeight, 0.32f),
                0.025f,
                Top(level)
            )
        );
        counter.Add(
            Shapes.Block(
                new(0.06f, 0f, -0.24f),
                new(length - 0.06f, 0.08f, 0.26f),
                0.01f,
                Body(level).Shade(0.6f),
                0
            )
        );
        // Cupboard doors with knobs on the working side.
        var doors = Math.Max(1, (int)MathF.Round(length / 0.6f));
        // Doors are about 0.6 wide and stretch to fill the length: 1.1 / 0.6 rounds to 2 doors,
        // giving a pitch of 0.55. The minimum of one door also keeps this division from dividing
        // by zero on short counters.
        var pitch = length / doors;
        for (var i = 0; i < doors; i++)
        {
            // The 0.06 margins leave 0.12 between neighbours: at length 1.2 the doors run from
            // 0.06 to 0.54 and from 0.66 to 1.14.
            var x0 = i * pitch + 0.06f;
            var x1 = (i + 1) * pitch - 0.06f;
            counter.Add(
                Shapes.Block(
                    new(x0, 0.14f, -0.3f),
                    new(x1, CounterHeight - 0.12f, -0.27f),
                    0.015f,
                    Body(level).Lerp(Palette.White, 0.15f)
                )
            );
            // Even doors carry the knob near their right edge and odd doors near their left, so a
            // pair opens from the middle: at length 1.2 the knobs sit at x = 0.47 and 0.73.
            counter.Add(
                Shapes
                    .Sphere(0.025f, level >= 2 ? Palette.Gold : Palette.WoodDark, 3, 6)
                    .Translate(i % 2 == 0 ? x1 - 0.07f : x0 + 0.07f, CounterHeight - 0.22f, -0.31f)
            );
        }

        // The board is modelled with its underside at y = 0, so raising it by CounterHeight rests
        // it on the worktop.
        if (level >= 2)
            counter.Add(CuttingBoard().Translate(length * 0.5f, CounterHeight, 0.05f));
        return counter;
    }

    private static MeshBuilder CuttingBoard()
    {
        var board = Shapes.Block(
            new(-0.2f, 0f, -0.13f),
            new(0.2f, 0.03f, 0.13f),
            0.012f,
            Palette.WoodLight
        );
        board.Add(Shapes.Sphere(0.05f, Palette.Red, 4, 8).Translate(-0.08f, 0.06f, 0f));
        // Stretched while still at the origin; scaling after the move would multiply its position
        // as well.
        board.Add(
            Shapes
                .Sphere(0.045f, Palette.Leaf, 4, 8)
                .Scale(new Vector3(1.3f, 0.6f, 1f))
                .Translate(0.08f, 0.05f, 0.02f)
        );
        return board;
    }

    /// <summary>
    /// Spans x from 0 to 1 and expects a clamped level. Levels add to one another: 2 brings steel
    /// and a back panel, and 3 keeps those and gains the hood.
    /// </summary>
    internal static MeshBuilder BuildStove(int level)
    {
        var body = level >= 2 ? Palette.Steel : Rgba.Hex("#E7E2DA");
        var stove = Shapes.Block(
            new(0f, 0f, -0.3f),
            new(1f, CounterHeight - 0.04f, 0.3f),
            0.04f,
            body
        );
        // Sinks 0.02 into the body and ends exactly at CounterHeight, so the stove lines up with a
        // counter placed beside it.
        stove.Add(
            Shapes.Block(
                new(0.02f, CounterHeight - 0.06f, -0.31f),
                new(0.98f, CounterHeight, 0.31f),
                0.02f,
                Hob
            )
        );
        // Oven door with a dark window and a handle.
        stove.Add(
            Shapes.Block(
                new(0.1f, 0.14f, -0.33f),
                new(0.9f, 0.58f, -0.29f),
                0.025f,
                body.Shade(0.92f)
            )
        );
        // The window's front at z = -0.345 stands 0.015 proud of the door's front at -0.33, so the
        // two faces do not coincide and flicker.
        stove.Add(
            Shapes.Block(
                new(0.2f, 0.24f, -0.345f),
                new(0.8f, 0.48f, -0.32f),
                0.02f,
                Rgba.Hex("#3A3340")
            )
        );
        stove.Add(
            Shapes.Block(
                new(0.2f, 0.62f, -0.37f),
                new(0.8f, 0.65f, -0.33f),
                0.012f,
                Palette.MetalDark
            )
        );
        // Four knobs at x = 0.2, 0.4, 0.6 and 0.8, fitted in the strip between the oven handle's
        // top at 0.65 and the hob's lower edge at 0.74.
        for (var k = 0; k < 4; k++)
            stove.Add(
                Shapes
                    .Sphere(0.03f, Palette.Ink, 3, 6)
                    .Scale(new Vector3(1f, 1f, 0.7f))
                    .Translate(0.2f + k * 0.2f, 0.7f, -0.32f)
            );
        // Burners: rings with a glow of flame under the back two.
        for (var b = 0; b < 4; b++)
        {
            // The parity of b picks the column and its half picks the row: 0 and 1 are front left
            // and right, 2 and 3 are back left and right.
            var x = b % 2 == 0 ? 0.27f : 0.73f;
            var z = b < 2 ? -0.13f : 0.14f;
            stove.Add(
                Shapes
                    .Torus(0.11f, 0.018f, Palette.MetalDark, 10, 4)
                    .Translate(x, CounterHeight + 0.01f, z)
            );
            // The flame ring is narrower than the burner, 0.07 against 0.11, so it shows inside
            // it.
            if (b >= 2)
                stove.Add(
                    Shapes.Torus(0.07f, 0.02f, Flame, 10, 4).Translate(x, CounterHeight + 0.012f, z)
                );
        }

        // Stands on burner 0, so x and z must follow the loop above. The lift of 0.03 just clears
        // the ring, whose top is at 0.01 + 0.018 = 0.028. The handle reaches z = -0.51, out past
        // the hob's edge.
        stove.Add(Pan().Translate(0.27f, CounterHeight + 0.03f, -0.13f));
        // Stands on burner 3, at the back right, which is one of the lit ones.
        stove.Add(Pot().Translate(0.73f, CounterHeight + 0.03f, 0.14f));
        if (level >= 2)
        {
            stove.Add(
                Shapes.Block(
                    new(0.02f, CounterHeight, 0.26f),
                    new(0.98f, CounterHeight + 0.18f, 0.32f),
                    0.02f,
                    body
                )
            );
        }

        // Four lathe segments make a square funnel, and the 45 degree turn lines its sides up with
        // the stove. The flattening along z has to come after the turn, or the square would be
        // skewed into a diamond.
        if (level >= 3)
        {
            // An extractor hood over the hob.
            stove.Add(
                Shapes
                    .Lathe(
                        [new(0.5f, 0f), new(0.15f, 0.35f), new(0.15f, 0.7f)],
                        Palette.Steel,
                        4,
                        smoothAngle: 10f
                    )
                    .RotateY(45f)
                    .Scale(new Vector3(1f, 1f, 0.6f))
                    .Translate(0.5f, 1.55f, 0.05f)
            );
            // The rim's top at 1.56 overlaps the hood's lower edge at 1.55, closing the joint.
            stove.Add(
                Shapes.Block(new(0.05f, 1.5f, -0.27f), new(0.95f, 1.56f, 0.33f), 0.02f, Palette.Red)
            );
        }

        return stove;
    }

    /// <summary>A frying pan with a handle pointing -z, standing on the origin.</summary>
    internal static MeshBuilder Pan()
    {
        // Points are radius and height, traced from the centre of the underside, up the outer
        // wall, over the rim and back down to the inner floor. That closed path gives the pan a
        // wall and a floor 0.015 thick.
        var pan = Shapes.Lathe(
            [
                new(0f, 0f),
                new(0.13f, 0f),
                new(0.16f, 0.05f),
                new(0.145f, 0.05f),
                new(0.12f, 0.015f),
                new(0f, 0.015f),
            ],
            Hob,
            14
        );
        // Starts at 0.15 from the centre, between the rim's inner radius of 0.145 and outer radius
        // of 0.16, so it joins the wall without showing inside.
        pan.Add(
            Shapes.Block(
                new(-0.02f, 0.025f, -0.38f),
                new(0.02f, 0.05f, -0.15f),
                0.01f,
                Palette.WoodDark
            )
        );
        pan.Add(
            Shapes
                .Sphere(0.05f, Palette.Gold, 4, 8)
                .Scale(new Vector3(1f, 0.35f, 1f))
                .Translate(0f, 0.02f, 0f)
        );
        return pan;
    }

    private static MeshBuilder Pot()
    {
        // The second list gives one colour per profile point and must stay the same length as the
        // first. The last two points form the surface of the contents, at 0.17, a little below the
        // rim at 0.2.
        var pot = Shapes.Lathe(
            [
                new(0f, 0f),
                new(0.13f, 0f),
                new(0.14f, 0.2f),
                new(0.125f, 0.2f),
                new(0.12f, 0.17f),
                new(0f, 0.17f),
            ],
            [
                Palette.Steel,
                Palette.Steel,
                Palette.Steel,
                Palette.Steel,
                Rgba.Hex("#E0573C"),
                Rgba.Hex("#E0573C"),
            ],
            14
        );
        pot.Add(
            Shapes.Block(
                new(-0.2f, 0.15f, -0.02f),
                new(0.2f, 0.18f, 0.02f),
                0.01f,
                Palette.MetalDark
            )
        );
        return pot;
    }

    private static MeshBuilder BuildShelf(int trays, int level)
    {
        // The extra 0.1 is a margin of 0.05 at both ends: 3 trays give 2.2.
        var length = trays * ShelfTrayWidth + 0.1f;
        var shelf = Shapes.Block(
            new(0f, 0f, -0.3f),
            new(length, CounterHeight - 0.05f, 0.3f),
            0.04f,
            level >= 2 ? Palette.Red : Palette.Wood
        );
        // Overhangs the body by 0.02 at both ends, so the shelf takes up slightly more than its
        // length, unlike the counter.
        shelf.Add(
            Shapes.Block(
                new(-0.02f, CounterHeight - 0.06f, -0.33f),
                new(length + 0.02f, CounterHeight, 0.33f),
                0.025f,
                Top(level)
            )
        );
        shelf.Add(
            Shapes.Block(
                new(0.05f, 0.3f, -0.32f),
                new(length - 0.05f, 0.38f, -0.29f),
                0.012f,
                Palette.Gold
            )
        );
        for (var t = 0; t < trays; t++)
        {
            // Centre of tray t past the end margin: 0.4, 1.1 and 1.8 for three trays. Trays are
            // 0.62 wide, leaving gaps of 0.08, and their tops must stay at ShelfTrayHeight, where
            // food is placed.
            var cx = 0.05f + ShelfTrayWidth * (t + 0.5f);
            shelf.Add(
                Shapes.Block(
                    new(cx - 0.31f, CounterHeight, -0.25f),
                    new(cx + 0.31f, CounterHeight + 0.03f, 0.25f),
                    0.012f,
                    Palette.Steel
                )
            );
            // A coloured label under each tray.
            shelf.Add(
                Shapes.Block(
                    new(cx - 0.14f, 0.48f, -0.33f),
                    new(cx + 0.14f, 0.62f, -0.3f),
                    0.015f,
                    Palette.Cream
                )
            );
        }

        // A glass sneeze guard on posts.
        var guardTop = CounterHeight + (level >= 2 ? 0.5f : 0.42f);
        // One post more than there are trays, at tray spacing, so they fall in the gaps: the
        // second covers x from 0.72 to 0.77, between trays ending at 0.71 and starting at 0.79.
        shelf.Add(
            Shapes
                .Block(
                    new(0.02f, CounterHeight, 0.24f),
                    new(0.07f, guardTop, 0.29f),
                    0.015f,
                    Palette.Steel
                )
                .Repeat(trays + 1, new Vector3(ShelfTrayWidth, 0f, 0f))
        );
        // Lies flat on the posts and reaches forward only to z = -0.02, leaving the front of the
        // trays open from above.
        shelf.Add(
            Shapes.Block(
                new(0f, guardTop, -0.02f),
                new(length, guardTop + 0.03f, 0.3f),
                0.012f,
                Palette.Glass
            )
        );
        // Trim along the back edge, starting where the glass ends at guardTop + 0.03.
        if (level >= 3)
            shelf.Add(
                Shapes.Block(
                    new(0f, guardTop + 0.03f, 0.24f),
                    new(length, guardTop + 0.08f, 0.3f),
                    0.015f,
                    Palette.Gold
                )
            );
        return shelf;
    }
}
