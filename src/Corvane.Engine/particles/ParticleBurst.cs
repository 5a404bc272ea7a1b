namespace Corvane.Engine.Particles;

/// <summary>A number of particles emitted at once, a time after each cycle starts.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
