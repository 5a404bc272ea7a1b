using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One building option card: previews its model, shows its multiplier and experience, and takes the option.</summary>
public class ItemUpgradeSelector : Component
{
    /// <summary>Gems of an advertisement option.</summary>
    public const int DiamondCost = 10;

    private static readonly Rgba GemShort = new(230, 64, 56, 255);

    private BuildingScript? _buildingScript;
    private bool _isAds;
    private int _index;
    private int _expAmount;
    private int _diamondCost = DiamondCost;
    private float _cashAmount = 1f;
    private bool _wired;

    /// <summary>The option was taken.</summary>
    public Action? OnCompleteAction;

    /// <summary>The card was selected, with its index.</summary>
    public Action<int>? OnSelectAction;

    /// <summary>The building's record says an advertisement option was once paid.</summary>
    public bool isPay;

    /// <summary>The card's view.</summary>
    public required ItemUpgradeSelectorBase _itemUpgradeSelectorBase { get; init; }

    /// <summary>The card's view.</summary>
    public ItemUpgradeSelectorBase View => _itemUpgradeSelectorBase;

    /// <summary>"opt" and the option number (from 1).</summary>
    public string OptName => "opt" + (_index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The card is an advertisement card.</summary>
    public bool IsAds => _isAds;

    /// <summary>The option index.</summary>
    public int Index => _index;

    /// <summary>Experience the option gives.</summary>
    public int ExpAmount => _expAmount;

    /// <summary>The option's cash multiplier.</summary>
    public float CashAmount => _cashAmount;

    /// <summary>Fills the card for an option of the building's current level.</summary>
    public virtual void Init(
        BuildingScript building,
        int index,
        bool isAds,
        StaffStatsConfig? staffStatsData
    )
    {
        isPay = building.HasPaidAds;
        var code = isAds ? View.ColorCodeAds : View.ColorCodeNormal;
        View.CashHolder?.SetActive(false);
        View.DescriptionHolder?.SetActive(true);
        _buildingScript = building;
        _index = index;
        _isAds = isAds;
        View.OnDisplay(isAds, isPay);
        var rows = building.LevelData;
        var level = building.Level;
        var row = level >= 0 && level < rows.Length ? rows[level] : null;
        _cashAmount = Multiplier(rows, level);
        View.DescriptionText.Content =
            building.BuildingType == BuildingType.Receiption && staffStatsData is not null
                ? ReceptionDescription(staffStatsData, level, isAds, code)
                : CashDescription(row, isAds, code);
        _diamondCost = DiamondCost;
        View.GemText.Content = _diamondCost.ToString(CultureInfo.InvariantCulture);
        _expAmount = row?.GetExp(isAds) ?? 0;
        View.ExpText.Content = "+" + _expAmount.ToString(CultureInfo.InvariantCulture);
        View.ExpText.Color = isAds ? View.ColorAds : View.ColorNormal;
        View.ActiveSelectedFrame(false, _isAds);
        RecolourGemPrice();
        if (isAds && (AdsManager.Instance?.IsRewardedAvailable() ?? false))
            AnalyticHelper.LogEvent("ad_prompt");
    }

    /// <summary>The building this card belongs to, or none before <see cref="Init"/>.</summary>
    public BuildingScript? Building => _buildingScript;

    /// <summary>Selects the card: its frame on, the others off, and the building previews the option.</summary>
    public void Select()
    {
        SoundManager.Instance?.PlayUIClick();
        View.ActiveSelectedFrame(true, _isAds);
        OnSelectAction?.Invoke(_index);
        _buildingScript?.OnBuildUpgradeSelected(_index);
    }

    /// <summary>Turns the selection frame off.</summary>
    public void Deselect() => View.ActiveSelectedFrame(false, _isAds);

    /// <summary>The preview button: selects the card and reports the look tried.</summary>
    public virtual void ClickButtonSelect()
    {
        Select();
        if (_buildingScript is not { } building)
            return;
        AnalyticGameplay.UserUpgradeSelect(
            building.SavingID,
            _index > 1 ? "ads" : OptName,
            _isAds ? "ads" : "free",
            CachedCashRemain
        );
        if (_isAds)
            AnalyticFTUE.SelectAds(building.BuildingType);
        else
            AnalyticFTUE.SelectColor(building.BuildingType);
    }

    /// <summary>Takes the option: select it, complete the panel, give the camera back.</summary>
    public virtual void GetBuilding()
    {
        Select();
        OnCompleteAction?.Invoke();
        GameEvents.disableCameraFollow.Raise();
        if (!GlobalValues.ManageUpgradeBuild)
            return;
        UIButtonEvent.ManageUpgradeOpen.Raise(1f);
        GlobalValues.ManageUpgradeBuild = false;
    }

    /// <summary>The Gem button: pays the gem price, then takes the option; a shortage asks for the gem shop.</summary>
    public void ClickButtonGem()
    {
        SoundManager.Instance?.PlayUIClick();
        var building = _buildingScript;
        if (building is null)
            return;
        var location = "upgrade_" + building.BuildingType.ToString().ToLowerInvariant();
        Utils.BuyByDiamond(
            paid =>
            {
                var name = _index > 1 ? "gem" : OptName;
                if (paid)
                {
                    GetBuilding();
                    AnalyticGameplay.UserUpgradeSuccess(
                        building.SavingID,
                        name,
                        "gem",
                        CachedCashRemain
                    );
                    return;
                }

                AnalyticGameplay.UserUpgradeFail(building.SavingID, name, "gem", CachedCashRemain);
                GameEvents.GemPopup.Raise(location, true);
            },
            location,
            building.UpgradeType.ToString().ToLowerInvariant(),
            _diamondCost
        );
    }

    /// <summary>The Ads button: a watched rewarded ad takes the option; an unwatched one leaves the panel open.</summary>
    public void ClickButtonAds()
    {
        SoundManager.Instance?.PlayUIClick();
        var building = _buildingScript;
        if (building is null)
            return;
        var vip = building.BuildingType == BuildingType.RoomVip;
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        AdsController.ShowRewardAds(
            watched =>
            {
                if (this.IsAlive())
                    OnAdsWatched(building, watched);
            },
            vip ? "vip_table" : "normal_table",
            vip ? VIDEOREWARD.vip_table : VIDEOREWARD.normal_table
        );
    }

    /// <summary>The gem price turns red while the player owns fewer gems than it.</summary>
    public void RecolourGemPrice() =>
        View.GemText.Color = (int)GlobalValues.Diamond >= _diamondCost ? Rgba.White : GemShort;

    /// <summary>The current row's income over row 1's (the row alone when row 1 earns nothing); 1 without rows.</summary>
    public static float Multiplier(BuildingUpgradeLevelData[] rows, int level)
    {
        if (rows.Length == 0)
            return 1f;
        var row = rows[Math.Clamp(level, 0, rows.Length - 1)];
        var first = rows.Length > 1 ? rows[1].income : 0f;
        return first > 0f ? row.income / first : row.income;
    }

    /// <summary>"x2.5" for a fraction, "x3" for a whole multiplier.</summary>
    public static string FormatMultiplier(float value) =>
        value % 1f != 0f
            ? string.Format(CultureInfo.InvariantCulture, "x{0:F1}", value)
            : string.Format(CultureInfo.InvariantCulture, "x{0}", value);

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

    private void OnGetClicked()
    {
        SoundManager.Instance?.PlayUIClick();
        GetBuilding();
        if (_buildingScript is { } building)
            AnalyticGameplay.UserUpgradeSuccess(
                building.SavingID,
                OptName,
                "free",
                CachedCashRemain
            );
    }

    private float CachedCashRemain => _buildingScript?.UpgradeStateScript?.CachedCashRemain ?? 0f;

    private void OnAdsWatched(BuildingScript building, bool watched)
    {
        var name = _index > 1 ? "ads" : OptName;
        if (!watched)
        {
            AnalyticGameplay.UserUpgradeFail(building.SavingID, name, "ads", CachedCashRemain);
            return;
        }

        isPay = true;
        GetBuilding();
        AnalyticHelper.AdReward("upgrade_" + building.BuildingType.ToString().ToLowerInvariant());
        AnalyticHelper.LogEvent("spend_reward_item");
        AnalyticGameplay.UserUpgradeSuccess(building.SavingID, name, "ads", CachedCashRemain);
    }

    private void OnDiamondUpdated(float before, float after) => RecolourGemPrice();

    private string CashDescription(BuildingUpgradeLevelData? row, bool isAds, string code)
    {
        var text = "<color=#" + code + ">CASH " + FormatMultiplier(_cashAmount) + "</color>";
        var stats = row?.GetFakeStatsDescription(isAds) ?? "";
        if (stats.Length > 0)
            text += "\n<color=#" + code + ">" + stats + "</color>";
        return text;
    }

    private string ReceptionDescription(StaffStatsConfig stats, int level, bool isAds, string code)
    {
        var rows = stats.Stats;
        if (level < 1 || level >= rows.Length)
            return CashDescription(null, isAds, code);
        var text =
            "<color=#"
            + View.ColorCodeNormal
            + ">"
            + rows[level - 1].Description
            + "</color>\nSPEED <color=#"
            + code
            + ">+"
            + stats.GetActionTime(level, false, isAds)
            + "</color>";
        var fake = rows[level - 1].StatBonus(isAds).FakeStatsDescription;
        if (!string.IsNullOrEmpty(fake))
            text += "\n" + fake;
        return text;
    }
}
