using Corvane.Engine.Graphics;

namespace Corvane.Engine.Particles;

/// <summary>The game's stock effects; copy one with <c>with</c> to tune it.</summary>
public static class ParticlePresets
{
    /// <summary>A cloud of white balls that swell and fade, for things that appear or vanish.</summary>
    public static ParticleSettings Puff { get; } =
        new()
        {
            MaxParticles = 14,
            Duration = 0.5f,
            Bursts = [new ParticleBurst(0f, 14)],
            Lifetime = (0.45f, 0.7f),
            Speed = (1.2f, 2.4f),
            Spread = 180f,
            Radius = 0.3f,
            Drag = 2.5f,
            Gravity = -0.6f,
            Size = (0.45f, 0.75f),
            SizeOverLife = [0.6f, 1.2f, 1.3f],
            Colors = [Rgba.Hex("#FFFFFF"), Rgba.Hex("#F4EFE6")],
            ColorOverLife = [Rgba.White, Rgba.White.WithAlpha(0.85f), Rgba.White.WithAlpha(0f)],
            Shape = ParticleShape.Ball,
            Unlit = false,
        };

    /// <summary>Bright tumbling cubes thrown up and falling, for a level-up.</summary>
    public static ParticleSettings Confetti { get; } =
        new()
        {
            MaxParticles = 80,
            Duration = 0.6f,
            Bursts = [new ParticleBurst(0f, 50), new ParticleBurst(0.15f, 30)],
            Lifetime = (1.6f, 2.4f),
            Speed = (4f, 7f),
            Spread = 35f,
            Gravity = 7f,
            Drag = 1.2f,
            Size = (0.1f, 0.16f),
            SizeOverLife = [1f, 1f, 0f],
            Colors =
            [
                Rgba.Hex("#4CC94A"),
                Rgba.Hex("#3FA9F5"),
                Rgba.Hex("#A55EEA"),
                Rgba.Hex("#FF8A3D"),
                Rgba.Hex("#FFC83D"),
                Rgba.Hex("#F0524F"),
            ],
            ColorOverLife = [Rgba.White, Rgba.White],
            Spin = (180f, 540f),
            Shape = ParticleShape.Cube,
            Unlit = false,
        };

    /// <summary>Small gold glints that rise and wink out, for rewards and upgrades.</summary>
    public static ParticleSettings Sparkles { get; } =
        new()
        {
            MaxParticles = 24,
            Duration = 0.4f,
            Bursts = [new ParticleBurst(0f, 12)],
            Rate = 20f,
            Lifetime = (0.4f, 0.8f),
            Speed = (0.6f, 1.6f),
            Spread = 70f,
            Radius = 0.4f,
            Size = (0.12f, 0.22f),
            SizeOverLife = [0.2f, 1f, 0f],
            Colors = [Rgba.Hex("#FFC83D"), Rgba.Hex("#FFF1B8")],
            ColorOverLife = [Rgba.White, Rgba.White, Rgba.White.WithAlpha(0f)],
            Spin = (-90f, 90f),
        };
}
