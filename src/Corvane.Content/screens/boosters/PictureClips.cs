using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>
/// The moves of a popup's picture, as a drawn toy would make them: it drops in with a squash and a springy overshoot,
/// then keeps hopping on the spot, stretching as it rises and squashing as it lands.
/// </summary>
public static class PictureClips
{
    private const float PopSeconds = 0.45f;
    private const float HopSeconds = 1.1f;
    private const float HopHeight = 18f;
    private const float Squash = 0.07f;

    /// <summary>The entrance: from nothing to a little too big, a squash, then its rest size.</summary>
    public static UiClip Pop(string name) =>
        new(
            name,
            PopSeconds,
            t =>
            {
                var k = t / PopSeconds;
                var grow = 1f + 2.4f * MathF.Pow(k - 1f, 3f) + 1.4f * MathF.Pow(k - 1f, 2f);
                var wobble = Squash * MathF.Sin(k * MathF.Tau) * (1f - k);
                return new UiPose(
                    new Vector2(grow * (1f + wobble), grow * (1f - wobble)),
                    Vector2.Zero,
                    MathF.Min(1f, k * 3f)
                );
            }
        );

    /// <summary>The idle: a hop in place, wider and lower on the ground, slimmer and taller in the air.</summary>
    public static UiClip Hop(string name) =>
        new(
            name,
            HopSeconds,
            t =>
            {
                var phase = t / HopSeconds * MathF.Tau;
                var air = MathF.Abs(MathF.Sin(phase * 0.5f));
                // Squashed at the moment of landing, stretched at the top of the hop.
                var stretch = Squash * (2f * air - 1f);
                return new UiPose(
                    new Vector2(1f - stretch * 0.6f, 1f + stretch),
                    new Vector2(0f, HopHeight * air),
                    1f
                );
            }
        );
}
