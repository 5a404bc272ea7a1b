using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The bubble over the waiting benefactor: the cash it brings and the time it will wait. When the whole seconds left
/// reach 0 it announces the time is up. It holds while the offer stands open, so nobody pays for a visitor who leaves.
/// </summary>
public sealed class OrdersBenefactorScripts : Component
{
    /// <summary>The time left.</summary>
    public Text? _textTimeRemain;

    /// <summary>The cash the visit brings.</summary>
    public Text? _textReward;

    private float _currentTime;
    private bool _isOff = true;

    /// <summary>The multiplier of the visit's cash.</summary>
    public static float TotalCash => RemoteConfig.Current.BenefactorConfig.TotalCash;

    /// <summary>Seconds left.</summary>
    public float CurrentTime => _currentTime;

    /// <summary>True while counting.</summary>
    public bool Counting => !_isOff;

    /// <summary>While true the countdown waits (the offer is open).</summary>
    public bool Held { get; set; }

    /// <summary>Starts the countdown from the configured wait and shows what the visit brings.</summary>
    public void OnInit()
    {
        var cash =
            (LevelManager.Instance?.GetCashBooster() ?? GamePrefs.RestaurantBoosterCashUpgrade)
            * TotalCash;
        if (_textReward is not null)
            _textReward.Content = "+" + Utils.FormatNumber(cash);
        _currentTime = RemoteConfig.Current.BenefactorConfig.LifeTime;
        _isOff = false;
        Held = false;
        Draw();
    }

    /// <summary>Stops counting.</summary>
    public void Stop() => _isOff = true;

    /// <summary>Turns the bubble like the main camera.</summary>
    public void UpdateRotation()
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }

    protected override void OnUpdate()
    {
        if (_isOff || Held)
            return;
        _currentTime -= GameTime.Delta;
        Draw();
        if ((int)_currentTime > 0)
            return;
        _isOff = true;
        GameEvents.BenefactorTimeUp.Raise();
    }

    private void Draw()
    {
        if (_textTimeRemain is null)
            return;
        var s = Math.Max(0, (int)_currentTime);
        _textTimeRemain.Content = string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}",
            s / 60,
            s % 60
        );
    }
}
