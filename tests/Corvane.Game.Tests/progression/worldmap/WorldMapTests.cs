/*
 * Checks the world map: what each place shows, how restaurants are unlocked, opened and paid their
 * offline income, and how the map is dragged and tapped. The constructor configures the fixture's
 * restaurants and records scene loads, Finished stores how far the player has come, and Map builds
 * the map and brings it on screen. Progress and cash are written before the map is built. Some
 * tests call the handlers directly, while others tap screen positions, which also checks that the
 * places can be reached.
 */
using System.Numerics;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;
using Corvane.Testing.Time;

namespace Corvane.Game.Tests.Progression.Worldmap;

[Collection(GameStatics.Name)]
public sealed class WorldMapTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly HudFixture _hud;
    private readonly List<string> _loaded = [];
    private readonly UiRect _menu;
    private readonly UiRect _createRestaurant;

    public WorldMapTests()
    {
        _hud = new HudFixture(_clock);
        var restaurants = _hud.Local.RestaurantList.Restaurants;
        var names = new[] { "Corner Diner", "Sunny Beach Shack", "Pine Lodge" };
        // The list of names has three entries, so a fixture with more restaurants would fail here
        // with an index error.
        for (var i = 0; i < restaurants.Length; i++)
        {
            restaurants[i].Name = names[i];
            restaurants[i].Scene = $"Map{i}";
            // The costs are 5000, 10000 and 15000, so the restaurant at index 1, which the tests
            // unlock, costs 10000.
            restaurants[i].UnlockCost = 5000f * (i + 1);
            restaurants[i].StartCash = 700f;
            restaurants[i].Data.maxLevels = i == 0 ? [3, 4] : [10, 20];
            // The name is copied into a local of the loop body, so each callback records its own
            // scene. A lambda that used the loop variable would see its final value.
            var scene = restaurants[i].Scene;
            _hud.World.RegisterScene(scene, _ => _loaded.Add(scene));
        }

        // The analytics keeper raises the unlocked count when a map id is met for the first time.
        GameEvents.onMapChanged += id =>
        {
            if (id >= GamePrefs.UnlockedMapCount)
                GamePrefs.UnlockedMapCount = id + 1;
        };
        _menu = UiElements.Stretched("Home menu", _hud.Screen.Canvas);
        _createRestaurant = UiElements.Stretched(
            "Restaurant menu",
            _hud.Screen.Canvas,
            active: false
        );
    }

    public void Dispose() => _hud.Dispose();

    private WorldMapScreen.Parts Map()
    {
        var parts = WorldMapScreen.Build(
            _hud.Screen.Canvas,
            _menu.Entity,
            _createRestaurant.Entity
        );
        // The root is switched on here whatever the build decided, and two seconds let the map
        // settle before a test uses it.
        parts.Root.SetActive(true);
        _hud.Screen.Seconds(2f);
        return parts;
    }

    /// <summary>
    /// Sets the finished and the unlocked count to the same number. With 1, restaurant 0 is open,
    /// restaurant 1 may be unlocked and restaurant 2 still has a requirement.
    /// </summary>
    private static void Finished(int count)
    {
        GamePrefs.FinishMapCount = count;
        GamePrefs.UnlockedMapCount = count;
    }

    [Fact]
    public void EachPlaceTellsWhatItNeeds()
    {
        Finished(1);
        var map = Map();

        Assert.Equal("CORNER DINER", map.Items[0]._lbRestaurantName.Content);
        Assert.True(map.Items[0]._unlockedIndicator.ActiveSelf);
        Assert.True(map.Items[0]._currentIndicator.ActiveSelf);
        Assert.Equal("Tap to unlock", map.Items[1]._lockDescription.Content);
        // The requirement names the restaurant before this one by the first word of its name, with
        // the first of its level caps: Sunny Beach Shack, with caps 10 and 20, gives Sunny and 10.
        Assert.Equal(
            "Require <color=#FFD36BFF>Sunny</color> level <color=#FF8300>10 MAX</color>",
            map.Items[2]._lockDescription.Content
        );
        // Index 3 lies past the three configured restaurants, so it is the place that announces
        // more to come.
        Assert.Equal("Coming soon", map.Items[3]._lockDescription.Content);
        Assert.True(map.Items[1]._lockIndicator.ActiveSelf);
    }

    [Fact]
    public void TheComingSoonPlaceOpensItsPopupAndALockedOneDoesNothing()
    {
        Finished(1);
        var map = Map();

        map.Items[2].OnTap();
        Assert.False(map.Items[2].IsUnlock);
        map.Items[3].OnTap();
        _hud.Screen.Frames();

        Assert.True(map.ComingSoon.Entity.ActiveSelf);
    }

    [Fact]
    public void AnUnlockPaidWithExactlyTheCostLeavesNothingAndCannotBePaidTwice()
    {
        Finished(1);
        // The unlock is paid from restaurant 0's cash, and 10000 is exactly the cost of restaurant
        // 1.
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 0), 10000f);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 1), 0f);
        var map = Map();

        // The first tap clears the cloud, which takes screen time, and the second opens the info
        // popup.
        map.Items[1].OnTap();
        _hud.Screen.Seconds(2f);
        map.Items[1].OnTap();
        _hud.Screen.Frames();
        var info = map.Info.Window;
        Assert.True(info.Entity.ActiveSelf);
        Assert.True(info._goBtnUnlock.ActiveSelf);

        info.ClickButtonUnlock();
        // The second click must neither charge again nor add the start cash again: the balances
        // stay at 0 and 700.
        info.ClickButtonUnlock();

        Assert.Equal(0f, GlobalValues.GetCash(0));
        Assert.Equal(700f, GlobalValues.GetCash(1));
        Assert.Equal(1, GamePrefs.MapId);
        Assert.False(info._goBtnUnlock.ActiveSelf);
        Assert.True(info._goBtnGo.ActiveSelf);
        Assert.True(_createRestaurant.Entity.ActiveSelf);
    }

    [Fact]
    public void ShortCashShowsWhatIsMissingAndPaysNothing()
    {
        Finished(1);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.CASH, 0), 2500f);
        var map = Map();
        map.Info.Window.Show(1, _hud.Local.RestaurantList.Restaurants[1]);

        map.Info.Window.ClickButtonUnlock();
        _hud.Screen.Seconds(1f);

        Assert.True(map.Info.Window._goNotEnoughCash.ActiveSelf);
        Assert.Equal("2.5K/10K", map.Info.Window._textCashRequire.Content);
        // 2500 of 10000 is a quarter, so the bar is a quarter of its full width.
        Assert.Equal(MapInfoPopup.CashBarWidth / 4f, map.Info.Window._progressCash.SizeDelta.X, 1);
        Assert.Equal(2500f, GlobalValues.GetCash(0));
        map.Info.Back.Button.Click();
        Assert.False(map.Info.Window._goNotEnoughCash.ActiveSelf);
    }

    [Fact]
    public void GoOpensTheMenuOfARestaurantNeverCreatedAndLoadsAReadyOne()
    {
        Finished(2);
        var map = Map();
        var info = map.Info.Window;

        info.Show(1, _hud.Local.RestaurantList.Restaurants[1]);
        // The restaurant has not been created yet, so this selects it as the current map and shows
        // the creation menu without loading a scene.
        info.ClickButtonGo();
        _hud.Screen.Frames();
        Assert.Equal(1, GamePrefs.MapId);
        Assert.True(_createRestaurant.Entity.ActiveSelf);
        Assert.Empty(_loaded);

        // Marked ready once restaurant 1 is the current map. The same button then loads its scene.
        GamePrefs.MapReady = true;
        info.ClickButtonGo();
        _hud.Screen.Frames();
        Assert.Equal(["Map1"], _loaded);
    }

    [Fact]
    public void EachRestaurantClaimsItsOwnOfflineIncomeWithItsIdleBonus()
    {
        Finished(2);
        _hud.Remote.PrestigeConfig.BonusData =
        [
            new PrestigeBonusData(),
            new PrestigeBonusData { IdleIncome = 0.5f },
        ];
        // One rebuild selects the bonus entry at index 1, with its idle bonus of 0.5.
        GamePrefs.SetRebuildCount(1, 1);
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 1), 100f);
        IdleRewardManager.InitTickAtClaim(1);
        _clock.Advance(TimeSpan.FromMinutes(10));
        GlobalValues.Diamond = 10f;
        var map = Map();
        var info = map.Info.Window;
        var before = GlobalValues.GetCash(1);

        info.Show(1, _hud.Local.RestaurantList.Restaurants[1]);
        _hud.Screen.Frames();
        // The maximum is 24 times the saved 100, raised by half from 2400 to 3600. The ten minutes
        // away pay 100 / 5 * 10 = 200.
        Assert.Equal(2400f * 1.5f, info.MaxReward, 1);
        Assert.Equal(200f, info.IdleIncome, 1);
        Assert.True(info._goClaimActive.ActiveSelf);
        map.Info.ClaimGem.Button.Click();
        _hud.Screen.Frames();

        Assert.Equal(before + 200f, GlobalValues.GetCash(1), 1);
        // Claiming with gems takes 3 of the 10, and the button then turns inactive because the
        // waiting income has been paid.
        Assert.Equal(7f, GlobalValues.Diamond);
        Assert.True(info._goClaimInactive.ActiveSelf);
    }

    [Fact]
    public void HoldingTheFingerStillAwayFromWhereItWentDownKeepsTheMapMovingToItsEdge()
    {
        Finished(1);
        var map = Map();
        var camera = map.Camera;
        camera.LookAt(Vector2.Zero);
        var centre = new Vector2(540f, 960f);

        _hud.Screen.Pointer(centre, held: true);
        var path = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            // The finger stays at the same offset from where it went down in each frame. Movement
            // that followed just the change between frames would stop after the first one.
            _hud.Screen.Pointer(centre + new Vector2(0f, -300f), held: true);
            path.Add(camera.Position.Y);
        }

        _hud.Screen.Pointer(centre, held: false);
        Assert.True(path[10] > path[1]);
        Assert.True(path[60] > path[10]);
        // After 240 frames the camera rests at its bound, so the movement is held at the edge of
        // the map.
        Assert.Equal(camera.BoundExtents.Y, path[^1], 1);
    }

    [Fact]
    public void AFinishedRestaurantOpensTheHomeOnTheMapWithTheMenuAsleep()
    {
        Finished(1);
        // Built directly and not through Map, which switches the root on itself and would hide
        // whether the build opens the map.
        var map = WorldMapScreen.Build(_hud.Screen.Canvas, _menu.Entity, _createRestaurant.Entity);
        _hud.Screen.Frames();

        Assert.True(map.Root.ActiveSelf);
        Assert.False(_menu.Entity.ActiveSelf);
        map.Home.Button.Click();
        Assert.True(_menu.Entity.ActiveSelf);
        Assert.False(map.Root.ActiveSelf);
    }

    [Fact]
    public void TappingALockedPlaceThatMayBeUnlockedBlowsItsCloudAway()
    {
        Finished(1);
        var map = Map();
        // The tap goes to a screen position, so the camera first has to bring the place into view,
        // and two frames let that take effect.
        map.Camera.LookAt(map.Items[1].Transform.Entity.Get<UiRect>()!.AnchoredPosition);
        _hud.Screen.Frames(2);

        _hud.Screen.Tap(map.Items[1]._lockDescription.Rect);
        _hud.Screen.Seconds(2f);
        Assert.True(map.Items[1].IsUnlock);

        // The cloud is gone, so this tap on the place itself opens the info popup.
        _hud.Screen.Tap(map.Items[1]._clickCollider.Entity.Get<UiRect>()!);
        _hud.Screen.Frames(2);
        Assert.True(map.Info.Window.Entity.ActiveSelf);
    }

    [Fact]
    public void InTheHomeTheMapButtonAndThePlacesTakeTaps()
    {
        Finished(1);
        GamePrefs.MapReady = true;
        var home = Corvane.Content.Screens.Home.HomeScreen.Build();
        // Uses the real home screen's safe area and menus in place of the plain rectangles from
        // the constructor. The taps go by screen position, so an element of the home that covered
        // a button or a place would make the test fail.
        var map = WorldMapScreen.Build(home.Safe, home.Menu, home.RestaurantMenu);
        _hud.Screen.Seconds(2f);
        Assert.True(map.Root.ActiveSelf);

        // The camera is not moved first, so this place has to be within view as the map opens.
        _hud.Screen.Tap(map.Items[1]._lockDescription.Rect);
        _hud.Screen.Seconds(2f);
        Assert.True(map.Items[1].IsUnlock);

        _hud.Screen.Tap(map.Home.Rect);
        _hud.Screen.Seconds(1f);
        Assert.True(home.Menu.ActiveSelf);
        _hud.Screen.Tap(map.OpenMap.Rect);
        _hud.Screen.Frames(2);
        Assert.True(map.Root.ActiveSelf);
    }

    /// <summary>
    /// Reads the shipped layout and restaurant list and not the fixture's data. A restaurant added
    /// to the content without a place, with a position already taken or with a facade that has no
    /// icon fails here.
    /// </summary>
    [Fact]
    public void EveryShippedRestaurantHasAPlaceOfItsOwnAndItsFacade()
    {
        var layout = WorldMapLayout.Shipped;
        var count = Corvane.Content.GameContent.Restaurants.Length;

        Assert.True(layout.Places.Count >= count, "a restaurant has no place on the world map");
        // Extra places, such as one for coming content, are allowed, so just the first ones, up to
        // the number of restaurants, are compared.
        var spots = layout.Places.Take(count).Select(p => (p.X, p.Y)).ToList();
        Assert.Equal(spots.Count, spots.Distinct().Count());
        Assert.All(
            layout.Places.Take(count),
            p => Assert.NotNull(Corvane.Content.Screens.Kit.Icons.Get(p.Facade, 64f))
        );
    }
}
