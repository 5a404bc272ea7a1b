using System.Numerics;

namespace Corvane.Engine.Physics;

/// <summary>What a cast struck: the collider, the point on its surface, the surface normal and the distance travelled.</summary>
public readonly record struct RaycastHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
);
