using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A HUD badge of one timed booster: shown while its booster runs, with a draining fill and the time left as minutes
/// and seconds. The record belongs to the booster; the badge only reads it.
/// </summary>
public abstract class UIBoosterBase : Component
{
    /// <summary>The visible badge.</summary>
    public required Entity View;

    /// <summary>The draining fill.</summary>
    public Image? _progress;

    /// <summary>The time left.</summary>
    public Text? _timer;

    private BoosterData? _data;
    private float _duration;

    /// <summary>The record shown, if any.</summary>
    public BoosterData? Data => _data;

    /// <summary>The booster started (time left) or ended (none).</summary>
    public virtual void OnBoosterActive(BoosterData data, float duration)
    {
        _data = data;
        _duration = duration;
        if (data.CurrentTimer > 0f)
        {
            View.SetActive(true);
            Draw();
            return;
        }

        View.SetActive(false);
    }

    /// <summary>The text of a time left: "mm:ss" of the whole seconds.</summary>
    public static string Format(float secondsLeft)
    {
        var s = (int)secondsLeft;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", s / 60, s % 60);
    }

    protected override void OnLateUpdate()
    {
        if (View.ActiveSelf)
            Draw();
    }

    private void Draw()
    {
        if (_data is null)
            return;
        if (_progress is not null)
            _progress.FillAmount = _duration > 0f ? _data.CurrentTimer / _duration : 0f;
        if (_timer is not null)
            _timer.Content = Format(_data.CurrentTimer);
    }
}
