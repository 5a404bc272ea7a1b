using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>An axis-aligned box in world space, used to find candidate pairs before exact tests.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    /// <summary>True when the two boxes share any point.</summary>
    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X
        && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y
        && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z
        && Max.Z >= other.Min.Z;

    /// <summary>The box grown by a margin on every side.</summary>
    public Aabb Inflate(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box holding both.</summary>
    public Aabb Union(in Aabb other) =>
        new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
