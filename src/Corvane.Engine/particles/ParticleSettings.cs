using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Particles;

/// <summary>The tunable values of a particle effect. Ranges are (min, max) and drawn uniformly per particle.</summary>
public sealed record ParticleSettings
{
    /// <summary>The most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; init; } = 48;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>Starts a new cycle when one ends; otherwise the effect stops after one.</summary>
    public bool Looping { get; init; }

    /// <summary>Particles emitted per second while a cycle runs.</summary>
    public float Rate { get; init; }

    /// <summary>Particles emitted at once at times within each cycle.</summary>
    public ParticleBurst[] Bursts { get; init; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1f);

    /// <summary>Units per second at birth.</summary>
    public (float Min, float Max) Speed { get; init; } = (1f, 2f);

    /// <summary>The emission axis, in the emitter's local space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone around the axis (180 sends particles every way).</summary>
    public float Spread { get; init; } = 30f;

    /// <summary>Radius of the sphere particles are born in, in world units.</summary>
    public float Radius { get; init; }

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The fraction of speed lost per second.</summary>
    public float Drag { get; init; }

    /// <summary>Edge length at birth in world units.</summary>
    public (float Min, float Max) Size { get; init; } = (0.2f, 0.3f);

    /// <summary>Size factors spread evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; init; } = [1f, 1f];

    /// <summary>Birth colours; each particle takes one at random.</summary>
    public Rgba[] Colors { get; init; } = [Rgba.White];

    /// <summary>Tints spread evenly over a particle's life, multiplied into its colour (alpha fades).</summary>
    public Rgba[] ColorOverLife { get; init; } = [Rgba.White, Rgba.White.WithAlpha(0f)];

    /// <summary>Degrees per second a particle turns (cubes tumble, quads roll).</summary>
    public (float Min, float Max) Spin { get; init; }

    public ParticleShape Shape { get; init; } = ParticleShape.Quad;

    /// <summary>Ignores lights (sparkles, puffs).</summary>
    public bool Unlit { get; init; } = true;

    /// <summary>Runs on unscaled time, for effects over a stopped game.</summary>
    public bool RealTime { get; init; }
}
