/*
 * Shows one choosable look and turns a click into an onCompleted call carrying the look's index.
 * SetData must run first: until then the click handlers return right after the click sound. The
 * free, gem and ad paths each report their own analytics and end in Complete. The _busy flag they
 * share blocks further clicks while a payment or ad is pending and after the look is taken. A
 * change of the gem balance only recolours the price.
 */
using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One look of the level bought at the HR desk: free, or for the premium look gems or an ad.</summary>
public sealed class UIStaffSelectElement : Component
{
    private static readonly Rgba Affordable = Rgba.White;
    private static readonly Rgba Unaffordable = new(240, 82, 79, 255);

    private HRStaffData? _data;
    private int _index;
    private float _gemCost;
    private bool _listens;
    /// <summary>
    /// Cleared by a failed payment, an unwatched ad or the next SetData; a taken look leaves it
    /// set.
    /// </summary>
    private bool _busy;

    /// <summary>Raised with the look's index when it is taken.</summary>
    public Action<int>? onCompleted;

    public required Text Description { get; init; }
    public required Text TextGem { get; init; }
    public required Button BtnCash { get; init; }
    public required Button BtnGem { get; init; }
    public required Button BtnAds { get; init; }

    /// <summary>The look's picture, if any.</summary>
    public Image? Icon { get; init; }

    /// <summary>The look's index.</summary>
    public int Index => _index;

    /// <summary>Fills the row for one look.</summary>
    public void SetData(
        HRStaffData data,
        int index,
        string description,
        float cash,
        float gem,
        bool isAds
    )
    {
        _data = data;
        _index = index;
        _gemCost = gem;
        // Unlocks a row that Complete left busy, so a reused row can be clicked again.
        _busy = false;
        Description.Content = description;
        TextGem.Content = ((int)gem).ToString(CultureInfo.InvariantCulture);
        // Free and paid buttons exclude each other. UIStaffElementUpgrade passes isAds for the
        // last of several looks: with three looks, index 2 gets the gem and ad buttons, while a
        // single look stays free.
        BtnCash.Entity.SetActive(!isAds);
        BtnGem.Entity.SetActive(isAds);
        BtnAds.Entity.SetActive(isAds);
        // Runs after _gemCost is set, since the colour compares the balance with it.
        RecolourGem();
    }

    /// <summary>The free button takes the look.</summary>
    public void ClickButtonGet()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        AnalyticHR.PopupClick("get");
        var post = _data.staffScript;
        // The logged option counts from one: index 0 is reported as "opt1".
        AnalyticGameplay.UserUpgradeSuccess(
            post.SavingID,
            "opt" + (_index + 1).ToString(CultureInfo.InvariantCulture),
            "free",
            post.CachedCashRemain
        );
        AnalyticHR.UpgradeStaffSucess("cash", post.UpgradeType);
        Complete();
    }

    /// <summary>The gem button pays and takes the premium look.</summary>
    public void ClickButtonGem()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        AnalyticHR.PopupClick("gem");
        Utils.ButtonClickSound();
        // Taken before the call, so the analytics name the post shown at the click even if SetData
        // refills the row before the answer.
        var post = _data.staffScript;
        // Held off until the payment answers, so a second click cannot pay twice.
        _busy = true;
        Utils.BuyByDiamond(
            paid =>
            {
                if (!paid)
                {
                    _busy = false;
                    return;
                }

                AnalyticGameplay.UserUpgradeSuccess(
                    post.SavingID,
                    "gem",
                    "gem",
                    post.CachedCashRemain
                );
                AnalyticHR.UpgradeStaffSucess("gem", post.UpgradeType);
                Complete();
            },
            "hr_staff",
            "staff",
            (int)_gemCost
        );
    }

    /// <summary>The ad button: a watched ad takes the premium look.</summary>
    public void ClickButtonAds()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        AnalyticHR.PopupClick("ads");
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        var post = _data.staffScript;
        // Blocks all three buttons until the ad answers. An unwatched ad frees them again; a
        // watched one leads to Complete, which keeps them blocked.
        _busy = true;
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    _busy = false;
                    return;
                }

                AnalyticGameplay.UserUpgradeSuccess(
                    post.SavingID,
                    "ads",
                    "ads",
                    post.CachedCashRemain
                );
                AnalyticHR.UpgradeStaffSucess("ads", post.UpgradeType);
                Complete();
                AnalyticHelper.AdReward("hr_staff");
                AnalyticHelper.LogEvent("spend_reward_item");
            },
            "hr_staff",
            VIDEOREWARD.upgrade_staff
        );
    }

    protected override void OnCreate()
    {
        BtnCash.Clicked += ClickButtonGet;
        BtnGem.Clicked += ClickButtonGem;
        BtnAds.Clicked += ClickButtonAds;
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
        _listens = true;
    }

    protected override void OnDestroyed()
    {
        // The static event would go on calling a destroyed row. The flag skips the removal when
        // OnCreate never subscribed.
        if (_listens)
            GameEvents.onDiamondUpdated -= OnDiamondUpdated;
        _listens = false;
    }

    private void Complete()
    {
        // The free path arrives with the flag still false, so it is set here, before the callback,
        // to stop a second take.
        _busy = true;
        AnalyticFTUE.LogEvent("FTUE21_hr_upgrade_waiter_1");
        onCompleted?.Invoke(_index);
    }

    private void OnDiamondUpdated(float gems, float change) => RecolourGem();

    /// <summary>
    /// The balance is cut to a whole number first: 9.8 gems against a price of 10 compares 9 with
    /// 10 and gives the unaffordable colour.
    /// </summary>
    private void RecolourGem() =>
        TextGem.Color = (int)GlobalValues.Diamond >= _gemCost ? Affordable : Unaffordable;
}
