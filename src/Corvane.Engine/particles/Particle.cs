using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Particles;

/// <summary>One live particle of an emitter, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public Rgba Color;
    public float Spin;
    public float Angle;
    public Vector3 SpinAxis;
}
