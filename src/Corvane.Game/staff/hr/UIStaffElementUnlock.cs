using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>The hire panel of an HR row: free, cash, or, when the cash is short, an ad.</summary>
public sealed class UIStaffElementUnlock : Component
{
    private HRStaffData? _data;
    private float _cashCost;
    private bool _listens;
    private bool _busy;

    /// <summary>Raised with 0 when the hire is paid.</summary>
    public Action<int>? onCompleted;

    /// <summary>Raised when the hire cannot be made.</summary>
    public Action? onFailed;

    public required Text TitleText { get; init; }
    public required Text TextCash { get; init; }
    public required Text TextCashInactive { get; init; }
    public required Text TextDescription { get; init; }
    public required Button BtnFree { get; init; }
    public required Button BtnCash { get; init; }
    public required Button BtnAds { get; init; }
    public required Button BtnCashInactive { get; init; }

    /// <summary>The price of the hire.</summary>
    public float CashCost => _cashCost;

    /// <summary>Fills the panel for a post at level 0.</summary>
    public void SetData(HRStaffData data)
    {
        _data = data;
        _busy = false;
        var post = data.staffScript;
        TitleText.Content = post.DisplayName;
        _cashCost = NextCost(post);
        TextCash.Content = Utils.FormatNumber(_cashCost);
        TextCashInactive.Content = Utils.FormatNumber(_cashCost);
        TextDescription.Content = post.UnlockDescription;
        RefreshButtons();
    }

    /// <summary>Shows the buttons that the price and the cash allow.</summary>
    public void RefreshButtons()
    {
        var free = _cashCost <= 0f;
        var affordable = !free && GlobalValues.Cash >= _cashCost;
        var short_ = !free && !affordable;
        BtnFree.Entity.SetActive(free);
        BtnCash.Entity.SetActive(affordable);
        BtnCashInactive.Entity.SetActive(short_);
        BtnAds.Entity.SetActive(short_);
    }

    /// <summary>The free or cash button: pays and hires.</summary>
    public void ClickButtonUnlock()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy)
            return;
        if (_data is null)
        {
            onFailed?.Invoke();
            return;
        }

        var post = _data.staffScript;
        AnalyticHR.PopupClick("unlock");
        AnalyticHR.UnlockStaff("cash", post.UpgradeType, _cashCost == 0f);
        if (GlobalValues.Cash < _cashCost)
        {
            onFailed?.Invoke();
            return;
        }

        _busy = true;
        GlobalValues.AddCash(-_cashCost, false);
        AnalyticGameplay.ResourceOutcome("hr_staff", "staff", "cash", (int)_cashCost);
        onCompleted?.Invoke(0);
    }

    /// <summary>The greyed cash button opens the cash shop.</summary>
    public void ClickButtonUnlockInactive() =>
        GameEvents.ShopOpen.Raise("popup_offer", ViewType.Cash);

    /// <summary>The ad button: a watched ad hires.</summary>
    public void ClickButtonAds()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        var post = _data.staffScript;
        AnalyticHR.PopupClick("unlock_ads");
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        _busy = true;
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                {
                    _busy = false;
                    return;
                }

                AnalyticHR.UnlockStaff("ads", post.UpgradeType, false);
                AnalyticHelper.AdReward("hr_staff");
                AnalyticHelper.LogEvent("spend_reward_item");
                onCompleted?.Invoke(0);
            },
            "hr_staff",
            VIDEOREWARD.upgrade_staff
        );
    }

    protected override void OnCreate()
    {
        BtnFree.Clicked += ClickButtonUnlock;
        BtnCash.Clicked += ClickButtonUnlock;
        BtnCashInactive.Clicked += ClickButtonUnlockInactive;
        BtnAds.Clicked += ClickButtonAds;
        GameEvents.onCashUpdated += OnCashUpdated;
        _listens = true;
    }

    protected override void OnDestroyed()
    {
        if (_listens)
            GameEvents.onCashUpdated -= OnCashUpdated;
        _listens = false;
    }

    /// <summary>The price of the post's next level at its state, 0 without one.</summary>
    public static float NextCost(Corvane.Serving.StaffManager post)
    {
        var rows = post.UpgradeStateScript?.UpgradeRequires ?? [];
        var next = post.Level + 1;
        return next >= 0 && next < rows.Length ? rows[next].cashRequire : 0f;
    }

    private void OnCashUpdated(float cash, float change, bool animate)
    {
        if (_data is not null)
            RefreshButtons();
    }
}
