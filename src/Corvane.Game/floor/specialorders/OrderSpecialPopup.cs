using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The special-order popup (key "OrderSpecialPopup"): one progress row per dish, the time left and the reward. Until
/// every dish is served it offers only "go on serving"; then the reward is claimed once, as it is, or multiplied by
/// a rewarded ad or by 10 gems. The countdown reaching zero closes it.
/// </summary>
public sealed class OrderSpecialPopup : Popup
{
    /// <summary>Gems the multiplied claim costs.</summary>
    public const int DiamondCost = 10;

    private const string Location = "popup_special_order";

    private float _timeRemain;
    private float _rewardValue;
    private float _rewardMultiple = 1f;
    private int _totalRequire;
    private bool _isClaimed;
    private bool _isComplete;
    private CurrencyType _mannerType = CurrencyType.Free;

    /// <summary>The dish rows, in order; rows beyond the dishes are hidden.</summary>
    public required IReadOnlyList<OrderSpecialItem> Items { get; init; }

    public required Text TextTimeRemain { get; init; }
    public required Text TextCashReward { get; init; }
    public required Text TextCashRewardComplete { get; init; }
    public required Text TextCashRewardCompleteX2 { get; init; }
    public required Text TextGemCost { get; init; }

    /// <summary>Shown once every dish is served: the claim buttons.</summary>
    public required Entity GoGetActive { get; init; }

    /// <summary>Shown until then: the "go on serving" button.</summary>
    public required Entity GoGetInactive { get; init; }

    public required Button ButtonGo { get; init; }
    public required Button ButtonGet { get; init; }
    public required Button ButtonGetByAds { get; init; }
    public required Button ButtonGetByGem { get; init; }

    /// <summary>How the reward was claimed.</summary>
    public CurrencyType MannerType => _mannerType;

    /// <summary>Seconds left on the popup's own countdown.</summary>
    public float TimeRemain => _timeRemain;

    /// <summary>True once every dish is served.</summary>
    public bool IsComplete => _isComplete;

    private IEnumerable<Button> Buttons => [ButtonGo, ButtonGet, ButtonGetByAds, ButtonGetByGem];

    /// <summary>Fills the popup for an order, the bubble's time left and its reward.</summary>
    public void Init(IReadOnlyList<Order> orders, float timeRemain, float reward)
    {
        _timeRemain = timeRemain;
        _rewardValue = reward;
        for (var i = 0; i < Items.Count; i++)
        {
            var row = Items[i];
            row.Entity.SetActive(i < orders.Count);
            if (i >= orders.Count)
                continue;
            var id = GlobalValues.GetRecipeIdBySubItemType(orders[i].subItemType);
            var name =
                LocalConfig.Instance?.RecipeList.RecipeByIds.TryGetValue(id, out var recipe) == true
                    ? recipe.Name
                    : orders[i].subItemType.ToString();
            row.Init(name, orders[i].current, orders[i].required);
        }

        _totalRequire = orders.Sum(o => o.required);
        _isComplete = orders.All(o => o.current >= o.required);
        GoGetActive.SetActive(_isComplete);
        GoGetInactive.SetActive(!_isComplete);
        TextCashReward.Content = Utils.FormatNumber(reward);
        TextCashRewardComplete.Content = TextCashReward.Content;
        TextCashRewardCompleteX2.Content = Utils.FormatNumber(reward * 2f);
        TextGemCost.Content = DiamondCost.ToString(CultureInfo.InvariantCulture);
        CheckGems(GlobalValues.Diamond, 0f);
        ShowTime();
        AnalyticSpecialOrder.LogEvent(CountSOEventType.popup, EventClaimType.free, _totalRequire);
    }

    /// <summary>Goes back to serving.</summary>
    public void ClickButtonGo()
    {
        Utils.ButtonClickSound();
        AnalyticSpecialOrder.LogEvent(CountSOEventType.popup, EventClaimType.free, _totalRequire);
        SetInteractable(false);
        Close();
    }

    /// <summary>Claims the reward as it is.</summary>
    public void ClickButtonGet()
    {
        Utils.ButtonClickSound();
        AnalyticSpecialOrder.LogEvent(CountSOEventType.success, EventClaimType.free, _totalRequire);
        SetInteractable(false);
        _rewardMultiple = 1f;
        _mannerType = CurrencyType.Free;
        Claim();
    }

    /// <summary>Multiplies the reward by a rewarded ad; an ad not watched gives the buttons back.</summary>
    public void ClickButtonGetByAds()
    {
        Utils.ButtonClickSound();
        // A second tap while the ad runs must not start another.
        SetInteractable(false);
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    AnalyticSpecialOrder.LogEvent(
                        CountSOEventType.fail,
                        EventClaimType.ads,
                        _totalRequire
                    );
                    SetInteractable(true);
                    return;
                }

                AnalyticSpecialOrder.LogEvent(
                    CountSOEventType.success,
                    EventClaimType.ads,
                    _totalRequire
                );
                AnalyticFTUE.ClaimSpecialOrder(true);
                _mannerType = CurrencyType.Ads;
                _rewardMultiple = RemoteConfig.Current.CustomerVipConfig.SpecialRewardGemMultiple;
                Claim();
            },
            Location,
            VIDEOREWARD.cash_x2
        );
    }

    /// <summary>Multiplies the reward for 10 gems; too few gems open the gem offer and give the buttons back.</summary>
    public void ClickButtonGetByGem()
    {
        Utils.ButtonClickSound();
        // A second tap while the popup closes must not take gems again.
        SetInteractable(false);
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                {
                    AnalyticSpecialOrder.LogEvent(
                        CountSOEventType.fail,
                        EventClaimType.gem,
                        _totalRequire
                    );
                    SetInteractable(true);
                    return;
                }

                AnalyticSpecialOrder.LogEvent(
                    CountSOEventType.success,
                    EventClaimType.gem,
                    _totalRequire
                );
                AnalyticFTUE.ClaimSpecialOrder(false);
                _mannerType = CurrencyType.Gem;
                _rewardMultiple = RemoteConfig.Current.CustomerVipConfig.SpecialRewardGemMultiple;
                Claim();
            },
            Location,
            "cash",
            DiamondCost
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.onDiamondUpdated += CheckGems;
        ButtonGo.Clicked += ClickButtonGo;
        ButtonGet.Clicked += ClickButtonGet;
        ButtonGetByAds.Clicked += ClickButtonGetByAds;
        ButtonGetByGem.Clicked += ClickButtonGetByGem;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEvents.onDiamondUpdated -= CheckGems;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_timeRemain <= 0f || !GoGetInactive.ActiveSelf)
            return;
        _timeRemain -= GameTime.Delta;
        if (_timeRemain > 0f)
        {
            ShowTime();
            return;
        }

        TextTimeRemain.Content = "00M 00S";
        AnalyticSpecialOrder.LogEvent(CountSOEventType.fail, EventClaimType.free, _totalRequire);
        SetInteractable(false);
        Close();
    }

    private void ShowTime() =>
        TextTimeRemain.Content = OrdersSpecialScript.FormatRemain(Math.Max(0f, _timeRemain));

    private void CheckGems(float diamond, float previous) =>
        TextGemCost.Color =
            (int)GlobalValues.Diamond >= DiamondCost
                ? Engine.Graphics.Rgba.White
                : new Engine.Graphics.Rgba(255, 0, 0);

    private void SetInteractable(bool on)
    {
        foreach (var button in Buttons)
            button.Interactable = on;
    }

    private void Claim()
    {
        if (_isClaimed)
            return;
        _isClaimed = true;
        var amount = _rewardValue * _rewardMultiple;
        GlobalValues.AddCash(amount, true);
        AnalyticGameplay.ResourceIncome(
            Location,
            _mannerType.ToString().ToLowerInvariant(),
            "cash",
            (int)amount
        );
        GameEvents.OnCollectingReward.Raise(
            CurrencyType.Cash,
            new CollectingData { startTransform = TextCashReward.Transform.Position },
            ScreenType.Game
        );
        Close();
    }
}
