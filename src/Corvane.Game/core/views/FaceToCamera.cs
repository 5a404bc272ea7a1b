using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Keeps facing the same way as the main camera, on creation and every frame.</summary>
public sealed class FaceToCamera : Component
{
    protected override void OnCreate() => Face();

    protected override void OnUpdate() => Face();

    private void Face()
    {
        var camera = Camera.Main;
        if (camera.IsAlive())
            Transform.Rotation = camera.Transform.LocalRotation;
    }
}
