using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The ad-break countdown badge: the seconds left, the cash the break brings, and a draining bar.</summary>
public sealed class UIAdsCooldown : Component
{
    private float _timer;
    private float _duration;

    /// <summary>The badge object, hidden when the time is up.</summary>
    public required Entity UiObj { get; init; }

    public required Text TimeValue { get; init; }
    public required Text CashValue { get; init; }

    /// <summary>The draining bar.</summary>
    public required Image Progress { get; init; }

    /// <summary>Shows the badge for a countdown of some seconds.</summary>
    public void Show(float duration)
    {
        _timer = _duration = duration;
        CashValue.Content = string.Format(
            CultureInfo.InvariantCulture,
            "+{0}",
            LevelManager.Instance?.CashInterReward ?? 0
        );
        UiObj.SetActive(true);
    }

    protected override void OnCreate() => GameEvents.callAdsNoticeCooldown += Show;

    protected override void OnDestroyed() => GameEvents.callAdsNoticeCooldown -= Show;

    protected override void OnUpdate()
    {
        if (!UiObj.ActiveSelf)
            return;
        _timer -= GameTime.Delta;
        TimeValue.Content = ((int)_timer).ToString(CultureInfo.InvariantCulture);
        Progress.FillAmount = _duration > 0f ? Math.Clamp(_timer / _duration, 0f, 1f) : 0f;
        if (_timer <= 0f)
            UiObj.SetActive(false);
    }
}
