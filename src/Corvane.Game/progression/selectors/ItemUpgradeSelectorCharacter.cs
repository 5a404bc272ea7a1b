using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// One staff look card: previews its look on the staff member and shows the stats gained. The last card of a level is
/// the premium look, taken for 10 gems or a rewarded ad; the others are free.
/// </summary>
public sealed class ItemUpgradeSelectorCharacter : Component
{
    /// <summary>Gems of the premium card.</summary>
    public const int GemCost = 10;

    private static readonly Rgba GemShort = new(240, 82, 79, 255);

    private IUpgradable? _upgradable;
    private int _index;
    private bool _isAds;
    private bool _busy;
    private bool _wired;

    /// <summary>The look was taken.</summary>
    public Action? OnCompleteAction;

    /// <summary>The card was selected, with its index.</summary>
    public Action<int>? OnSelectAction;

    /// <summary>The card's view.</summary>
    public required ItemUpgradeSelectorBase _itemUpgradeSelectorBase { get; init; }

    /// <summary>The card's view.</summary>
    public ItemUpgradeSelectorBase View => _itemUpgradeSelectorBase;

    /// <summary>"ads" for the premium card, else "free".</summary>
    public string OptType => _isAds ? "ads" : "free";

    /// <summary>The look's index.</summary>
    public int Index => _index;

    /// <summary>The card is the premium one.</summary>
    public bool IsAds => _isAds;

    /// <summary>Fills the card for look <paramref name="index"/> of the upgradable's level.</summary>
    public void Init(StaffStatsConfig staffStatsData, IUpgradable upgradable, int index, bool isAds)
    {
        _upgradable = upgradable;
        _index = index;
        _isAds = isAds;
        _busy = false;
        View.ActiveSelectedFrame(false, isAds);
        View.ActiveSelectedFrame(false, !isAds);
        if (isAds)
        {
            View.GemText.Content = GemCost.ToString(CultureInfo.InvariantCulture);
            RecolourGemPrice();
            if (AdsManager.Instance?.IsRewardedAvailable() ?? false)
                AnalyticHelper.LogEvent("ad_prompt");
        }

        View.OnDisplay(isAds, false);
        View.CashHolder?.SetActive(false);
        WriteStats(staffStatsData);
    }

    /// <summary>Selects the card: its frame on, and the upgradable previews the look.</summary>
    public void Select()
    {
        SoundManager.Instance?.PlayUIClick();
        View.ActiveSelectedFrame(true, _isAds);
        OnSelectAction?.Invoke(_index);
        _upgradable?.OnUpgradeSelected(_index);
    }

    /// <summary>Turns the selection frame off.</summary>
    public void Deselect() => View.ActiveSelectedFrame(false, _isAds);

    /// <summary>The preview button.</summary>
    public void ClickButtonSelect()
    {
        Select();
        if (_upgradable is { } upgradable)
            AnalyticGameplay.UserUpgradeSelect(
                upgradable.SavingID,
                OptName,
                OptType,
                upgradable.CachedCashRemain
            );
    }

    /// <summary>Takes the look: selects it, then completes the choice.</summary>
    public void GetUpgradableObject()
    {
        Select();
        OnCompleteAction?.Invoke();
    }

    /// <summary>Plays the UI click, for controls wired in the layout.</summary>
    public void PlayClickSound() => SoundManager.Instance?.PlayUIClick();

    /// <summary>The gem button pays 10 gems for the premium look.</summary>
    public void ClickButtonGem()
    {
        if (_busy || _upgradable is not { } upgradable)
            return;
        Utils.ButtonClickSound();
        _busy = true;
        Utils.BuyByDiamond(
            paid =>
            {
                _busy = false;
                if (!paid)
                {
                    AnalyticGameplay.UserUpgradeFail(
                        upgradable.SavingID,
                        "gem",
                        "gem",
                        upgradable.CachedCashRemain
                    );
                    GameEvents.GemPopup.Raise("special_staff", true);
                    return;
                }

                GetUpgradableObject();
                AnalyticGameplay.UserUpgradeSuccess(
                    upgradable.SavingID,
                    "gem",
                    "gem",
                    upgradable.CachedCashRemain
                );
            },
            "special_staff",
            "staff",
            GemCost
        );
    }

    /// <summary>The ad button: a watched ad takes the premium look.</summary>
    public void ClickButtonAds()
    {
        if (_busy || _upgradable is not { } upgradable)
            return;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        _busy = true;
        AdsController.ShowRewardAds(
            watched =>
            {
                _busy = false;
                if (!watched)
                {
                    AnalyticGameplay.UserUpgradeFail(
                        upgradable.SavingID,
                        "ads",
                        "ads",
                        upgradable.CachedCashRemain
                    );
                    return;
                }

                GetUpgradableObject();
                AnalyticGameplay.UserUpgradeSuccess(
                    upgradable.SavingID,
                    "ads",
                    "ads",
                    upgradable.CachedCashRemain
                );
                AnalyticHelper.AdReward("special_staff");
                AnalyticHelper.LogEvent("spend_reward_item");
            },
            "special_staff",
            VIDEOREWARD.upgrade_staff
        );
    }

    /// <summary>The gem price turns red while the player owns fewer than 10 gems.</summary>
    public void RecolourGemPrice() =>
        View.GemText.Color = (int)GlobalValues.Diamond >= GemCost ? Rgba.White : GemShort;

    protected override void OnCreate()
    {
        View.Bind(ClickButtonSelect, OnGetClicked, ClickButtonGem, ClickButtonAds);
        GameEvents.onDiamondUpdated += OnDiamondUpdated;
        _wired = true;
    }

    protected override void OnDestroyed()
    {
        if (!_wired)
            return;
        View.Unbind(ClickButtonSelect, OnGetClicked, ClickButtonGem, ClickButtonAds);
        GameEvents.onDiamondUpdated -= OnDiamondUpdated;
    }

    private string OptName => "opt" + (_index + 1).ToString(CultureInfo.InvariantCulture);

    private void OnGetClicked()
    {
        SoundManager.Instance?.PlayUIClick();
        GetUpgradableObject();
        if (_upgradable is { } upgradable)
            AnalyticGameplay.UserUpgradeSuccess(
                upgradable.SavingID,
                OptName,
                "free",
                upgradable.CachedCashRemain
            );
    }

    private void WriteStats(StaffStatsConfig stats)
    {
        var level = _upgradable?.LevelStaff ?? 0;
        if (level <= 0 || stats.Stats.Length < 2 || level >= stats.Stats.Length)
        {
            View.DescriptionHolder?.SetActive(false);
            return;
        }

        var (text, has) = stats.BonusValue(level, (_upgradable?.ModelStaff ?? 0) == 1, _isAds);
        View.DescriptionHolder?.SetActive(has);
        View.DescriptionText.Content = text;
    }

    private void OnDiamondUpdated(float before, float after) => RecolourGemPrice();
}
