using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The benefactor's offer: free for the first accepts of the whole game, then 10 gems or a rewarded ad. It opens and
/// hides its own window; the window counts as a popup through its counter.
/// </summary>
public sealed class BenefactorPopup : Component
{
    /// <summary>Key of the accept counter, all maps together.</summary>
    public const string KeyCountSave = "BenefactorAcceptCount";

    /// <summary>Gems an accept costs.</summary>
    public const int GemCost = 10;

    /// <summary>Where the offer's payments are reported.</summary>
    public const string Location = "popup_benefactor";

    private const float OpenSeconds = 0.3f;
    private static readonly Rgba PriceShort = new(255, 0, 0);

    /// <summary>The window.</summary>
    public required Entity _window;

    /// <summary>The dimming behind it.</summary>
    public required Entity _shadow;

    /// <summary>The ad button.</summary>
    public Button? _buttonAds;

    /// <summary>The gem button.</summary>
    public Button? _buttonGem;

    /// <summary>The free button.</summary>
    public Button? _buttonFree;

    /// <summary>The close button.</summary>
    public Button? _buttonClose;

    /// <summary>The price.</summary>
    public Text? _gemText;

    private bool _open;

    /// <summary>True while the window stands open.</summary>
    public bool IsOpen => _open;

    /// <summary>Accepts made in the whole game.</summary>
    public static int AcceptCount => Prefs.GetInt(KeyCountSave, 0);

    /// <summary>Opens the window with the buttons this accept allows.</summary>
    public void PopupOpen()
    {
        AnalyticFTUE.LogEvent("FTUE5_first_benefactor_popup");
        var n = AcceptCount;
        var free = n < RemoteConfig.Current.BenefactorConfig.FreeTimeCount;
        AnalyticBenefactor.LogEvent(CountEventType.popup, EventClaimType.free);
        _open = true;
        var window = _window.Transform;
        window.LocalScale = Vector3.Zero;
        _window.SetActive(true);
        _shadow.SetActive(true);
        Tween.Kill(window);
        Tween.Scale(window, 1f, OpenSeconds).Ease(Ease.OutBack).SetTarget(window);
        ColourPrice();
        _buttonAds?.Entity.SetActive(!free);
        _buttonGem?.Entity.SetActive(!free);
        _buttonFree?.Entity.SetActive(free);
    }

    /// <summary>Hides the window.</summary>
    public void PopupClose()
    {
        _open = false;
        Tween.Kill(_window.Transform);
        _window.SetActive(false);
        _shadow.SetActive(false);
    }

    /// <summary>The free button.</summary>
    public void OnFreeClick()
    {
        if (!_open)
            return;
        AnalyticFTUE.LogEvent("FTUE5_first_benefactor");
        AnalyticBenefactor.LogEvent(CountEventType.success, EventClaimType.free);
        Accept();
    }

    /// <summary>The gem button.</summary>
    public void OnGemClick()
    {
        if (!_open)
            return;
        Utils.ButtonClickSound();
        Utils.BuyByDiamond(
            paid =>
            {
                if (paid)
                {
                    AnalyticBenefactor.LogEvent(CountEventType.success, EventClaimType.gem);
                    Accept();
                    return;
                }

                AnalyticBenefactor.LogEvent(CountEventType.fail, EventClaimType.gem);
                GameEvents.GemPopup.Raise(Location, true);
            },
            Location,
            "benefactor",
            GemCost
        );
    }

    /// <summary>The ad button.</summary>
    public void OnAdsClick()
    {
        if (!_open)
            return;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    AnalyticBenefactor.LogEvent(CountEventType.fail, EventClaimType.ads);
                    return;
                }

                if (!_open)
                    return;
                AnalyticBenefactor.LogEvent(CountEventType.success, EventClaimType.ads);
                Accept();
            },
            Location,
            VIDEOREWARD.gem
        );
    }

    /// <summary>The close button: the visitor keeps waiting.</summary>
    public void OnCloseClick()
    {
        if (!_open)
            return;
        AnalyticBenefactor.LogEvent(CountEventType.off, EventClaimType.free);
        PopupClose();
        GameEvents.BenefactorPopupClose.Raise();
    }

    protected override void OnCreate()
    {
        if (_buttonAds is not null)
            _buttonAds.Clicked += OnAdsClick;
        if (_buttonGem is not null)
            _buttonGem.Clicked += OnGemClick;
        if (_buttonFree is not null)
            _buttonFree.Clicked += OnFreeClick;
        if (_buttonClose is not null)
            _buttonClose.Clicked += OnCloseClick;
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onDiamondUpdated -= OnDiamondUpdated;
        Tween.Kill(_window.Transform);
    }

    private void Accept()
    {
        PopupClose();
        Prefs.SetInt(KeyCountSave, AcceptCount + 1);
        GameEvents.BenefactorTalkingExit.Raise();
    }

    private void OnDiamondUpdated(float diamond, float change) => ColourPrice();

    private void ColourPrice()
    {
        if (_gemText is null)
            return;
        _gemText.Content = GemCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _gemText.Color = (int)GlobalValues.Diamond >= GemCost ? Rgba.White : PriceShort;
    }
}
