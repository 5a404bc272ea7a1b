using System.Collections;
using System.Globalization;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// Offline income. Counts the whole minutes since a restaurant's last claim and pays that share of a cap, up to
/// <see cref="IdleRewardConfigData.maxTime"/> minutes. In a restaurant it offers the current restaurant's income in
/// its popup once the buildings are ready; on the world map the static operations price any slot from its saved
/// income sum. The claim time loaded last is shared by both: whichever loaded it is what the next claim re-stamps.
/// </summary>
public sealed class IdleRewardManager : FastSingleton<IdleRewardManager>
{
    /// <summary>Ticks of 100 ns in a minute.</summary>
    public const long TicksPerMinute = 600_000_000L;

    private const float OfferDelay = 1f;

    /// <summary>Raised after the current restaurant's income was claimed.</summary>
    public static event Action? OnClaimIdleReward;

    private static float _reward;
    private static long _elapsedTicks;
    private static long _minutePassed;
    private static long _ticksAtClaim;
    private static string _keyIdleTime = "";

    /// <summary>The popup of the restaurant scene; none on the world map.</summary>
    public IdleRewardPopup? _idleRewardPopup;

    /// <summary>
    /// Whether this manager keeps the open restaurant's income sum. Only a restaurant's manager does: anywhere else
    /// no building is registered and the sum would be stored as 0.
    /// </summary>
    public bool _savesIncomeSum;

    private bool _claimConnected;

    // One claim per opening: the popup's buttons stay tappable while it closes.
    private bool _offerOpen;

    /// <summary>The reward of the last computation.</summary>
    public static float Reward => _reward;

    /// <summary>Whole minutes counted by the last computation, at most the maximum time.</summary>
    public static long MinutePassed => _minutePassed;

    /// <summary>Ticks between the loaded claim time and now at the last computation.</summary>
    public static long ElapsedTicks => _elapsedTicks;

    private static IdleRewardConfigData Config => RemoteConfig.Current.IdleRewardConfigData;

    /// <summary>Loads the claim time of a slot; a slot with none starts counting now.</summary>
    public static void InitTickAtClaim(int mapId)
    {
        _keyIdleTime = GamePrefs.Format(KeySaveLoadDefine.IDLE_TIME_KEY, mapId);
        var stored = Prefs.GetString(_keyIdleTime, "");
        if (
            stored.Length > 0
            && long.TryParse(
                stored,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var ticks
            )
        )
        {
            _ticksAtClaim = ticks;
            return;
        }

        SaveTicksNow();
    }

    /// <summary>
    /// The reward for the whole minutes since the loaded claim time, as a share of <paramref name="maxReward"/>. A clock
    /// that stands before the claim time pays nothing and restarts the count from now.
    /// </summary>
    public static float CalculateReward(float maxReward)
    {
        var elapsed = Utils.GetNow() - _ticksAtClaim;
        _elapsedTicks = elapsed;
        if (elapsed <= 0)
        {
            SaveTicksNow();
            _minutePassed = 0;
            _reward = 0f;
            return 0f;
        }

        var maxTime = Config.maxTime;
        var minutes = elapsed / TicksPerMinute;
        if (minutes >= maxTime)
            minutes = (long)maxTime;
        _minutePassed = minutes;
        _reward = maxTime <= 0f ? 0f : minutes * maxReward / maxTime;
        return _reward;
    }

    /// <summary>Re-stamps the loaded slot's claim time with now and flushes the store.</summary>
    public static void SaveTicksNow()
    {
        _ticksAtClaim = Utils.GetNow();
        if (_keyIdleTime.Length > 0)
            Prefs.SetString(_keyIdleTime, _ticksAtClaim.ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>The saved income sum of a slot, 0 when none was saved.</summary>
    public float GetSavedIncomeSum(int mapId) =>
        Prefs.GetFloat(GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, mapId), 0f);

    /// <summary>What the maximum time earns at an income sum.</summary>
    public static float GetMaxReward(float incomeSum) =>
        Config.maxTime * (incomeSum / Math.Max(Config.IncomeRatio, 1));

    /// <summary>What an hour earns at an income sum.</summary>
    public static float GetHourlyIncomeRate(float incomeSum) =>
        incomeSum / Math.Max(Config.IncomeRatio, 1) * 60f;

    /// <summary>The maximum reward of a slot from its saved income sum.</summary>
    public static float GetMaxRewardBySavedIncome(int mapId) =>
        GetMaxReward(instanceSafe.GetSavedIncomeSum(mapId));

    /// <summary>The hourly income of a slot from its saved income sum.</summary>
    public static float GetSavedHourlyIncomeRate(int mapId) =>
        GetHourlyIncomeRate(instanceSafe.GetSavedIncomeSum(mapId));

    /// <summary>The reward of a slot now, from its saved income sum and the loaded claim time.</summary>
    public static float CalculateRewardBySavedIncome(int mapId) =>
        CalculateReward(GetMaxRewardBySavedIncome(mapId));

    /// <summary>Pays the last computed reward into a slot's cash and restarts its count.</summary>
    public static void Claim(int mapId)
    {
        SaveTicksNow();
        GlobalValues.AddCash(mapId, _reward);
        AnalyticGameplay.ResourceIncome("idle_income", "idleincome", "cash", (int)_reward);
    }

    /// <summary>
    /// The open restaurant's income sum: every registered building's income, tables and VIP rooms times the mean income
    /// of the recipes on the menu.
    /// </summary>
    public static float IncomeSum()
    {
        var total = 0f;
        var count = 0;
        foreach (var id in GlobalValues.recipeIdByFoodTypes.Values)
        {
            if (!GlobalValues.recipeByIds.TryGetValue(id, out var recipe))
                continue;
            total += recipe.Income;
            count++;
        }

        var food = total > 0f && count > 0 ? total / count : 0f;
        var sum = 0f;
        foreach (var building in GlobalValues.Buildings)
        {
            if (!building.IsAlive())
                continue;
            var income = building.GetIncome();
            sum += building._type
                is BuildingType.Table
                    or BuildingType.RoomVip
                    or BuildingType.TableFour
                ? income * food
                : income;
        }

        return sum;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
            return;
        // Torn down with the scene's root, while the buildings are still registered.
        Entity.TeardownOrder = -100;
        GameEvents.onAllBuildingsReady += Init;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onAllBuildingsReady -= Init;
        if (_idleRewardPopup is not null)
            _idleRewardPopup.OnClaimBtnClicked -= Claim;
        if (!IsDuplicate)
            SaveIncomeSum();
        base.OnDestroyed();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveIncomeSum();
    }

    /// <summary>Offers the current restaurant's income a second from now; the HUD's button asks for it too.</summary>
    public void Init() => StartRoutine(OfferLater());

    private IEnumerator OfferLater()
    {
        yield return Wait.Seconds(OfferDelay);
        Offer();
    }

    // The cap inside a restaurant is its cash-booster amount, not its income sum.
    private void Offer()
    {
        InitTickAtClaim(GamePrefs.MapId);
        CalculateReward(GamePrefs.RestaurantBoosterCashUpgrade);
        if (_idleRewardPopup is null)
            return;
        _idleRewardPopup.SetTimeRemain(_minutePassed);
        if (_reward <= Config.threshHoldShow)
            return;
        if (!_claimConnected)
        {
            _idleRewardPopup.OnClaimBtnClicked += Claim;
            _claimConnected = true;
        }

        _offerOpen = true;
        _idleRewardPopup.Open();
        _idleRewardPopup.SetAmountReceive(_reward);
        AdsController.ShowBanner(BannerAdsPosition.Play);
    }

    /// <summary>Stores the open restaurant's income sum; only a restaurant's manager does.</summary>
    public void SaveIncomeSum()
    {
        if (!_savesIncomeSum)
            return;
        Prefs.SetFloat(
            GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, GamePrefs.MapId),
            IncomeSum()
        );
    }

    /// <summary>The popup's claim: the reward, doubled by an ad; once per opening.</summary>
    public void Claim(bool isAds)
    {
        if (!_offerOpen)
            return;
        _offerOpen = false;
        var amount = isAds ? _reward * 2f : _reward;
        SaveTicksNow();
        GlobalValues.AddCash(amount, true);
        OnClaimIdleReward?.Invoke();
        _idleRewardPopup?.Close();
        AnalyticGameplay.ResourceIncome("idle_income", isAds ? "ads" : "free", "cash", (int)amount);
    }
}
