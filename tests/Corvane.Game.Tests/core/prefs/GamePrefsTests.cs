/*
 * Checks the saved game values through both GamePrefs and the raw Prefs keys beneath it, so that
 * defaults and key names stay compatible with existing saves. Many keys contain the map number,
 * and setting MapId decides which map's keys the properties use. That setter also refreshes
 * GlobalValues and raises an event, so raw values for a map are stored before it is selected.
 */
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class GamePrefsTests
{
    private static RestaurantConfig Restaurant(int cashDefault) =>
        new() { Data = new LevelDesignScriptableData { CashDefault = cashDefault } };

    /// <summary>
    /// Levels start at 1, counters at 0, and a cached id at -1, because 0 is a valid id.
    /// </summary>
    [Fact]
    public void AFreshSaveReadsLevelsAsOneCountersAsZeroAndCachedIdsAsMinusOne()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 0;
        Assert.Equal(1, GamePrefs.RestaurantLevel);
        Assert.Equal(0, GamePrefs.RestaurantExp);
        Assert.Equal(1, GamePrefs.UpgradeOrderLevel);
        Assert.Equal(1, GamePrefs.WorkerStatsLevel);
        Assert.Equal(0, GamePrefs.TableCount);
        Assert.Equal(-1, GamePrefs.DevelopRecipeIdCached);
        Assert.Equal(1, GamePrefs.GetExp(4));
        Assert.False(GamePrefs.MapReady);
    }

    /// <summary>
    /// Any other stored number, including 2 and -1, reads as false. Both a key for one map and a
    /// key for the whole game are covered.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void AStoredBooleanIsTrueOnlyAtExactlyOne(int stored, bool expected)
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 3;
        Prefs.SetInt("MAP_3_FINISH", stored);
        Prefs.SetInt("VEHICLE_FREE", stored);
        Assert.Equal(expected, GamePrefs.IsMapFinished);
        Assert.Equal(expected, GamePrefs.IsVehicleFree);
    }

    [Fact]
    public void FirstPayingCashIsTheKeysPresenceWhateverWasWritten()
    {
        using var life = new CoreLife();
        Assert.False(GamePrefs.HasFirstPayingCash);
        // Writing false still creates the key, and the getter looks only at whether the key
        // exists.
        GamePrefs.HasFirstPayingCash = false;
        Assert.True(GamePrefs.HasFirstPayingCash);
    }

    [Fact]
    public void TheCachedLevelUpFlagIsOneFlagForAllMaps()
    {
        using var life = new CoreLife();
        life.AddLocalConfig(Restaurant(100), Restaurant(100), Restaurant(100), Restaurant(100));
        GamePrefs.MapId = 3;
        GamePrefs.CachedLevelUpPopup = true;
        GamePrefs.MapId = 0;
        Assert.True(GamePrefs.CachedLevelUpPopup);
        // The key keeps its {0} as literal text, so the flag set on map 3 is also read on map 0.
        Assert.True(Prefs.HasKey("MAP_{0}_CACHED_LEVEL_UP_POPUP"));
    }

    [Fact]
    public void SettingTheMapRebuildsItsKeysRaisesTheBoosterFloorAndTellsListenersOnce()
    {
        using var life = new CoreLife();
        life.AddLocalConfig(Restaurant(100), Restaurant(100), Restaurant(250));
        // Stored before the switch, so the values seen afterwards must have been loaded by the
        // MapId setter.
        Prefs.SetInt("MAP_2_RESTAURANT_LEVEL", 6);
        Prefs.SetFloat("MAP_2_CASH", 75f);
        var heard = new List<int>();
        GameEvents.onMapChanged += heard.Add;

        GamePrefs.MapId = 2;

        Assert.Equal([2], heard);
        Assert.Equal(2, Prefs.GetInt("CURRENT_MAP"));
        Assert.Equal(6, GamePrefs.RestaurantLevel);
        Assert.Equal(6, GlobalValues.restaurantLevel);
        Assert.Equal(75f, GlobalValues.CachedCash);
        // No booster was saved, so it is raised to the default cash of restaurant 2, which is 250.
        Assert.Equal(250f, GamePrefs.RestaurantBoosterCashUpgrade);
        GamePrefs.RestaurantExp = 9;
        GamePrefs.TableCount = 4;
        Assert.Equal(9, Prefs.GetInt("MAP_2_RESTAURANT_EXP"));
        Assert.Equal(4, Prefs.GetInt("MAP_2_TABLE_COUNT"));
        // Writes after the switch must go to the keys of map 2 and leave those of map 0 untouched.
        Assert.False(Prefs.HasKey("MAP_0_RESTAURANT_EXP"));

        // A higher saved booster stays, and setting the same map again is a full switch.
        GamePrefs.RestaurantBoosterCashUpgrade = 900f;
        GamePrefs.MapId = 2;
        Assert.Equal(900f, GamePrefs.RestaurantBoosterCashUpgrade);
        Assert.Equal([2, 2], heard);
    }

    [Fact]
    public void TheLevelSetterRaisesTheLevelEventAfterStoring()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 1;
        var stored = -1;
        // Ignores the event's argument and reads the property back, which shows that the value was
        // stored before the event. The -1 would remain if the event never came.
        GameEvents.onRestaurantLevelUpdated += _ => stored = GamePrefs.RestaurantLevel;
        GamePrefs.RestaurantLevel = 5;
        Assert.Equal(5, stored);
        Assert.Equal(5, Prefs.GetInt("MAP_1_RESTAURANT_LEVEL"));
    }
}
