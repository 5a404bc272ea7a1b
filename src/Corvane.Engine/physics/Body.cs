using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// Makes an entity and its children a moving thing in physics. Code moves it (or its velocity does); on every physics
/// step its solid colliders are pushed out of solid colliders that belong to no body, and each touching pair is
/// reported through <see cref="Component.OnContactStay"/> to both sides. Bodies never push one another. Triggers meet
/// only colliders of a body (or a trigger of a body meets any collider), so whatever walks into zones needs one;
/// a walker steered by navigation turns <see cref="PushedOut"/> off.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Metres per second added to the position on each physics step.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees per second about the world axes, applied on each physics step.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Off: the body is moved by code only and never pushed out (its contacts are still reported).</summary>
    public bool PushedOut { get; set; } = true;

    /// <summary>
    /// On: a walker of the floor, pushed out sideways only, so that a solid that appears under him (a table bought
    /// where he stands) moves him aside rather than lifting him onto it.
    /// </summary>
    public bool KeepsToFloor { get; set; }

    protected internal override void OnEnabled() => PhysicsSystem.Of(World).AddBody(this);

    protected internal override void OnDisabled() => PhysicsSystem.Of(World).RemoveBody(this);
}
