using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Opens the ad bonus every so often for players who own no-ads. It waits for a restaurant, with its player, no popup
/// open and the player not busy: the bonus pays through the player.
/// </summary>
public sealed class AdsRWBonusTimer : Component
{
    /// <summary>The bonus popup's key.</summary>
    public const string PopupKey = "AdsRewardPopup";

    private float _timer;

    protected override void OnCreate()
    {
        GameEvents.onLogin += OnLogin;
        GameEvents.onAdsRWPopupClosed += ResetState;
        GameEvents.onNoAdsStateChanged += OnNoAds;
        Enabled = false;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onLogin -= OnLogin;
        GameEvents.onAdsRWPopupClosed -= ResetState;
        GameEvents.onNoAdsStateChanged -= OnNoAds;
    }

    private void OnLogin(bool isNewDay) => ResetState();

    private void OnNoAds(bool noAds) => ResetState();

    /// <summary>Runs the timer from the full interval exactly when no-ads is owned.</summary>
    public void ResetState()
    {
        Enabled = GlobalValues.NoAds;
        _timer = RemoteConfig.Current.AdsConfig.RewardBonusInterval;
    }

    /// <summary>Seconds until the bonus is due.</summary>
    public float SecondsLeft => _timer;

    protected override void OnUpdate()
    {
        _timer -= GameTime.UnscaledDelta;
        if (_timer > 0f)
            return;
        if (
            GlobalValues.popupCount > 0
            || GlobalValues.isMCWorking
            || GameController.Instance is null
        )
            return;
        Enabled = false;
        GameEvents.showPopup.Raise(PopupKey, null);
    }
}
