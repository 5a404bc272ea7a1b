using System.Collections;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Turns a flat picture to face the camera: once when a camera is known, and every frame when asked.</summary>
public sealed class SpriteBillboard : Component
{
    public bool _isUpdate;
    public Camera? _mainCamera;

    protected override void OnFirstFrame() => StartRoutine(WaitForCamera());

    protected override void OnUpdate()
    {
        if (_isUpdate && _mainCamera.IsAlive())
            Transform.Rotation = _mainCamera.Transform.LocalRotation;
    }

    private IEnumerator WaitForCamera()
    {
        while (!_mainCamera.IsAlive())
        {
            _mainCamera = GameController.Instance?.MainCamera;
            if (!_mainCamera.IsAlive())
                yield return null;
        }

        Transform.Rotation = _mainCamera.Transform.LocalRotation;
    }
}
