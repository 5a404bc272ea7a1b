/*
 * Runs a countdown notice whose outcome is decided by the interstitial events in AdsEvents.
 * OnCreate fixes the reward, subscribes and starts the countdown; OnUpdate drains the timer and
 * then hands over to Linger, which destroys the entity after its wait. The ad's result arrives
 * separately through the handlers: a finished ad goes on to ClickButtonGet, which pays, and a
 * failed one only closes the notice. While it lives, the notice is counted in
 * GlobalValues.popupCount, which holds back AdsRWBonusTimer.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The ad-break notice: counts down to the interstitial and pays its cash once the interstitial was watched to its
/// end. An interstitial that fails pays nothing; one that never comes lets the notice go 5 s after its countdown.
/// </summary>
public sealed class AdsInterPopup : Component
{
    private const float LingerSeconds = 5f;

    public required Entity _goReward;
    public required Text _cashInfo;
    public required Text _cashReward;
    public required Text _timeValue;
    public required Image _progress;

    private float _timer;
    private int _cashRewardValue;
    private bool _running;
    /// <summary>
    /// Set once OnCreate has raised popupCount, so OnDestroyed takes back only an increment that
    /// was really made.
    /// </summary>
    private bool _counted;
    private bool _paid;

    /// <summary>
    /// The floor of 0.01 s keeps the division in ShowTime away from zero when the configured
    /// cooldown is zero or negative.
    /// </summary>
    private static float Cooldown =>
        Math.Max(0.01f, RemoteConfig.Current.AdsConfig.InterstitialNoticeCooldown);

    /// <summary>The cash the notice pays.</summary>
    public int Reward => _cashRewardValue;

    protected override void OnCreate()
    {
        GlobalValues.popupCount += 1;
        _counted = true;
        _cashRewardValue = LevelManager.Instance?.CashInterReward ?? 0;
        _cashInfo.Content = "+" + Utils.FormatNumber(_cashRewardValue);
        _cashReward.Content = _cashInfo.Content;
        _timer = Cooldown;
        _running = true;
        // These delegates are static and outlive the notice, so each subscription needs its
        // counterpart in OnDestroyed.
        AdsEvents.Interstitial.OnShow += OnShow;
        AdsEvents.Interstitial.OnFinish += OnFinish;
        AdsEvents.Interstitial.OnShowFailed += OnShowFailed;
        AnalyticGameplay.AdsBreakPopup(_timer, _cashRewardValue);
        ShowTime();
    }

    protected override void OnDestroyed()
    {
        AdsEvents.Interstitial.OnShow -= OnShow;
        AdsEvents.Interstitial.OnFinish -= OnFinish;
        AdsEvents.Interstitial.OnShowFailed -= OnShowFailed;
        if (_counted)
            GlobalValues.popupCount = Math.Max(0, GlobalValues.popupCount - 1);
    }

    protected override void OnUpdate()
    {
        if (!_running)
            return;
        _timer -= GameTime.UnscaledDelta;
        ShowTime();
        if (_timer > 0f)
            return;
        // The timer stays at or below zero from here on, so without this every later frame would
        // start another Linger.
        _running = false;
        StartRoutine(Linger());
    }

    private void ShowTime()
    {
        // The cast drops the fraction: with 2.9 s left the text reads 2, and it already reads 0
        // during the last second.
        _timeValue.Content = $"{Math.Max(0, (int)_timer)}";
        _progress.FillAmount = Math.Clamp(_timer / Cooldown, 0f, 1f);
    }

    private IEnumerator Linger()
    {
        yield return Wait.RealSeconds(LingerSeconds);
        World.Destroy(Entity);
    }

    private void OnShow(string location, AdNetwork.AdInfo info) =>
        AnalyticGameplay.AdsBreakShow(_timer, _cashRewardValue);

    private void OnFinish(string location, AdNetwork.AdInfo info)
    {
        AnalyticGameplay.AdsBreakSuccess(_timer, _cashRewardValue);
        ClickButtonGet();
    }

    private void OnShowFailed(string location, AdNetwork.AdInfo info, AdNetwork.AdError error)
    {
        AnalyticGameplay.AdsBreakFail(_timer, _cashRewardValue);
        World.Destroy(Entity);
    }

    /// <summary>Pays the ad-break reward, once, and closes the notice.</summary>
    public void ClickButtonGet()
    {
        // The method is public and also reached from OnFinish, so a repeated call must not pay
        // again.
        if (_paid)
            return;
        _paid = true;
        AnalyticGameplay.AdsBreakReward(_timer, _cashRewardValue);
        GlobalValues.AddCash(_cashRewardValue, true);
        AnalyticGameplay.ResourceIncome("ads_inter", "free", "cash", _cashRewardValue);
        GameEvents.OnCollectingReward.Raise(
            CurrencyType.Cash,
            new CollectingData
            {
                startTransform = _goReward.Transform.Position,
                goldEnd = _cashRewardValue,
            },
            ScreenType.Game
        );
        GameController.Instance?.MainCharacter.PlayAddMoneyEffects(_cashRewardValue);
        World.Destroy(Entity);
    }
}
