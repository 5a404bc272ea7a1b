using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Keeper of the current restaurant's level, experience and prestige bonus; lives across scene loads and rereads its
/// limits whenever the current map changes. Also answers the cash-booster amount that reward screens pay.
/// </summary>
public class LevelManager : Component
{
    /// <summary>Experience per level when no restaurant list is known, times the level.</summary>
    public const int ExpPerLevelWithoutList = 90;

    /// <summary>The starting cost of every level.</summary>
    public const float LevelStartingCost = 100f;

    private static readonly PrestigeBonusData s_noBonus = new();

    private PrestigeBonusData _prestigateBonus = s_noBonus;

    private RestaurantConfig[]? _restaurantConfigs;
    private int _rebuildBaseLevel;
    private int _maxLevel = int.MaxValue;
    private int _maxExp = int.MaxValue;
    private int _currentExpRequire = int.MaxValue;
    private float _currentLevelStartingCost = float.MaxValue;

    /// <summary>The last created level manager, or none.</summary>
    public static LevelManager? Instance { get; private set; }

    /// <summary>The floor spots shown now.</summary>
    public List<UpgradeObject> ObjectActive { get; } = [];

    /// <summary>The restaurant level a rebuilt restaurant starts from; requirement levels count from it.</summary>
    public int RebuildBaseLevel => _rebuildBaseLevel;

    /// <summary>The highest level of the current restaurant at its rebuild count.</summary>
    public int MaxLevel => _maxLevel;

    /// <summary>The experience needed to leave the highest level, which finishes the restaurant.</summary>
    public int MaxExp => _maxExp;

    /// <summary>The experience needed to leave the current level.</summary>
    public int CurrentExpRequire => _currentExpRequire;

    /// <summary>The starting cost of the current level.</summary>
    public float CurrentLevelStartingCots => _currentLevelStartingCost;

    /// <summary>The prestige bonus of the current map's rebuild count.</summary>
    public PrestigeBonusData prestigateBonus => _prestigateBonus;

    /// <summary>The cash of an interstitial's reward: the booster amount times the configured ratio.</summary>
    public int CashInterReward =>
        (int)
            MathF.Round(
                RemoteConfig.Current.AdsConfig.InterstitialRewardRatio * GetCashBooster(),
                MidpointRounding.ToEven
            );

    /// <summary>Adds experience: at most one level per call, the surplus kept; past the last level it finishes the map once.</summary>
    public void AddExp(int exp, bool isVfx = false)
    {
        var old = GamePrefs.RestaurantExp;
        var level = GamePrefs.RestaurantLevel;
        var total = old + exp;
        var levelledUp = false;
        if (level >= _maxLevel || total < _currentExpRequire)
        {
            GamePrefs.RestaurantExp = total;
            if (level == _maxLevel && total >= _maxExp && !GamePrefs.IsMapFinished)
            {
                GlobalValues.waitingForLevelUp = true;
                AnalyticFTUE.LevelMax();
                GamePrefs.IsMapFinished = true;
                GamePrefs.FinishMapCount += 1;
                GameEvents.onMapFinished.Raise(level);
            }
        }
        else
        {
            levelledUp = true;
            GlobalValues.waitingForLevelUp = true;
            GamePrefs.CachedLevelUpPopup = true;
            GamePrefs.RestaurantExp = total - _currentExpRequire;
            GamePrefs.RestaurantLevel = level + 1;
            GameEvents.onRestaurantLevelUp.Raise(level + 1);
            if (GamePrefs.MapId == 0)
                AnalyticGameplay.UserLevelUp();
        }

        GameEvents.onLevelProgressUpdated.Raise(old, total, levelledUp);
    }

    /// <summary>Experience needed to leave a level of a map; level x 90 without a restaurant list.</summary>
    public int GetExpRequire(int mapId, int level)
    {
        var design = DesignOf(mapId);
        return design is null ? level * ExpPerLevelWithoutList : design.GetExpRequire(level);
    }

    /// <summary>The running sum of experience up to a level of a map; 0 without a restaurant list.</summary>
    public static int GetExpByLevels(int mapId, int level)
    {
        var sums = DesignOf(Instance?._restaurantConfigs, mapId)?.expByLevels;
        if (sums is null || sums.Length == 0)
            return 0;
        return sums[Math.Clamp(level, 0, sums.Length - 1)];
    }

    /// <summary>The starting cost of a level; the same for every map and level.</summary>
    public float GetLevelStartingCost(int mapId, int level) => LevelStartingCost;

    /// <summary>The level design of the current map, or none without a restaurant list.</summary>
    public LevelDesignScriptableData? GetCurrentLevelData() => DesignOf(GamePrefs.MapId);

    /// <summary>The cash-booster amount: a tenth of the dearest shown spot, in tens, never falling on a map.</summary>
    public float GetCashBooster()
    {
        var stored = GamePrefs.RestaurantBoosterCashUpgrade;
        if (ObjectActive.Count == 0)
            return stored;
        var largest = 0f;
        foreach (var spot in ObjectActive)
        {
            if (spot.IsAlive())
                largest = MathF.Max(largest, spot.CashRequired);
        }

        var amount = MathF.Round(largest / 10f, MidpointRounding.ToEven) * 10f;
        var answer = MathF.Max(amount, stored);
        GamePrefs.RestaurantBoosterCashUpgrade = answer;
        return answer;
    }

    /// <summary>Takes the restaurant list, when the designer data is live.</summary>
    public void SetRestaurantConfigs(RestaurantConfig[]? restaurants) =>
        _restaurantConfigs = restaurants;

    protected override void OnCreate()
    {
        Instance = this;
        Entity.KeepAcrossScenes();
        GameEvents.onMapChanged += OnMapChanged;
        GameEvents.onRestaurantLevelUpdated += OnRestaurantLevelUpdated;
        GameEvents.onUpgradeObjectActived += OnUpgradeObjectActived;
    }

    protected override void OnFirstFrame()
    {
        GameEvents.onRemoteConfigLoaded += OnRemoteConfigLoaded;
        // Configuration may have finished loading before this manager started.
        _restaurantConfigs ??= LocalConfig.Instance?.RestaurantList.Restaurants;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onMapChanged -= OnMapChanged;
        GameEvents.onRestaurantLevelUpdated -= OnRestaurantLevelUpdated;
        GameEvents.onUpgradeObjectActived -= OnUpgradeObjectActived;
        GameEvents.onRemoteConfigLoaded -= OnRemoteConfigLoaded;
        if (Instance == this)
            Instance = null;
    }

    private void OnRemoteConfigLoaded() =>
        _restaurantConfigs = LocalConfig.Instance?.RestaurantList.Restaurants ?? _restaurantConfigs;

    /// <summary>Rereads the limits of a map: base and highest level by its rebuild count, and its prestige bonus.</summary>
    public void OnMapChanged(int mapId)
    {
        var rebuilds = GamePrefs.RebuildCount;
        var design = DesignOf(mapId);
        var caps = design?.maxLevels ?? [];
        if (caps.Length > 0)
        {
            _rebuildBaseLevel = rebuilds <= 0 ? 0 : caps[Math.Min(rebuilds - 1, caps.Length - 1)];
            _maxLevel = caps[Math.Clamp(rebuilds, 0, caps.Length - 1)];
        }

        _maxExp = GetExpRequire(mapId, _maxLevel);
        var bonuses = RemoteConfig.Current.PrestigeConfig.BonusData;
        _prestigateBonus =
            bonuses.Length == 0 ? s_noBonus : bonuses[Math.Clamp(rebuilds, 0, bonuses.Length - 1)];
        OnRestaurantLevelUpdated(GamePrefs.RestaurantLevel);
    }

    private void OnRestaurantLevelUpdated(int level)
    {
        _currentExpRequire = GetExpRequire(GamePrefs.MapId, level);
        _currentLevelStartingCost = LevelStartingCost;
    }

    private void OnUpgradeObjectActived(UpgradeObject spot, UpgradeType kind, bool active)
    {
        if (active)
            ObjectActive.Add(spot);
        else
            ObjectActive.Remove(spot);
    }

    private LevelDesignScriptableData? DesignOf(int mapId) => DesignOf(_restaurantConfigs, mapId);

    private static LevelDesignScriptableData? DesignOf(RestaurantConfig[]? known, int mapId)
    {
        var restaurants = known ?? LocalConfig.Instance?.RestaurantList.Restaurants;
        if (restaurants is null || restaurants.Length == 0)
            return null;
        var suffixes = GlobalValues.mapSuffixIds;
        if (suffixes.Length == 0)
            return restaurants[0].Data;
        var slot = Math.Clamp(mapId, 0, suffixes.Length - 1);
        return restaurants[Math.Clamp(suffixes[slot], 0, restaurants.Length - 1)].Data;
    }
}
