/*
 * Offers a cash bonus in exchange for a rewarded ad and reports the outcome to analytics. OnCreate
 * computes the amount and locks the decline button, which the ShowNoThanks routine fades in and
 * unlocks. Accepting goes through AdsController, whose callback either pays and closes the popup
 * or leaves it open for another try. Both ways out end in Close, whose event makes AdsRWBonusTimer
 * start a new interval.
 */
using System.Collections;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The ad bonus for players who own no-ads: a cash bonus for a rewarded ad. "No thanks" can be pressed only after a
/// short wait; an ad not watched leaves the popup open.
/// </summary>
public sealed class AdsRewardPopup : Component
{
    private const float NoThanksDelay = 2.5f;
    private const float NoThanksFade = 0.5f;
    private const string Location = "ads_rw_bonus";

    public required Entity _goCashBag;
    public required Button _btnNoThanks;
    public required Text _textNoThanks;
    public required Text _cashValue;
    public required Button _btnAds;

    private float _cashReward;
    private bool _counted;
    /// <summary>
    /// True from the request until its callback, so further presses cannot ask for a second ad
    /// meanwhile.
    /// </summary>
    private bool _waitingForAd;

    private static float Interval => RemoteConfig.Current.AdsConfig.RewardBonusInterval;

    /// <summary>The cash the bonus pays.</summary>
    public float Reward => _cashReward;

    protected override void OnCreate()
    {
        GlobalValues.popupCount += 1;
        _counted = true;
        // Booster cash times the configured ratio, for example 200 × 1.5 = 300; without a
        // LevelManager the bonus is 0.
        _cashReward =
            (LevelManager.Instance?.GetCashBooster() ?? 0f)
            * RemoteConfig.Current.AdsConfig.RewardBonusRatio;
        _cashValue.Content = "+" + Utils.FormatNumber(_cashReward);
        _btnNoThanks.Interactable = false;
        _textNoThanks.Color = _textNoThanks.Color.WithAlpha(0f);
        _btnNoThanks.Clicked += ClickButtonNoThanks;
        _btnAds.Clicked += ClickButtonAds;
        AnalyticGameplay.AdsBonusShow(Interval, _cashReward);
    }

    protected override void OnFirstFrame() => StartRoutine(ShowNoThanks());

    protected override void OnDestroyed()
    {
        if (_counted)
            GlobalValues.popupCount = Math.Max(0, GlobalValues.popupCount - 1);
    }

    private IEnumerator ShowNoThanks()
    {
        yield return Wait.RealSeconds(NoThanksDelay);
        // Alpha follows elapsed unscaled time, so 0.25 s into the fade it is 0.5. The loop ends
        // without drawing the final value, which is why full white is set after it.
        for (var t = 0f; t < NoThanksFade; t += GameTime.UnscaledDelta)
        {
            _textNoThanks.Color = Rgba.White.WithAlpha(t / NoThanksFade);
            yield return null;
        }

        _textNoThanks.Color = Rgba.White;
        // Unlocked only after the wait and the fade, about 3 s after the routine starts.
        _btnNoThanks.Interactable = true;
    }

    /// <summary>Declines the bonus.</summary>
    public void ClickButtonNoThanks()
    {
        // Being public, the method can be called without the button, so the lock is checked here
        // too.
        if (!_btnNoThanks.Interactable)
            return;
        AnalyticGameplay.AdsBonusClick("no_thanks", Interval, _cashReward);
        SoundManager.Instance?.PlayUIClick();
        Close();
    }

    /// <summary>Watches a rewarded ad for the bonus.</summary>
    public void ClickButtonAds()
    {
        if (_waitingForAd)
            return;
        // Must be set before the request: with no ad layer, AdsController runs the callback inside
        // the call, and setting the flag afterwards would leave it stuck at true.
        _waitingForAd = true;
        AnalyticGameplay.AdsBonusClick("ads", Interval, _cashReward);
        SoundManager.Instance?.PlayUIClick();
        AdsController.ShowRewardAds(
            watched =>
            {
                _waitingForAd = false;
                // The answer may come after the popup was destroyed; it is then dropped before the
                // entity is touched.
                if (!this.IsAlive())
                    return;
                if (!watched)
                {
                    AnalyticGameplay.AdsBonusFail(Interval, _cashReward);
                    return;
                }

                AnalyticGameplay.AdsBonusSuccess(Interval, _cashReward);
                GlobalValues.AddCash(_cashReward, true);
                // AddCash gets the fractional amount, while analytics and the collecting effect
                // get it truncated: 150.75 is reported as 150.
                AnalyticGameplay.ResourceIncome(Location, "ads", "cash", (int)_cashReward);
                GameEvents.OnCollectingReward.Raise(
                    CurrencyType.Cash,
                    new CollectingData
                    {
                        startTransform = _goCashBag.Transform.Position,
                        goldEnd = (int)_cashReward,
                    },
                    ScreenType.Game
                );
                GameController.Instance?.MainCharacter.PlayAddMoneyEffects(_cashReward);
                Close();
            },
            Location,
            VIDEOREWARD.cash
        );
    }

    /// <summary>Closes the popup and restarts the bonus timer.</summary>
    public void Close()
    {
        World.Destroy(Entity);
        // The timer disabled itself before asking for this popup, so it needs this event to run
        // again without waiting for a login or a no-ads change.
        GameEvents.onAdsRWPopupClosed.Raise();
    }
}
