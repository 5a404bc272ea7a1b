using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Keeps a carried stack at a hand of the character, turned with the character, after each frame's poses.</summary>
public sealed class StackFollower : Component, IStackFollower
{
    private Transform? _target;

    /// <summary>What the stack turns with: the character's turning child.</summary>
    public Transform? Facing { get; init; }

    /// <summary>The hand followed now.</summary>
    public Transform? Target => _target is not null && _target.Entity.IsAlive() ? _target : null;

    /// <inheritdoc/>
    public void Follow(Transform target)
    {
        _target = target;
        Snap();
    }

    protected override void OnLateUpdate() => Snap();

    private void Snap()
    {
        if (Target is not { } target)
            return;
        Transform.Position = target.Position;
        if (Facing is not null && Facing.Entity.IsAlive())
            Transform.Rotation = Facing.Rotation;
    }
}
