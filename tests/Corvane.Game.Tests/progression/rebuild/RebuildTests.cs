/*
 * Checks rebuilding a restaurant, which resets its build-out and moves it to the next level tier.
 * The constructor sets up slot 0 with tiers ending at levels 10, 20 and 30, and At writes the
 * level, experience and rebuild count that a test starts from. The tests cover the progress bar,
 * the condition for a rebuild, the effects of RestaurantRebuild.Run and the same action through
 * the world map's panel. The rebuild count ties these together, as it selects the current tier and
 * its bonus.
 */
using Corvane.Content.Screens.Rebuild;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Game.Tests.Progression.Rebuild;

[Collection(GameStatics.Name)]
public sealed class RebuildTests : IDisposable
{
    /// <summary>
    /// Last level of each tier, indexed by the number of rebuilds done: none gives 10, one gives 20
    /// and two give 30.
    /// </summary>
    private static readonly int[] s_caps = [10, 20, 30];
    private readonly HudFixture _hud = new();
    private readonly List<string> _loaded = [];

    public RebuildTests()
    {
        var first = _hud.Local.RestaurantList.Restaurants[0];
        first.Name = "Corner Diner";
        first.Scene = "Map0";
        first.Data = new LevelDesignScriptableData
        {
            expRequires = [.. Enumerable.Range(0, 31).Select(level => level * 10)],
            maxLevels = s_caps,
        };
        // Loading the scene just records its name, so a test can see that a rebuild loaded it and
        // how many times.
        _hud.World.RegisterScene("Map0", _ => _loaded.Add("Map0"));
        _hud.Levels.SetRestaurantConfigs(_hud.Local.RestaurantList.Restaurants);
        // Bonuses are indexed by rebuild count. A restaurant without rebuilds is therefore offered
        // the entry at index 1.
        _hud.Remote.PrestigeConfig.BonusData =
        [
            new PrestigeBonusData(),
            new PrestigeBonusData
            {
                Income = 0.125f,
                SupplyDrop = 0.1f,
                CurrencyDrop = 2,
            },
            new PrestigeBonusData { Income = 0.2f },
        ];
        GamePrefs.FinishMapCount = 1;
        GamePrefs.UnlockedMapCount = 1;
    }

    public void Dispose() => _hud.Dispose();

    private static void At(int level, int exp, int rebuilds = 0)
    {
        GamePrefs.SetRebuildCount(0, rebuilds);
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_LEVEL", 0), level);
        Prefs.SetInt(GamePrefs.Format("MAP_{0}_RESTAURANT_EXP", 0), exp);
    }

    /// <summary>
    /// The fraction of the tier is mapped between two percent bounds. Level 15 after one rebuild is
    /// halfway from 10 to 20, so the bar stands halfway from 0.5 to 1, at 0.75. The last tier is
    /// full at any level inside it, as level 25 shows, and level 40 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 0f, 0.5f, 1f }, 10, 0.25f)]
    [InlineData(15, 1, new[] { 0f, 0.5f, 1f }, 20, 0.75f)]
    [InlineData(25, 2, new[] { 0f, 0.5f, 1f }, 30, 1f)]
    [InlineData(40, 1, new[] { 0f, 0.5f, 1f }, 20, 1f)]
    public void TheBarFillsInsideTheTierBetweenItsBounds(
        int level,
        int rebuilds,
        float[] percent,
        int required,
        float fill
    )
    {
        var progress = PrestigeProgress.Of(level, rebuilds, s_caps, percent);

        Assert.Equal(required, progress.RequiredLevel);
        Assert.Equal(fill, progress.Fill, 3);
    }

    /// <summary>
    /// The second case lacks one point of experience, and the third has plenty but is a level
    /// short. The last has finished level 30 after two rebuilds, but no tier follows.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 0, true)]
    [InlineData(10, 99, 0, false)]
    [InlineData(9, 500, 0, false)]
    [InlineData(30, 300, 2, false)]
    public void ARebuildNeedsTheTiersLastLevelCompleteAndATierAfterIt(
        int level,
        int exp,
        int rebuilds,
        bool allowed
    )
    {
        At(level, exp, rebuilds);

        Assert.Equal(allowed, RestaurantRebuild.CanRebuild(0, s_caps));
    }

    [Fact]
    public void ARebuildWipesTheBuildOutKeepsTheRestAndStartsTheNextTier()
    {
        At(10, 100);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 0), 1234f);
        string[] wiped =
        [
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "table_3"),
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "waitermanager_0"),
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "receiptionmanager_0"),
            GamePrefs.Format(KeySaveLoadDefine.KEY_BUILDING_UPGRADE_STATE, 0, "kitchen_1"),
            GamePrefs.Format(KeySaveLoadDefine.MONEY_AREA, 0, "roomvip_2"),
            GamePrefs.Format(KeySaveLoadDefine.CUSTOMER_DATA, 0),
            GamePrefs.Format(KeySaveLoadDefine.IDLE_TIME_KEY, 0),
            GamePrefs.Format(KeySaveLoadDefine.UNLOCKED_KITCHEN_VEGETABLE, 0),
        ];
        // These survive: the upgrade objects, the saved income sum, and the building of slot 1,
        // which shows that the wipe stays within the slot being rebuilt.
        string[] kept =
        [
            GamePrefs.Format(UpgradeObject.KEY_SAVE_DEFINE, 0, "table_3"),
            GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 0),
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 1, "table_3"),
        ];
        foreach (var key in wiped.Concat(kept))
            Prefs.SetString(key, "x");
        var levelUps = new List<int>();
        GameEvents.onRestaurantLevelUp += levelUps.Add;

        RestaurantRebuild.Run(0, RebuildPanel.BuildingKeys, RebuildPanel.StaffKeys);
        // Frames run before the checks so that the requested scene load can take place.
        _hud.Screen.Frames();

        Assert.All(wiped, key => Assert.False(Prefs.HasKey(key), key));
        Assert.All(kept, key => Assert.True(Prefs.HasKey(key), key));
        Assert.Equal(1234f, GlobalValues.GetCash(0));
        Assert.Equal(1, GamePrefs.GetRebuildCount(0));
        // The new tier starts one level past the old cap with no experience: level 10 becomes 11,
        // and the maximum rises from 10 to 20.
        Assert.Equal(11, GamePrefs.RestaurantLevel);
        Assert.Equal(0, GamePrefs.RestaurantExp);
        Assert.Equal(20, _hud.Levels.MaxLevel);
        Assert.Equal([11], levelUps);
        Assert.True(GamePrefs.CachedLevelUpPopup);
        Assert.Equal(["Map0"], _loaded);
    }

    [Fact]
    public void ThePanelShowsTheNextTierAndRebuildsOnceHoweverOftenItIsPressed()
    {
        At(10, 100);
        var menu = UiElements.Stretched("Home menu", _hud.Screen.Canvas);
        var create = UiElements.Stretched("Restaurant menu", _hud.Screen.Canvas, active: false);
        var map = WorldMapScreen.Build(_hud.Screen.Canvas, menu.Entity, create.Entity);
        _hud.Screen.Frames();
        var info = map.Info.Window;

        info.Show(0, _hud.Local.RestaurantList.Restaurants[0]);
        map.Info.Prestige.Button.Click();
        _hud.Screen.Seconds(1f);

        Assert.True(info._panelPrestige.Entity.ActiveSelf);
        Assert.Equal("Reach level 10 to unlock", info._textPrestigeRequire.Content);
        // An income bonus of 0.125 is 12.5 percent and is shown as 12.
        Assert.Equal("+12%", info._textIncomeBonus.Content);
        Assert.Equal("+10%", info._textSupplyBonus.Content);
        Assert.Equal("+2", info._textCurrencyBonus.Content);
        Assert.True(info._goBtnRebuildActive.ActiveSelf);
        // Level 10 fills the first tier completely, so the bar stands at that tier's upper bound.
        Assert.Equal(RebuildPanel.PrestigePercent[1], info._progressPrestige.FillAmount, 3);

        map.Info.Rebuild.Rebuild.Button.Click();
        // After the first press the restaurant is at level 11 of a tier that ends at 20, which no
        // longer meets the condition for a rebuild.
        map.Info.Rebuild.Rebuild.Button.Click();
        _hud.Screen.Frames();

        Assert.Equal(1, GamePrefs.GetRebuildCount(0));
        Assert.Equal(11, GamePrefs.GetLevel(0));
    }

    [Fact]
    public void ARebuildFromTheMapMakesThatRestaurantTheCurrentOne()
    {
        // Another restaurant is the current one at first, so the final value of 0 has to come from
        // the rebuild.
        GamePrefs.MapId = 1;
        At(10, 100);

        RestaurantRebuild.Run(0, RebuildPanel.BuildingKeys, RebuildPanel.StaffKeys);

        Assert.Equal(0, GamePrefs.MapId);
    }
}
