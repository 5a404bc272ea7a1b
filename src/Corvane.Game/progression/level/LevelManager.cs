using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Keeper of the restaurant's level, experience and prestige bonus; lives across scene loads.</summary>
public class LevelManager : Component
{
    /// <summary>The last created level manager, or none.</summary>
    public static LevelManager? Instance { get; private set; }

    /// <summary>The prestige bonus of the current map's rebuild count.</summary>
    public PrestigeBonusData PrestigeBonus { get; protected set; } = new();

    /// <summary>The highest level of the current map at its rebuild count.</summary>
    public int MaxLevel
    {
        get
        {
            var levels = GlobalValues.CurrentRestaurant()?.Data.maxLevels ?? [];
            if (levels.Length == 0)
                return int.MaxValue;
            return levels[Math.Clamp(GamePrefs.RebuildCount, 0, levels.Length - 1)];
        }
    }

    /// <summary>The experience the current level takes to leave it.</summary>
    public int CurrentExpRequire =>
        GlobalValues.CurrentRestaurant()?.Data.GetExpRequire(GamePrefs.RestaurantLevel)
        ?? int.MaxValue;

    /// <summary>Cumulative experience at the end of <paramref name="level"/> of a map slot: entries 0 to level summed.</summary>
    public static int GetExpByLevels(int mapId, int level)
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        if (restaurants.Length == 0 || mapId < 0 || mapId >= GlobalValues.mapSuffixIds.Length)
            return 0;
        var index = Math.Clamp(GlobalValues.mapSuffixIds[mapId], 0, restaurants.Length - 1);
        var requires = restaurants[index].Data.expRequires;
        var sum = 0;
        for (var i = 0; i <= level && i < requires.Length; i++)
            sum += requires[i];
        return sum;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
