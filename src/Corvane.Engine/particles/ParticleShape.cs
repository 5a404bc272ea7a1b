namespace Corvane.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A square turned to the camera (puffs, sparkles).</summary>
    Quad,

    /// <summary>A small spinning cube (confetti, crumbs).</summary>
    Cube,

    /// <summary>A low-poly ball, lit like the world (puffs of smoke and dust).</summary>
    Ball,
}
