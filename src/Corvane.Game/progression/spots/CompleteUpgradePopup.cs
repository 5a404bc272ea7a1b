using System.Globalization;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The quick-complete bubble over a floor spot whose player ran dry: finish the upgrade for gems, or for a rewarded
/// ad that also pays the cash booster less what was still due. It follows the spot on screen.
/// </summary>
public sealed class CompleteUpgradePopup : Component
{
    private CompleteUpgradeData? _data;
    private Vector3 _upgradePosition;
    private float _cashReward;
    private bool _wired;
    private Canvas? _uiCanvas;

    /// <summary>The visible bubble.</summary>
    public required UiRect _bubbleTransform { get; init; }

    public required Text _textGem { get; init; }

    public required Text _textCash { get; init; }

    /// <summary>The visible bubble.</summary>
    public UiRect Bubble => _bubbleTransform;

    /// <summary>The gem price text.</summary>
    public Text TextGem => _textGem;

    /// <summary>The cash bonus text.</summary>
    public Text TextCash => _textCash;

    /// <summary>The gem button, wired when created.</summary>
    public Button? GemButton { get; init; }

    /// <summary>The advertisement button, wired when created.</summary>
    public Button? AdsButton { get; init; }

    /// <summary>The request shown now, or none.</summary>
    public CompleteUpgradeData? Data => _data;

    /// <summary>Cash the advertisement choice pays on top of completing the spot.</summary>
    public float CashReward => _cashReward;

    /// <summary>The bubble is showing.</summary>
    public bool IsShown => Bubble.Entity.ActiveSelf;

    /// <summary>The UI canvas the bubble was placed on, or none.</summary>
    public Canvas? UiCanvas => _uiCanvas;

    /// <summary>Shows the bubble for a request over its spot, on the UI canvas that hosts it.</summary>
    public void SetPosition(CompleteUpgradeData data, Canvas? canvas)
    {
        _uiCanvas = canvas;
        SetPosition(data);
    }

    /// <summary>Shows the bubble for a request over its spot.</summary>
    public void SetPosition(CompleteUpgradeData data)
    {
        _data = data;
        _upgradePosition = data.Position;
        Follow();
        var amount =
            LevelManager.Instance?.GetCashBooster() ?? GamePrefs.RestaurantBoosterCashUpgrade;
        _cashReward = amount - data.CashRemain;
        TextCash.Content = "+" + Utils.FormatNumber(amount);
        TextGem.Content = data.Gem.ToString(CultureInfo.InvariantCulture);
        Bubble.Entity.SetActive(true);
        AnalyticGameplay.QuickUpgradeShow(data.Id, data.CashRequire, data.CashRemain);
    }

    /// <summary>Hides the bubble.</summary>
    public void PopupHide()
    {
        Bubble.Entity.SetActive(false);
        if (_data is { } data)
            AnalyticGameplay.QuickUpgradeOff(data.Id, data.CashRequire, data.CashRemain);
    }

    /// <summary>Pays the gem price and completes the spot; a shortage reports a failed attempt and stays.</summary>
    public void ClickButtonGem()
    {
        if (_data is not { } data)
            return;
        AnalyticGameplay.QuickUpgradeClick(data.Id, "gem", data.CashRequire, data.CashRemain);
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                {
                    data.OnFailed?.Invoke(CurrencyType.Gem);
                    AnalyticGameplay.QuickUpgradeFail(
                        data.Id,
                        "gem",
                        data.CashRequire,
                        data.CashRemain
                    );
                    return;
                }

                data.OnCompleted?.Invoke(CurrencyType.Gem);
                GameEvents.CompleteUpgradeHide.Raise();
                AnalyticFTUE.LogEvent("FTUE22_complete_success");
                AnalyticFTUE.LogEvent("FTUE22_complete_gem");
                AnalyticGameplay.QuickUpgradeSuccess(
                    data.Id,
                    "gem",
                    data.CashRequire,
                    data.CashRemain
                );
            },
            "gameplay",
            ("upgrade_" + data.UpgradeType).ToLowerInvariant(),
            data.Gem
        );
    }

    /// <summary>Asks for a rewarded ad; watched, it pays the bonus and completes the spot.</summary>
    public void ClickButtonAds()
    {
        if (_data is not { } data)
            return;
        AnalyticGameplay.QuickUpgradeClick(data.Id, "ads", data.CashRequire, data.CashRemain);
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        SoundManager.Instance?.PlayUIClick();
        AdsController.ShowRewardAds(
            watched => OnAdsResult(data, watched),
            "complete_upgrade",
            VIDEOREWARD.cash
        );
    }

    protected override void OnCreate()
    {
        if (GemButton is not null)
            GemButton.Clicked += ClickButtonGem;
        if (AdsButton is not null)
            AdsButton.Clicked += ClickButtonAds;
        _wired = true;
    }

    protected override void OnLateUpdate() => Follow();

    protected override void OnDestroyed()
    {
        if (!_wired)
            return;
        if (GemButton is not null)
            GemButton.Clicked -= ClickButtonGem;
        if (AdsButton is not null)
            AdsButton.Clicked -= ClickButtonAds;
    }

    private void OnAdsResult(CompleteUpgradeData data, bool watched)
    {
        if (!watched)
        {
            data.OnFailed?.Invoke(CurrencyType.Ads);
            AnalyticGameplay.QuickUpgradeFail(data.Id, "ads", data.CashRequire, data.CashRemain);
            return;
        }

        AnalyticHelper.AdReward("complete_upgrade");
        if (_cashReward > 0f)
        {
            GlobalValues.AddCash(_cashReward, true);
            AnalyticGameplay.ResourceIncome("complete_upgrade", "ads", "cash", (int)_cashReward);
            GameEvents.OnCollectingReward.Raise(
                CurrencyType.Cash,
                new CollectingData { startTransform = TextCash.Transform.Position },
                ScreenType.Game
            );
        }

        data.OnCompleted?.Invoke(CurrencyType.Ads);
        GameEvents.CompleteUpgradeHide.Raise();
        AnalyticFTUE.LogEvent("FTUE22_complete_success");
        AnalyticFTUE.LogEvent("FTUE22_complete_ads");
        AnalyticGameplay.QuickUpgradeSuccess(data.Id, "ads", data.CashRequire, data.CashRemain);
    }

    private void Follow()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreen(_upgradePosition);
        Bubble.WorldPosition = new Vector2(screen.X, screen.Y);
        // Over a spot near the screen's edge the bubble slides inward: its buttons are never cut off.
        var box = Bubble.WorldBox;
        var width = World.Screen.Width;
        var shift =
            box.Width >= width ? width * 0.5f - box.Center.X
            : box.Min.X < 0f ? -box.Min.X
            : box.Max.X > width ? width - box.Max.X
            : 0f;
        if (shift != 0f)
            Bubble.WorldPosition = new Vector2(screen.X + shift, screen.Y);
    }
}
