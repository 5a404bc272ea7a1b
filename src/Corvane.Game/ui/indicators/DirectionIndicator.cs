using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// An arrow of the HUD that turns about its fixed anchor toward a floor object, as seen from the player: its pivot is
/// drawn pointing up and turned in the screen plane. Showing or hiding it is its object's active flag.
/// </summary>
public sealed class DirectionIndicator : Component, ITargetIndicator
{
    private const float NearZero = 1e-5f;
    private const float PlayerLift = 3f;

    private Camera? _mainCam;
    private Transform? _playerTransform;

    /// <summary>The part of the arrow that turns.</summary>
    public required Transform ArrowPivot { get; init; }

    /// <summary>What the arrow points at; none leaves it still.</summary>
    public Transform? Target { get; set; }

    /// <summary>The target's last screen position: pixels, and the depth from the camera.</summary>
    public Vector3 ScreenPosition { get; private set; }

    /// <summary>The z angle, in degrees, that turns an up-pointing arrow along a screen direction.</summary>
    public static float AngleOf(Vector2 direction)
    {
        var length = direction.Length();
        if (length <= NearZero)
            return 0f;
        var d = direction / length;
        var angle = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <inheritdoc/>
    public void SetTarget(Transform? target) => Target = target;

    /// <inheritdoc/>
    public void Show(bool value) => Entity.SetActive(value);

    protected override void OnFirstFrame()
    {
        _mainCam = GameController.Instance?.MainCamera;
        _playerTransform = GameController.Instance?.MainCharacter.Transform;
    }

    protected override void OnLateUpdate()
    {
        var target = Target;
        if (
            target is null
            || !target.Entity.IsAlive()
            || !_mainCam.IsAlive()
            || _playerTransform is null
            || !_playerTransform.Entity.IsAlive()
        )
            return;
        ScreenPosition = _mainCam.WorldToScreen(target.Position);
        var player = _mainCam.WorldToScreen(_playerTransform.Position + Vector3.UnitY * PlayerLift);
        var d = ScreenPosition - player;
        ArrowPivot.LocalEulerAngles = new Vector3(0f, 0f, AngleOf(new Vector2(d.X, d.Y)));
    }
}
