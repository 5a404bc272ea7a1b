using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Copies a target's world position every frame while following is on.</summary>
public sealed class ObjectFollowTransform : Component
{
    public Transform[] _targets = [];
    public bool _isUpdate = true;
    public Transform? _targetTransform;

    /// <summary>Follows a target and snaps to it at once.</summary>
    public void SetTargetToFollow(Transform? target)
    {
        _targetTransform = target;
        if (target is not null && target.Entity.IsAlive())
            Transform.Position = target.Position;
    }

    /// <summary>Follows an entry of the target list; an index outside it changes nothing.</summary>
    public void SetTargetIndex(int index)
    {
        if (index < 0 || index >= _targets.Length)
            return;
        SetTargetToFollow(_targets[index]);
    }

    protected override void OnUpdate()
    {
        if (!_isUpdate || _targetTransform is null || !_targetTransform.Entity.IsAlive())
            return;
        Transform.Position = _targetTransform.Position;
    }
}
