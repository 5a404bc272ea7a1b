using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>The physics of the running world, for game code.</summary>
public static class Physics
{
    private static PhysicsSystem Current =>
        PhysicsSystem.Of(
            World.Current ?? throw new InvalidOperationException("No world is running.")
        );

    /// <summary>Which layer pairs meet in triggers and contacts.</summary>
    public static LayerTable Layers => Current.Layers;

    /// <inheritdoc cref="PhysicsSystem.SphereCast"/>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance,
        int layerMask = LayerMask.All
    ) => Current.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);

    /// <inheritdoc cref="PhysicsSystem.Raycast"/>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance,
        int layerMask = LayerMask.All
    ) => Current.Raycast(origin, direction, maxDistance, layerMask, out hit);
}
