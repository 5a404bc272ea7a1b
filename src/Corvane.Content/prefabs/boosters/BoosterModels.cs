/*
 * Assembles the booster meshes from simple shapes such as rounded boxes, cylinders and rings. Each
 * public method hands ModelCache a key and a builder delegate, so geometry that differs needs a
 * key that differs, as with the two hand gloves and the pad colours. Inside a delegate, parts are
 * turned and moved into the model's own space, where y is up, and then merged into one builder
 * with Add. Both glove models start from the same private builder, which callers scale, turn and
 * mirror.
 */
using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using P = Corvane.Content.Models.Palette;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>The booster models: a bundle of cash, a wind-up clock, a pair of gloves, a glove for each hand, the pad.</summary>
public static class BoosterModels
{
    /// <summary>A fat stack of banded notes with a coin on top.</summary>
    public static Mesh Cash() =>
        ModelCache.Get(
            "Booster cash",
            () =>
            {
                var stack = new MeshBuilder();
                // Layers sit 0.095 apart and are 0.09 thick, so their faces never coincide. Each
                // is turned 9 degrees more than the one below: -12, -3, 6 and 15, centred at
                // heights 0.05 to 0.335.
                for (var i = 0; i < 4; i++)
                    stack.Add(
                        Shapes
                            .RoundedBox(
                                new(0.62f, 0.09f, 0.36f),
                                0.03f,
                                i % 2 == 0 ? P.Cash : P.CashLight,
                                2
                            )
                            .RotateY(i * 9f - 12f)
                            .Translate(0f, 0.05f + i * 0.095f, 0f)
                    );
                // The band spans heights 0 to 0.4 and is 0.02 deeper than the notes, so it shows
                // above the top layer, which ends at 0.38, and at front and back.
                stack.Add(
                    Shapes
                        .RoundedBox(new(0.14f, 0.4f, 0.38f), 0.02f, P.Gold)
                        .Translate(0f, 0.2f, 0f)
                );
                stack.Add(
                    Shapes
                        .Cylinder(0.16f, 0.05f, P.Gold, 16, 0.015f)
                        .Rotate(0f, 0f, 80f)
                        .Translate(0.1f, 0.55f, 0f)
                );
                return stack;
            }
        );

    /// <summary>A brass alarm clock with a wind-up key.</summary>
    public static Mesh Clockwork() =>
        ModelCache.Get(
            "Booster clockwork",
            () =>
            {
                var face = Shapes
                    .Cylinder(0.3f, 0.16f, P.Gold, 20, 0.04f)
                    .Rotate(90f, 0f, 0f)
                    .Translate(0f, 0.38f, 0.08f);
                // The dial looks toward -z and the key sits at +z. The hands lie 0.02 further out
                // than the dial so that it does not cover them.
                face.Add(
                    Shapes
                        .Cylinder(0.24f, 0.02f, P.Cream, 20)
                        .Rotate(90f, 0f, 0f)
                        .Translate(0f, 0.38f, -0.09f)
                );
                // Both hands start near the dial's centre at height 0.38: this one spans 0.365 to
                // 0.535 upward, the next runs sideways from -0.01 to 0.11.
                face.Add(Shapes.Box(new(0.03f, 0.17f, 0.02f), P.Ink).Translate(0f, 0.45f, -0.11f));
                face.Add(
                    Shapes.Box(new(0.12f, 0.03f, 0.02f), P.Ink).Translate(0.05f, 0.38f, -0.11f)
                );
                // The sign of x mirrors a bell and a leg to each side: x = 0.2 gives a leg tilted
                // 18 degrees at 0.18. A bell's centre is 0.36 from the dial's and its radius 0.09,
                // so it sinks 0.03 into the 0.3 case.
                foreach (var x in new[] { -0.2f, 0.2f })
                {
                    face.Add(Shapes.Sphere(0.09f, P.Red).Translate(x, 0.68f, 0.08f));
                    face.Add(
                        Shapes
                            .Cylinder(0.03f, 0.2f, P.MetalDark, 8)
                            .Rotate(0f, 0f, x * 90f)
                            .Translate(x * 0.9f, 0.02f, 0.08f)
                    );
                }

                face.Add(
                    Shapes
                        .Cylinder(0.03f, 0.16f, P.Steel, 8)
                        .Rotate(90f, 0f, 0f)
                        .Translate(0f, 0.38f, 0.18f)
                );
                face.Add(
                    Shapes
                        .Torus(0.09f, 0.025f, P.Steel, 12, 6)
                        .Rotate(0f, 0f, 90f)
                        .Translate(0f, 0.38f, 0.32f)
                );
                return face;
            }
        );

    /// <summary>A pair of red work gloves lying crossed.</summary>
    public static Mesh Gloves() =>
        ModelCache.Get(
            "Booster gloves",
            () =>
            {
                var pair = Glove(P.Red).Rotate(0f, 25f, 0f).Translate(-0.14f, 0.1f, 0f);
                // Mirroring comes before the move; done after it, the glove would land on the
                // first one's side. The extra 0.06 of height lays it over the other.
                pair.Add(
                    Glove(P.Red).Rotate(0f, -25f, 0f).Mirror(Axis.X).Translate(0.14f, 0.16f, 0f)
                );
                return pair;
            }
        );

    /// <summary>One glove worn on a hand point, its fingers down the arm's line.</summary>
    public static Mesh HandGlove(bool left) =>
        ModelCache.Get(
            left ? "Booster glove left" : "Booster glove right",
            () =>
            {
                var glove = Glove(P.Red).Scale(0.42f).Rotate(90f, 0f, 0f);
                // The thumb is on one side only, so the other hand needs a mirror image, not a
                // turn.
                return left ? glove : glove.Mirror(Axis.X);
            }
        );

    /// <summary>The round pad that marks a booster on the floor, in the booster's colour.</summary>
    public static Mesh Pad(Rgba colour) =>
        ModelCache.Get(
            $"Booster pad {colour}",
            () =>
            {
                // A radius of 0.78 keeps the pad just inside the area's trigger, whose half side
                // is 0.8.
                var pad = Shapes.Cylinder(0.78f, 0.04f, P.Cream, 28, 0.02f);
                pad.Add(Shapes.Torus(0.72f, 0.05f, colour, 28, 6).Translate(0f, 0.04f, 0f));
                // The tinted disc ends at 0.62 and the ring begins at 0.67, which leaves a thin
                // cream line between them.
                pad.Add(
                    Shapes
                        .Cylinder(0.62f, 0.01f, colour.Lerp(P.Cream, 0.7f), 28)
                        .Translate(0f, 0.045f, 0f)
                );
                return pad;
            },
            shade: false
        );

    // Palm, four fingers and a thumb, with a cuff; lying flat, fingers toward +z.
    private static MeshBuilder Glove(Rgba colour)
    {
        var glove = Shapes.RoundedBox(new(0.3f, 0.12f, 0.3f), 0.05f, colour, 2);
        // Fingers are centred at x = -0.105, -0.035, 0.035 and 0.105, with gaps of 0.005, and
        // their roots reach 0.02 into the palm so that no seam opens.
        for (var i = 0; i < 4; i++)
            glove.Add(
                Shapes
                    .RoundedBox(new(0.065f, 0.09f, 0.18f), 0.03f, colour, 2)
                    .Translate(-0.105f + i * 0.07f, 0f, 0.22f)
            );
        glove.Add(
            Shapes
                .RoundedBox(new(0.07f, 0.09f, 0.16f), 0.03f, colour, 2)
                .Rotate(0f, -40f, 0f)
                .Translate(0.18f, 0f, 0.08f)
        );
        glove.Add(
            Shapes.RoundedBox(new(0.32f, 0.14f, 0.1f), 0.04f, P.Cream, 2).Translate(0f, 0f, -0.18f)
        );
        return glove;
    }
}
