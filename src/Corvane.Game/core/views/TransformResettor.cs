using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>After every frame's movement, undoes inherited rotation or scale (labels above swaying stacks).</summary>
public sealed class TransformResettor : Component
{
    public bool _rotation;
    public bool _scale;

    protected override void OnLateUpdate()
    {
        if (_rotation)
            Transform.Rotation = Quaternion.Identity;
        if (_scale)
            Transform.LocalScale = Vector3.One;
    }
}
