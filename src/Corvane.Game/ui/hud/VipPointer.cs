using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A pointer on the screen's edge toward a VIP who is off screen: hidden while the VIP is in view, otherwise clamped
/// 150 pixels inside the edges and turned toward it from the player.
/// </summary>
public sealed class VipPointer : Component
{
    /// <summary>Pixels kept from each edge.</summary>
    public const float Edge = 150f;

    private const float NearZero = 1e-5f;

    private CustomerVipObject? _customerVipObject;
    private UiRect? _border;
    private bool _initialized;

    /// <summary>What is shown while the VIP is off screen.</summary>
    public required Entity Visual { get; init; }

    /// <summary>The part turned toward the VIP.</summary>
    public required Transform ArrowPivot { get; init; }

    /// <summary>The pointer's screen position, in pixels, after the last frame.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>Starts following a VIP; the border is kept for the layout.</summary>
    public void Init(CustomerVipObject customerVipObject, UiRect? border)
    {
        _customerVipObject = customerVipObject;
        _border = border;
        _initialized = true;
    }

    /// <summary>The border given at start.</summary>
    public UiRect? Border => _border;

    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (!_initialized || !_customerVipObject.IsAlive() || !camera.IsAlive())
            return;
        var width = World.Screen.Width;
        var height = World.Screen.Height;
        var p = camera.WorldToScreen(_customerVipObject.Transform.Position);
        if (p.X > 0f && p.X < width - Edge && p.Y > 0f && p.Y < height - Edge)
        {
            Visual.SetActive(false);
            return;
        }

        Visual.SetActive(true);
        var player = GameController.Instance?.MainCharacter;
        var from = player is null
            ? new Vector3(width / 2f, height / 2f, 0f)
            : camera.WorldToScreen(player.Transform.Position);
        var d = new Vector2(p.X - from.X, p.Y - from.Y);
        ArrowPivot.LocalEulerAngles = new Vector3(
            0f,
            0f,
            d.Length() <= NearZero ? 0f : DirectionIndicator.AngleOf(d)
        );
        ScreenPosition = new Vector2(
            Math.Clamp(p.X, Edge, width - Edge),
            Math.Clamp(p.Y, Edge, height - Edge)
        );
        var units = width > 0 ? 1080f / width : 1f;
        Transform.LocalPosition = new Vector3(ScreenPosition * units, 0f);
    }
}
