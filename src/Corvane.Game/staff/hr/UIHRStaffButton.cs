using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The HUD button of the HR desk: shown once the desk is ready, it pulses while a post can be upgraded and shows the desk.</summary>
public sealed class UIHRStaffButton : Component
{
    /// <summary>Scale the icon pulses to.</summary>
    public const float PulseScale = 1.2f;

    /// <summary>Seconds of half a pulse.</summary>
    public const float PulseSeconds = 0.5f;

    private bool _listens;

    /// <summary>Where the camera looks when the button is tapped; none leaves the camera.</summary>
    public Transform? FocusPoint { get; set; }

    /// <summary>The icon that pulses.</summary>
    public required Transform IconTransform { get; init; }

    /// <summary>The button object, hidden until the desk is ready.</summary>
    public required Entity ButtonObject { get; init; }

    /// <summary>The button.</summary>
    public required Button Button { get; init; }

    /// <summary>The icon is pulsing.</summary>
    public bool IsPulsing => Tween.IsTweening(IconTransform);

    /// <summary>Stops the pulse and shows the desk.</summary>
    public void ClickButton()
    {
        Tween.Kill(IconTransform);
        IconTransform.LocalScale = System.Numerics.Vector3.One;
        if (FocusPoint is { } focus && focus.Entity.IsAlive())
            GameEvents.callCameraFocus.Raise(focus.Position, () => { });
        AnalyticGameplay.BtnUIClick("gameplay", "hr_btn");
    }

    protected override void OnCreate()
    {
        GameEvents.onHRStaffReady += OnReady;
        GameEvents.onHRStaffCanUpgrade += OnCanUpgrade;
        Button.Clicked += ClickButton;
        _listens = true;
    }

    protected override void OnDestroyed()
    {
        if (_listens)
        {
            GameEvents.onHRStaffReady -= OnReady;
            GameEvents.onHRStaffCanUpgrade -= OnCanUpgrade;
        }

        _listens = false;
        Tween.Kill(IconTransform);
    }

    private void OnReady()
    {
        FocusPoint ??= HRStaffManager.Current?.Transform;
        ButtonObject.SetActive(true);
    }

    private void OnCanUpgrade()
    {
        Tween.Kill(IconTransform);
        IconTransform.LocalScale = System.Numerics.Vector3.One;
        Tween.Scale(IconTransform, PulseScale, PulseSeconds).Loops(-1, LoopStyle.Yoyo);
    }
}
