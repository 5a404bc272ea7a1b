using System.Globalization;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The world map's popup of one restaurant: its cash, level and offline income (claimed for gems or an ad), the
/// unlock paid from the previous restaurant's cash, the trip there, and the prestige panel with the rebuild.
/// </summary>
public sealed class MapInfoPopup : Popup
{
    /// <summary>Full width of the not-enough-cash bar.</summary>
    public const float CashBarWidth = 556f;

    private const float CashBarTime = 0.5f;
    private const float CashCountTime = 0.3f;
    private const float PrestigeFillTime = 0.5f;
    private const string Location = "world_map";

    /// <summary>The cash icon of a restaurant slot ("cash_0" onward).</summary>
    public Func<string, Sprite?>? _gameAtlas;

    public required UiRect _progressCash;

    /// <summary>The main panel; set once the window exists.</summary>
    public UiRect? _panel;
    public Image? _iconCash;
    public required Text _textCash;
    public required Text _textLevel;
    public Text? _textName;
    public required Text _textCurrentOfflineIncome;
    public required Text _textMaxOfflineIncome;
    public required Text _textHourlyIncome;
    public required Text _textClaimGemCost;
    public Text? _textClaimGemCostInactive;
    public required Text _textUnlockCost;
    public required Text _textCashRequire;
    public required Entity _goClaimActive;
    public required Entity _goClaimInactive;
    public required Entity _goBtnUnlock;
    public required Entity _goBtnGo;

    /// <summary>The main view inside the panel; set once the window exists.</summary>
    public Entity? _goMain;
    public required Entity _goNotEnoughCash;
    public required Entity _goCreateRestaurant;

    public required Entity _goBtnRebuildActive;
    public required Entity _goBtnRebuildUnactive;
    public required UiRect _panelPrestige;
    public required Image _progressPrestige;
    public required Text _textIncomeBonus;
    public required Text _textSupplyBonus;
    public required Text _textCurrencyBonus;
    public required Text _textPrestigeRequire;

    /// <summary>The prestige bar's fill at the start of each tier.</summary>
    public float[] _prestigePercent = [];

    /// <summary>Saving-id prefixes of every building and staff post a rebuild wipes.</summary>
    public string[] _buildingKeys = [];

    /// <summary>Staff key prefixes a rebuild wipes.</summary>
    public string[] _staffKeys = [];

    private RestaurantConfig[] _restaurantConfigs = [];
    private float _idleIncome;
    private float _maxReward;
    private int _mapId;
    private int _level;
    private bool _isLocked;

    // A rebuild loads another scene next frame; a second press before then must not rebuild again.
    private bool _rebuilding;

    /// <summary>The slot shown.</summary>
    public int MapId => _mapId;

    /// <summary>The slot is not unlocked yet.</summary>
    public bool IsLocked => _isLocked;

    /// <summary>Offline income now and its maximum.</summary>
    public float IdleIncome => _idleIncome;

    /// <inheritdoc cref="IdleIncome"/>
    public float MaxReward => _maxReward;

    /// <summary>Fills the popup for a slot and opens it.</summary>
    public void Show(int mapId, RestaurantConfig data)
    {
        _restaurantConfigs = LocalConfig.Instance?.RestaurantList.Restaurants ?? [data];
        _isLocked = mapId >= GamePrefs.UnlockedMapCount;
        var rebuilds = GamePrefs.GetRebuildCount(mapId);
        var bonuses = RemoteConfig.Current.PrestigeConfig.BonusData;
        var slots = GlobalValues.mapSuffixIds;
        var suffix = slots.Length == 0 ? 0 : slots[Math.Clamp(mapId, 0, slots.Length - 1)];
        _mapId = mapId;
        _level = GamePrefs.GetLevel(mapId);
        _rebuilding = false;

        IdleRewardManager.InitTickAtClaim(mapId);
        var idleBonus =
            bonuses.Length == 0 ? 0f : bonuses[Math.Min(rebuilds, bonuses.Length - 1)].IdleIncome;
        _maxReward = IdleRewardManager.GetMaxRewardBySavedIncome(mapId) * (1f + idleBonus);
        _idleIncome = _isLocked ? 0f : IdleRewardManager.CalculateRewardBySavedIncome(mapId);

        if (_iconCash is not null && _gameAtlas is not null)
            _iconCash.Sprite = _gameAtlas(CashIcon(Math.Max(mapId - 1, 0)));
        _textCash.Content = Utils.FormatNumber(GetCash());
        if (_textName is not null)
            _textName.Content = data.Name.ToUpperInvariant();
        _textLevel.Content = _level.ToString(CultureInfo.InvariantCulture);
        _textCurrentOfflineIncome.Content = Utils.FormatNumber(_idleIncome) + "/";
        _textMaxOfflineIncome.Content = Utils.FormatNumber(_maxReward);
        _textHourlyIncome.Content =
            Utils.FormatNumber(IdleRewardManager.GetSavedHourlyIncomeRate(mapId)) + "/h";
        var gemCost = RemoteConfig.Current.IdleRewardConfigData.ClaimByGemCost.ToString(
            CultureInfo.InvariantCulture
        );
        _textClaimGemCost.Content = gemCost;
        if (_textClaimGemCostInactive is not null)
            _textClaimGemCostInactive.Content = gemCost;
        _textUnlockCost.Content = Utils.FormatNumber(UnlockCostOf(suffix));

        ShowTravelButtons();
        ShowClaimState();
        var next =
            bonuses.Length == 0
                ? new PrestigeBonusData()
                : bonuses[Math.Min(rebuilds + 1, bonuses.Length - 1)];
        UpdatePrestige(next, rebuilds, suffix);
        if (_goClaimActive.ActiveSelf && (AdsManager.Instance?.IsRewardedAvailable() ?? false))
            AnalyticHelper.LogEvent("ad_prompt");

        _goMain?.SetActive(true);
        _goNotEnoughCash.SetActive(false);
        _panel?.Entity.SetActive(true);
        _panelPrestige.Entity.SetActive(false);
        Open();
    }

    /// <summary>The cash icon key of a slot.</summary>
    public static string CashIcon(int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"cash_{slot}");

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_isLocked)
        {
            _idleIncome = 0f;
            _textCurrentOfflineIncome.Content = "0/";
        }
        else
        {
            _idleIncome = IdleRewardManager.CalculateRewardBySavedIncome(_mapId);
            _textCurrentOfflineIncome.Content = Utils.FormatNumber(_idleIncome) + "/";
        }

        ShowClaimState();
    }

    private void ShowTravelButtons()
    {
        _goBtnGo.SetActive(!_isLocked);
        _goBtnUnlock.SetActive(_isLocked);
    }

    private void ShowClaimState()
    {
        _goClaimActive.SetActive(_idleIncome >= 1f);
        _goClaimInactive.SetActive(_idleIncome < 1f);
    }

    private float UnlockCostOf(int restaurant) =>
        _restaurantConfigs.Length == 0
            ? 0f
            : _restaurantConfigs[
                Math.Clamp(restaurant, 0, _restaurantConfigs.Length - 1)
            ].UnlockCost;

    /// <summary>The cash that pays this slot's unlock: the previous restaurant's (slot 0 shows its own).</summary>
    public float GetCash() => GlobalValues.GetCash(Math.Max(_mapId - 1, 0));

    /// <summary>Claims the offline income for gems.</summary>
    public void ClickButtonClaimGem()
    {
        Utils.ButtonClickSound();
        Utils.BuyByDiamond(
            paid =>
            {
                if (paid)
                    Claim();
            },
            Location,
            "cash",
            RemoteConfig.Current.IdleRewardConfigData.ClaimByGemCost
        );
    }

    /// <summary>Claims the offline income after a rewarded ad.</summary>
    public void ClickButtonClaimAds()
    {
        AnalyticHelper.LogEvent("ad_impression_rewarded");
        Utils.ButtonClickSound();
        AdsController.ShowRewardAds(
            watched =>
            {
                if (!watched)
                    return;
                Claim();
                AnalyticHelper.AdReward(Location);
            },
            Location,
            VIDEOREWARD.cash
        );
    }

    private void Claim()
    {
        var from = GetCash();
        SoundManager.Instance?.PlayMoneySound();
        IdleRewardManager.Claim(_mapId);
        var to = GetCash();
        Tween.Number(
            from,
            to,
            CashCountTime,
            v => _textCash.Content = Utils.FormatNumber(v),
            _textCash
        );
        _idleIncome = 0f;
        ShowClaimState();
    }

    /// <summary>
    /// Unlocks the slot with the previous restaurant's cash, or shows how much is missing. Once paid the popup turns
    /// to its unlocked state at once, so that pressing again cannot pay twice.
    /// </summary>
    public void ClickButtonUnlock()
    {
        if (!_isLocked)
            return;
        var slots = GlobalValues.mapSuffixIds;
        var cost = UnlockCostOf(
            slots.Length == 0 ? 0 : slots[Math.Clamp(_mapId, 0, slots.Length - 1)]
        );
        var cash = GetCash();
        if (cost > cash)
        {
            _goMain?.SetActive(false);
            _goNotEnoughCash.SetActive(true);
            _textCashRequire.Content = Utils.FormatNumber(cash) + "/" + Utils.FormatNumber(cost);
            var height = _progressCash.SizeDelta.Y;
            _progressCash.SizeDelta = new Vector2(0f, height);
            var width = cost <= 0f ? CashBarWidth : cash / cost * CashBarWidth;
            Tween.Number(
                0f,
                width,
                CashBarTime,
                w => _progressCash.SizeDelta = new Vector2(w, height),
                _progressCash
            );
            return;
        }

        GlobalValues.AddCash(_mapId - 1, -cost);
        var restaurant = slots.Length == 0 ? 0 : slots[Math.Clamp(_mapId, 0, slots.Length - 1)];
        var start =
            _restaurantConfigs.Length == 0
                ? 0f
                : _restaurantConfigs[
                    Math.Clamp(restaurant, 0, _restaurantConfigs.Length - 1)
                ].StartCash;
        GlobalValues.AddCash(_mapId, start);
        _textCash.Content = Utils.FormatNumber(GetCash());
        GamePrefs.MapId = _mapId;
        _isLocked = _mapId >= GamePrefs.UnlockedMapCount;
        ShowTravelButtons();
        OpenCreateRestaurant();
    }

    // The menu panel is made before this popup, so it is brought in front of it.
    private void OpenCreateRestaurant()
    {
        _goCreateRestaurant.Transform.SetAsLastSibling();
        _goCreateRestaurant.SetActive(true);
    }

    /// <summary>Goes to the slot; a restaurant never created opens its menu first, as Play does.</summary>
    public void ClickButtonGo() => GoToMap();

    /// <inheritdoc cref="ClickButtonGo"/>
    public void GoToMap()
    {
        GamePrefs.MapId = _mapId;
        if (!GamePrefs.MapReady)
        {
            OpenCreateRestaurant();
            return;
        }

        GameEvents.onSceneLoadingStart.Raise();
        Utils.LoadSceneMap(_mapId);
    }

    /// <summary>Opens the shop for more cash.</summary>
    public void ClickButtonGetMore() => GameEvents.ShopOpen.Raise(Location, ViewType.Default);

    /// <summary>Back from the not-enough-cash view.</summary>
    public void ClickButtonCloseNotEnough()
    {
        _goMain?.SetActive(true);
        _goNotEnoughCash.SetActive(false);
    }

    /// <summary>Closes the popup.</summary>
    public void ClickButtonClose() => Close();

    /// <summary>Shows the prestige panel instead of the main one.</summary>
    public void ClickButtonPrestige()
    {
        _panel?.Entity.SetActive(false);
        _panelPrestige.Entity.SetActive(true);
    }

    /// <summary>Back to the main panel.</summary>
    public void ClickButtonPrestigeLater()
    {
        _panel?.Entity.SetActive(true);
        _panelPrestige.Entity.SetActive(false);
    }

    /// <summary>Fills the prestige panel with the next tier's bonus and the level this tier asks for.</summary>
    public void UpdatePrestige(PrestigeBonusData next, int rebuildCount, int restaurantIndex)
    {
        var caps = CapsOf(restaurantIndex);
        var progress = PrestigeProgress.Of(_level, rebuildCount, caps, _prestigePercent);
        _textPrestigeRequire.Content = string.Format(
            CultureInfo.InvariantCulture,
            "Reach level {0} to unlock",
            progress.RequiredLevel
        );
        _progressPrestige.FillAmount = 0f;
        Tween.Fill(
            () => _progressPrestige.FillAmount,
            f => _progressPrestige.FillAmount = f,
            progress.Fill,
            PrestigeFillTime,
            _progressPrestige
        );
        _textIncomeBonus.Content = Percent(next.Income);
        _textSupplyBonus.Content = Percent(next.SupplyDrop);
        _textCurrencyBonus.Content = "+" + next.CurrencyDrop.ToString(CultureInfo.InvariantCulture);
        var allowed = RestaurantRebuild.CanRebuild(_mapId, caps);
        _goBtnRebuildActive.SetActive(allowed);
        _goBtnRebuildUnactive.SetActive(!allowed);
    }

    private static string Percent(float fraction) =>
        "+"
        + ((int)MathF.Round(fraction * 100f, MidpointRounding.ToEven)).ToString(
            CultureInfo.InvariantCulture
        )
        + "%";

    private int[] CapsOf(int restaurantIndex) =>
        _restaurantConfigs.Length == 0
            ? []
            : _restaurantConfigs[Math.Clamp(restaurantIndex, 0, _restaurantConfigs.Length - 1)]
                .Data
                .maxLevels;

    /// <summary>Rebuilds the slot when its tier allows it; acts once.</summary>
    public void ClickButtonRebuild()
    {
        if (_rebuilding)
            return;
        var slots = GlobalValues.mapSuffixIds;
        var restaurant = slots.Length == 0 ? 0 : slots[Math.Clamp(_mapId, 0, slots.Length - 1)];
        if (!RestaurantRebuild.CanRebuild(_mapId, CapsOf(restaurant)))
            return;
        _rebuilding = true;
        RestaurantRebuild.Run(_mapId, _buildingKeys, _staffKeys);
    }
}
