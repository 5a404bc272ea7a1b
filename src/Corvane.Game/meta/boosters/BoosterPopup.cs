using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The claim popup of a booster, and the cash booster's own: free while the kind's claim counter is below its free
/// count, else for 10 gems or a rewarded ad. Only the first claim counts; after it every button does nothing, so a
/// second press while the popup closes takes no gems and plays no ad.
/// </summary>
public class BoosterPopup : Popup
{
    /// <summary>Gems a claim costs.</summary>
    public const int DiamondCost = 10;

    private static readonly Rgba PriceShort = new(255, 0, 0);

    /// <summary>The kind this popup claims.</summary>
    public SupplyDropType _type;

    /// <summary>The free claim button.</summary>
    public Button? _freeBtn;

    /// <summary>The gem claim button.</summary>
    public Button? _diamondBtn;

    /// <summary>The ad claim button.</summary>
    public Button? _adBtn;

    /// <summary>The amount handed over by the area.</summary>
    public Text? _amount;

    /// <summary>The gem price.</summary>
    public Text? _diamondAmount;

    private bool _isClaimed;
    private bool _isFree;
    private int _subTypeId;
    private string _keyClaimTime = "";
    private Action<CurrencyType>? _onSucceedReceiveBooster;

    /// <summary>The kind as reported.</summary>
    public virtual BoosterType BoosterType => BoosterType.cash;

    /// <summary>The placement text of this popup's payments.</summary>
    public virtual string BoosterLocation => "booster_cash";

    /// <summary>True once a claim was made.</summary>
    public bool IsClaimed => _isClaimed;

    /// <summary>True when this opening offers the booster for free.</summary>
    public bool IsFreeOffer => _isFree;

    /// <summary>Holds the player still, then opens.</summary>
    public override void Open()
    {
        GlobalValues.playerMovable = false;
        base.Open();
    }

    /// <summary>Gives the player back, then closes.</summary>
    public override void Close()
    {
        GlobalValues.playerMovable = true;
        base.Close();
    }

    /// <summary>The booster sound instead of the usual one.</summary>
    public override void PlayOpenPopup() =>
        SoundManager.Instance?.PlayOnShot(SoundManager.Instance.sfx_ui_booster);

    /// <summary>Learns what it offers: free, or gems and ad; the amount; the vehicle and the claim callback.</summary>
    public virtual void Init(int subTypeId, string amount, Action<CurrencyType> callback)
    {
        _isFree = BoosterManager.IsFree(_type, Prefs.GetInt(_keyClaimTime, 0));
        _freeBtn?.Entity.SetActive(_isFree);
        _diamondBtn?.Entity.SetActive(!_isFree);
        _adBtn?.Entity.SetActive(!_isFree);
        if (_diamondAmount is not null)
            _diamondAmount.Content = DiamondCost.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        ColourPrice();
        if (_amount is not null)
            _amount.Content = amount;
        _subTypeId = subTypeId;
        _onSucceedReceiveBooster = callback;
        AnalyticBooster.LogEvent(
            BoosterType,
            CountEventType.popup,
            EventClaimType.free,
            _subTypeId
        );
        if (!_isFree && (AdsManager.Instance?.IsRewardedAvailable() ?? false))
            AnalyticHelper.LogEvent("ad_prompt");
    }

    /// <summary>The free button.</summary>
    public void OnFreeBtnClick()
    {
        if (_isClaimed)
            return;
        Utils.ButtonClickSound();
        Claim(CurrencyType.Free);
        AnalyticBooster.LogEvent(
            BoosterType,
            CountEventType.success,
            EventClaimType.free,
            _subTypeId
        );
    }

    /// <summary>The gem button.</summary>
    public void OnDiamondBtnClick()
    {
        if (_isClaimed)
            return;
        Utils.ButtonClickSound();
        Utils.BuyByDiamond(
            paid =>
            {
                if (paid)
                {
                    Claim(CurrencyType.Gem);
                    AnalyticBooster.LogEvent(
                        BoosterType,
                        CountEventType.success,
                        EventClaimType.gem,
                        _subTypeId
                    );
                    return;
                }

                AnalyticBooster.LogEvent(
                    BoosterType,
                    CountEventType.fail,
                    EventClaimType.gem,
                    _subTypeId
                );
                GameEvents.GemPopup.Raise(BoosterLocation, true);
            },
            BoosterLocation,
            $"booster_{BoosterType}",
            DiamondCost
        );
    }

    /// <summary>The ad button.</summary>
    public void OnAdBtnClick()
    {
        if (_isClaimed)
            return;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    AnalyticBooster.LogEvent(
                        BoosterType,
                        CountEventType.fail,
                        EventClaimType.ads,
                        _subTypeId
                    );
                    return;
                }

                if (_isClaimed || !this.IsAlive())
                    return;
                Claim(CurrencyType.Ads);
                AnalyticBooster.LogEvent(
                    BoosterType,
                    CountEventType.success,
                    EventClaimType.ads,
                    _subTypeId
                );
                AnalyticHelper.AdReward(BoosterLocation);
                if (_type != SupplyDropType.Currency)
                    AnalyticHelper.LogEvent("spend_reward_item");
            },
            BoosterLocation,
            VIDEOREWARD.speed
        );
    }

    /// <summary>The close button.</summary>
    public void OnCloseBtnClick()
    {
        AnalyticBooster.LogEvent(BoosterType, CountEventType.off, EventClaimType.free, _subTypeId);
        Close();
    }

    protected override void OnCreate()
    {
        _keyClaimTime = BoosterManager.ClaimTimeKey(_type);
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
    }

    protected override void OnFirstFrame()
    {
        if (_freeBtn is not null)
            _freeBtn.Clicked += OnFreeBtnClick;
        if (_diamondBtn is not null)
            _diamondBtn.Clicked += OnDiamondBtnClick;
        if (_adBtn is not null)
            _adBtn.Clicked += OnAdBtnClick;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _onSucceedReceiveBooster = null;
        GameEvents.onDiamondUpdated -= OnDiamondUpdated;
    }

    private void Claim(CurrencyType manner)
    {
        if (_isClaimed)
            return;
        _isClaimed = true;
        Prefs.SetInt(_keyClaimTime, Prefs.GetInt(_keyClaimTime, 0) + 1);
        _onSucceedReceiveBooster?.Invoke(manner);
        Close();
        if (_type != SupplyDropType.Currency)
            return;
        var start = window is not null ? window.Transform.Position : Transform.Position;
        GameEvents.OnCollectingReward.Raise(
            CurrencyType.Cash,
            new CollectingData { startTransform = start },
            ScreenType.Game
        );
    }

    private void OnDiamondUpdated(float diamond, float change) => ColourPrice();

    private void ColourPrice()
    {
        if (_diamondAmount is null)
            return;
        _diamondAmount.Color = (int)GlobalValues.Diamond >= DiamondCost ? Rgba.White : PriceShort;
    }
}
