namespace Corvane.Engine.Physics;

/// <summary>Two colliders that overlapped on the last step, with the registrations they had when they met.</summary>
internal sealed class TriggerPair(Collider first, Collider second)
{
    public Collider First { get; } = first;
    public Collider Second { get; } = second;
    public int FirstRegistration { get; } = first.Registration;
    public int SecondRegistration { get; } = second.Registration;

    /// <summary>The step that last found the two overlapping.</summary>
    public long SeenAtStep { get; set; }

    /// <summary>False once either side was disabled, destroyed or re-registered since the pair met.</summary>
    public bool IsCurrent =>
        PhysicsSystem.IsLive(First)
        && PhysicsSystem.IsLive(Second)
        && First.Registration == FirstRegistration
        && Second.Registration == SecondRegistration;
}
