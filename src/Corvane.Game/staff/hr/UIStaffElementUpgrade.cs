using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The upgrade panel of an HR row, paid in two steps: the level's cash price (or an ad), then a choice among the new
/// level's looks. The cash step is remembered, so a reopened popup goes straight to the looks.
/// </summary>
public sealed class UIStaffElementUpgrade : Component
{
    /// <summary>The key that records that the cash step of an upgrade was paid: map, post and level before it.</summary>
    public const string KEY_HR_PAYED = "KEY_HR_PAYED_MAP_{0}_{1}_lv{2}";

    private readonly List<UIStaffSelectElement> _selectList = [];
    private HRStaffData? _data;
    private float _cashCost;
    private bool _hasPay;
    private bool _listens;
    private bool _busy;

    /// <summary>Raised when the cash step is done and the looks are shown.</summary>
    public Action? onUpgraded;

    public required Entity GoUpgrade { get; init; }
    public required Entity GoSelection { get; init; }
    public required Button BtnAds { get; init; }
    public required Button BtnCash { get; init; }
    public required Button BtnCashInactive { get; init; }
    public required Text TextCash { get; init; }
    public required Text TextCashInactive { get; init; }
    public required Text TitleUpgrade { get; init; }
    public required Text TitleSelection { get; init; }

    /// <summary>The first look row.</summary>
    public required UIStaffSelectElement FirstOption { get; init; }

    /// <summary>Makes one more look row like the first under the same parent.</summary>
    public required Func<UIStaffSelectElement> MakeOption { get; init; }

    /// <summary>The picture of a look by its icon name, or none; each option row shows the look it gives.</summary>
    public Func<string, Sprite?>? IconSource { get; init; }

    /// <summary>Told of each look row made after the first, so that its owner can wire it.</summary>
    public Action<UIStaffSelectElement>? OptionMade { get; set; }

    /// <summary>The look rows made so far.</summary>
    public IReadOnlyList<UIStaffSelectElement> SelectList => _selectList;

    /// <summary>The cash step of the shown upgrade is paid.</summary>
    public bool HasPay => _hasPay;

    /// <summary>The key text for a post and its level before the upgrade, in the current map.</summary>
    public static string PaidKey(string savingId, int level) =>
        string.Format(CultureInfo.InvariantCulture, KEY_HR_PAYED, GamePrefs.MapId, savingId, level);

    /// <summary>Fills the panel for a hired post whose next level is offered.</summary>
    public void SetData(HRStaffData data)
    {
        _data = data;
        _busy = false;
        var post = data.staffScript;
        var title = UIStaffElement.LevelTitle(post.DisplayName, post.Level);
        TitleUpgrade.Content = title;
        TitleSelection.Content = title;
        _cashCost = UIStaffElementUnlock.NextCost(post);
        TextCash.Content = Utils.FormatNumber(_cashCost);
        TextCashInactive.Content = Utils.FormatNumber(_cashCost);

        var levels = post.StaffAssetData.MeshesByLevels;
        var looks = post.Level < levels.Length ? levels[post.Level].Array.Length : 0;
        while (_selectList.Count < looks)
        {
            var made = MakeOption();
            _selectList.Add(made);
            OptionMade?.Invoke(made);
        }
        for (var i = 0; i < _selectList.Count; i++)
        {
            var option = _selectList[i];
            // A row copied from another post may hold more look rows than this level has.
            option.Entity.SetActive(i < looks);
            if (i >= looks)
                continue;
            var isAds = i == looks - 1;
            var description =
                post.StatsData.Stats.Length > post.Level && post.Level >= 1
                    ? post.StatsData.BonusValue(post.Level, isAds, isAds).Text
                    : "";
            option.SetData(data, i, description, 0f, post.SpecialCost, isAds && looks > 1);
            if (
                option.Icon is { } image
                && IconSource?.Invoke(levels[post.Level].Array[i].Icon) is { } icon
            )
                image.Sprite = icon;
        }

        _hasPay = Prefs.GetInt(PaidKey(post.SavingID, post.Level), 0) == 1;
        RefreshButtons();
        if (_hasPay)
        {
            Upgrade();
            return;
        }

        GoUpgrade.SetActive(true);
        GoSelection.SetActive(false);
    }

    /// <summary>Shows the buttons that the payment state and the cash allow.</summary>
    public void RefreshButtons()
    {
        var affordable = !_hasPay && GlobalValues.Cash >= _cashCost;
        var short_ = !_hasPay && !affordable;
        BtnCash.Entity.SetActive(affordable);
        BtnCashInactive.Entity.SetActive(short_);
        BtnAds.Entity.SetActive(short_);
    }

    /// <summary>The cash button pays the level's price.</summary>
    public void ClickButtonCash()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        AnalyticHR.PopupClick("upgrade");
        if (GlobalValues.Cash < _cashCost)
            return;
        GlobalValues.AddCash(-_cashCost, false);
        AnalyticGameplay.ResourceOutcome("hr_staff", "staff", "cash", (int)_cashCost);
        Upgrade();
    }

    /// <summary>The greyed cash button opens the cash shop.</summary>
    public void ClickButtonCashInactive() =>
        GameEvents.ShopOpen.Raise("popup_offer", ViewType.Cash);

    /// <summary>The ad button: a watched ad pays the level's price.</summary>
    public void ClickButtonAds()
    {
        SoundManager.Instance?.PlayUIClick();
        if (_busy || _data is null)
            return;
        AnalyticHR.PopupClick("upgrade_ads");
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        _busy = true;
        AdsController.ShowRewardAds(
            watched =>
            {
                _busy = false;
                if (!watched)
                    return;
                AnalyticHelper.AdReward("hr_staff");
                AnalyticHelper.LogEvent("spend_reward_item");
                Upgrade();
            },
            "hr_staff",
            VIDEOREWARD.upgrade_staff
        );
    }

    /// <summary>The cash step is done: it is remembered and the looks are shown.</summary>
    public void Upgrade()
    {
        if (_data is null)
            return;
        var post = _data.staffScript;
        AnalyticHR.UpgradeStaff(post.UpgradeType);
        AnalyticFTUE.LogEvent("FTUE21_hr_upgrade_waiter");
        Prefs.SetInt(PaidKey(post.SavingID, post.Level), 1);
        _hasPay = true;
        RefreshButtons();
        GoUpgrade.SetActive(false);
        GoSelection.SetActive(true);
        onUpgraded?.Invoke();
    }

    protected override void OnCreate()
    {
        _selectList.Add(FirstOption);
        BtnCash.Clicked += ClickButtonCash;
        BtnCashInactive.Clicked += ClickButtonCashInactive;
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

    private void OnCashUpdated(float cash, float change, bool animate)
    {
        if (_data is not null)
            RefreshButtons();
    }
}
