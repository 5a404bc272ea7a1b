/*
 * Checks the HUD's controller from outside: what it makes, shows, routes or saves when hub events
 * are raised or its methods are called. Tests first set prefs, config and ad hooks, then build the
 * HUD, mostly run a frame so that its first-frame work is done, and only then raise events.
 * Prefabs load over later frames, so several tests act between request and arrival. The fixture
 * empties the hubs around each test, which keeps handlers added here from reaching the next one.
 */
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;
using Corvane.Skin;

namespace Corvane.Game.Tests.Ui.Hud;

[Collection(GameStatics.Name)]
public sealed class UIManagerTests : IDisposable
{
    private readonly HudFixture _hud = new();

    /// <summary>
    /// The bubble and the upgrade selector are loaded by key from this world's registry, so their
    /// prefabs must be in place before a test raises a request.
    /// </summary>
    public UIManagerTests() => ProgressionPrefabs.Register(_hud.Assets);

    public void Dispose()
    {
        GlobalValues.isMCWorking = false;
        _hud.Dispose();
    }

    /// <summary>
    /// Gives the selector test two distinct targets to tell apart.
    /// </summary>
    private sealed class Building : BuildingScript { }

    /// <summary>
    /// Copies the matches into a list, so that Assert.Single can show both that one instance exists
    /// and that there is no second.
    /// </summary>
    private List<T> Counted<T>()
        where T : Component => [.. _hud.World.FindAll<T>()];

    [Fact]
    public void EveryPopupRequestMakesItsOwnInstanceAndAFailedKeyCallsNothingBack()
    {
        var made = _hud.CountingPrefab("ShopPopup");
        _hud.BuildHud();
        var answered = new List<Entity>();

        GameEvents.showPopup.Raise("ShopPopup", answered.Add);
        GameEvents.showPopup.Raise("ShopPopup", answered.Add);
        // An unknown key must stay silent: the list of answers ends with the two shop instances,
        // in the order they were made.
        GameEvents.showPopup.Raise("NoSuchPopup", answered.Add);
        _hud.Screen.Frames(3);

        Assert.Equal(2, made.Count);
        Assert.Equal(made, answered);
    }

    [Fact]
    public void ABubbleAskedForTwiceWhileLoadingIsMadeOnceAndShownOnceUntilHidden()
    {
        _hud.BuildHud();

        // The first request wins. The second comes during the load and the third while the bubble
        // is shown, and neither replaces table_0. Only after a hide does the same instance take
        // new data, and then at once, without another frame.
        GameEvents.CompleteUpgradeShow.Raise(new CompleteUpgradeData { Id = "table_0" });
        GameEvents.CompleteUpgradeShow.Raise(new CompleteUpgradeData { Id = "table_1" });
        _hud.Screen.Frames(3);
        GameEvents.CompleteUpgradeShow.Raise(new CompleteUpgradeData { Id = "table_2" });

        var bubble = Assert.Single(Counted<CompleteUpgradePopup>());
        Assert.True(bubble.IsShown);
        Assert.Equal("table_0", bubble.Data?.Id);

        GameEvents.CompleteUpgradeHide.Raise();
        Assert.False(bubble.IsShown);
        GameEvents.CompleteUpgradeShow.Raise(new CompleteUpgradeData { Id = "table_3" });
        Assert.True(bubble.IsShown);
        Assert.Equal("table_3", bubble.Data?.Id);
    }

    [Fact]
    public void ABubbleHiddenWhileItLoadsDoesNotAppear()
    {
        var hud = _hud.BuildHud();

        // Hiding cannot stop the load, so the instance is still made; it must arrive hidden, and
        // the controller must not count it as shown.
        GameEvents.CompleteUpgradeShow.Raise(new CompleteUpgradeData { Id = "table_0" });
        GameEvents.CompleteUpgradeHide.Raise();
        _hud.Screen.Frames(3);

        Assert.False(Assert.Single(Counted<CompleteUpgradePopup>()).IsShown);
        Assert.False(hud.Manager.IsCompleteUpgradeShown);
    }

    [Fact]
    public void ASelectorAskedForAgainWhileLoadingIsMadeOnceForTheLatestBuilding()
    {
        var hud = _hud.BuildHud();
        var first = new Entity("table 1").Add(new Building());
        var second = new Entity("table 2").Add(new Building());

        // Unlike the bubble, the selector follows the latest request: one instance is made, but it
        // targets the second building.
        GameEvents.createBuildUpgradeSelector.Raise(first, null);
        GameEvents.createBuildUpgradeSelector.Raise(second, null);
        _hud.Screen.Frames(3);

        var selector = Assert.Single(Counted<UIUpgradeSelector>());
        Assert.Same(second, selector.TargetBuilding);
        // The HUD's buttons give way while the selector is open and return when its close event is
        // raised.
        Assert.False(hud.Buttons.Entity.ActiveSelf);
        Assert.Equal(1, selector.Transform.SiblingIndex);

        UIButtonEvent.UpgradeSelectorClose.Raise();
        Assert.True(hud.Buttons.Entity.ActiveSelf);
    }

    [Fact]
    public void TheFinishedRestaurantCallIsDroppedWithTheController()
    {
        var made = _hud.CountingPrefab("LevelMaxPopup");
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();

        GameEvents.onMapFinished.Raise(10);
        // The controller goes before its one-second delay is over. Running 1.5 seconds passes the
        // moment when the popup would have opened, so neither the popup nor the level-up flag may
        // appear.
        _hud.World.Destroy(hud.Manager.Entity);
        _hud.Screen.Seconds(1.5f);

        Assert.Empty(made);
        Assert.False(GlobalValues.isLevelUp);
    }

    [Fact]
    public void ARestaurantFinishedOpensTheLevelMaxPopupASecondLaterAndShowsTheWorldMap()
    {
        var made = _hud.CountingPrefab("LevelMaxPopup");
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();
        // The lookup yields the button's face, while the entity that is switched on and off is its
        // parent.
        var map = hud.ButtonsByName["World map button"].Face.Entity.Transform.Parent!.Entity;
        Assert.False(map.ActiveSelf);

        GameEvents.onMapFinished.Raise(10);
        // Stopping at 0.8 and then 1.2 seconds brackets the one-second delay from both sides.
        _hud.Screen.Seconds(0.8f);
        Assert.Empty(made);
        _hud.Screen.Seconds(0.4f);

        Assert.Single(made);
        Assert.True(GlobalValues.isLevelUp);
        Assert.True(map.ActiveSelf);
    }

    /// <summary>
    /// The signal is the opposite of the cooldown: a ready chest sends true, a cooling one false.
    /// An empty expectation means no signal at all, as on the second restaurant or once the
    /// controller is destroyed.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, new[] { true })]
    [InlineData(0, true, false, new[] { false })]
    [InlineData(1, false, false, new bool[0])]
    [InlineData(0, false, true, new bool[0])]
    public void ALevelThatUnlocksTheShopSignalsTheChestTwoSecondsLaterOnTheFirstRestaurantOnly(
        int map,
        bool coolingDown,
        bool destroyed,
        bool[] expected
    )
    {
        _hud.Local.RestaurantList.Restaurants[map].Data.Progresses =
        [
            new LevelUpProgress(),
            new LevelUpProgress { Unlocks = [LevelUpUnlockType.ShopUnlock] },
        ];
        // The map must be chosen before the HUD is built and the level event raised, since the
        // chest signal depends on it.
        GamePrefs.MapId = map;
        UIManager.IsRandomChestCoolingDown = () => coolingDown;
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();
        var signals = new List<bool>();
        GameEvents.RandomChestPlayShow += signals.Add;

        GameEvents.onRestaurantLevelUpdated.Raise(2);
        if (destroyed)
            _hud.World.Destroy(hud.Manager.Entity);
        // The two waits end at 1.8 and 2.2 seconds, on either side of the two-second delay.
        _hud.Screen.Seconds(1.8f);
        Assert.Empty(signals);
        _hud.Screen.Seconds(0.4f);

        Assert.Equal(expected, signals);
    }

    /// <summary>
    /// Free rewards share the cash bar, and a null name means that a reward meant for another
    /// screen is not passed on.
    /// </summary>
    public static TheoryData<CurrencyType, ScreenType, string?> Routes =>
        new()
        {
            { CurrencyType.Gem, ScreenType.Game, "gems" },
            { CurrencyType.Spice, ScreenType.Game, "spice" },
            { CurrencyType.Cash, ScreenType.Game, "cash" },
            { CurrencyType.Free, ScreenType.Game, "cash" },
            { CurrencyType.Gem, ScreenType.Shop, null },
        };

    [Theory]
    [MemberData(nameof(Routes))]
    public void RewardFlyInsGoToTheirCurrencyBarOnThisScreenOnly(
        CurrencyType type,
        ScreenType screen,
        string? expected
    )
    {
        var hud = _hud.BuildHud();
        // Keyed by the bar instances, this turns the bar in the event into a readable name; a bar
        // outside the three would throw on lookup.
        var bars = new Dictionary<CurrencyBar, string>
        {
            [hud.Manager._cashBar!] = "cash",
            [hud.Manager._gemBar!] = "gems",
            [hud.Manager._spiceBar!] = "spice",
        };
        var routed = new List<string>();
        GameEvents.OnCollectingRewardOnScreen += (_, _, bar) => routed.Add(bars[bar]);

        GameEvents.OnCollectingReward.Raise(type, new CollectingData(), screen);

        Assert.Equal(expected is null ? [] : [expected], routed);
    }

    [Fact]
    public void AnUnlockIconWithoutAHudButtonIsDisposedAtOnceAndOneWithAButtonFliesToIt()
    {
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();
        var disposed = new List<string>();
        LevelUpUnlockItem Icon(LevelUpUnlockType type)
        {
            var item = new Entity($"icon {type}").Add(new LevelUpUnlockItem());
            item.Init(new LevelUpData { Type = type });
            return item;
        }

        // The HR unlock has no button to fly to, so its callback runs within the raise. The shop
        // icon's callback waits for the flight, which is why only "hr" is listed before time runs
        // on.
        GameEvents.OnLevelUpAnimationUnlocked.Raise(
            Icon(LevelUpUnlockType.HRUnlock),
            () => disposed.Add("hr")
        );
        GameEvents.OnLevelUpAnimationUnlocked.Raise(
            Icon(LevelUpUnlockType.ShopUnlock),
            () => disposed.Add("shop")
        );
        Assert.Equal(["hr"], disposed);

        _hud.Screen.Seconds(1.2f);
        Assert.Equal(["hr", "shop"], disposed);
        Assert.True(hud.Manager._shopBtn.Entity.ActiveSelf);
    }

    [Fact]
    public void TheDayOneGiftInTheOpenSkinShopUnlocksNothing()
    {
        var window = new Entity("skin window");
        // The controller's answer depends on whether this window is active: while it is open the
        // gift saves no unlock and shows no button. Once it is closed, the same event does both
        // and also stops the player from moving, which the fixture undoes on disposal.
        new Entity("skin shop").Add(new SkinPopup { _skinPopup = window });
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();

        GameEvents.onGiftD1Claimed.Raise();

        Assert.False(Prefs.HasKey(nameof(LevelUpUnlockType.OutfitUnlock)));
        Assert.False(hud.Manager._skinBtn.Entity.ActiveSelf);

        window.SetActive(false);
        GameEvents.onGiftD1Claimed.Raise();
        Assert.Equal(1, Prefs.GetInt(nameof(LevelUpUnlockType.OutfitUnlock)));
        Assert.True(hud.Manager._skinBtn.Entity.ActiveSelf);
        Assert.False(GlobalValues.playerMovable);
    }

    [Fact]
    public void TheFirstWorldMapTripShowsNoInterstitialAndLaterOnesAskForOne()
    {
        // An empty scene under this key gives the trip to the world map something to load.
        _hud.World.RegisterScene("Home", _ => { });
        var asked = new List<string>();
        AdsController.InterstitialTransitionShow = asked.Add;
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();

        // The first trip leaves a key in the prefs instead of asking for an ad. The second finds
        // that key and asks with the placement "home".
        hud.Manager.OpenWorldMap();
        Assert.Empty(asked);
        Assert.True(Prefs.HasKey(KeySaveLoadDefine.AdsInterFirstShow));
        Assert.True(hud.Manager._worldMapBtn.SaveData);

        hud.Manager.OpenWorldMap();
        Assert.Equal(["home"], asked);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheShopHintRunsOnceAndOnlyWhenSwitchedOn(bool switchedOn, int masks)
    {
        _hud.Remote.GameUIConfig.ShopButton = switchedOn;
        var camera = new Entity("ui camera").Add(new Engine.Graphics.Camera());
        _hud.Screen.Canvas.Entity.Get<Canvas>()!.WorldCamera = camera;
        var hud = _hud.BuildHud();
        var shown = 0;
        GameEvents.TutorialMask += (_, _, _, _, _, _) => shown++;

        // With the switch on, the first call shows the mask and saves 1, which keeps the second
        // call quiet. With it off, nothing is shown and nothing is saved, so the hint is not used
        // up.
        hud.Manager.ActiveShopButton();
        hud.Manager.ActiveShopButton();

        Assert.Equal(masks, shown);
        Assert.Equal(masks, Prefs.GetInt(KeySaveLoadDefine.RANDOM_CHEST_TUTORIAL));
    }

    [Fact]
    public void TappingTheShopHintOpensTheShopOnItsChest()
    {
        _hud.Remote.GameUIConfig.ShopButton = true;
        var camera = new Entity("ui camera").Add(new Engine.Graphics.Camera());
        _hud.Screen.Canvas.Entity.Get<Canvas>()!.WorldCamera = camera;
        var hud = _hud.BuildHud();
        Action? tap = null;
        // The mask event's third argument is the action to run on a tap. Keeping it lets the test
        // show that the shop stays shut until the action is called.
        GameEvents.TutorialMask += (_, _, click, _, _, _) => tap = click;
        var opened = new List<(string, ViewType)>();
        GameEvents.ShopOpen += (location, view) => opened.Add((location, view));

        hud.Manager.ActiveShopButton();
        Assert.Empty(opened);
        Assert.NotNull(tap);
        tap();

        Assert.Equal([("btnshop", ViewType.Chest)], opened);
        Assert.Same(hud.Manager._shopBtn.Entity, hud.Manager._tutorialShop.Entity);
    }

    [Fact]
    public void OnTheFirstFrameTheMapButtonFollowsFinishedMapsAndUnlockedButtonsShow()
    {
        // Saved unlocks and the finished-map count must be stored before the first frame, which
        // reads them. The shop has no saved unlock here, so its button stays hidden.
        Prefs.SetInt(nameof(LevelUpUnlockType.ManageUnlock), 1);
        GamePrefs.FinishMapCount = 1;
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();

        Assert.True(hud.Manager._worldMapBtn.Entity.ActiveSelf);
        Assert.True(hud.Manager._manageUpgradeBtn.Entity.ActiveSelf);
        Assert.False(hud.Manager._shopBtn.Entity.ActiveSelf);
    }

    [Fact]
    public void TheFirstTapOfAHudButtonPutsOutItsGlowForGood()
    {
        // The button has to be unlocked to be active and take the tap.
        Prefs.SetInt(nameof(LevelUpUnlockType.ManageUnlock), 1);
        var hud = _hud.BuildHud();
        _hud.Screen.Frames();
        var manage = hud.Manager._manageUpgradeBtn;
        var opened = 0;
        UIButtonEvent.ManageUpgradeOpen += _ => opened++;

        _hud.Screen.Tap(hud.ButtonsByName["Manage button"].Rect);

        Assert.Equal(1, opened);
        Assert.False(manage._fxHighlight!.ActiveSelf);
        // The saved key is "OnClickButton" followed by the button's name, so renaming a button
        // would bring its glow back for existing saves. The shop's missing key shows that a tap
        // counts for one button only.
        Assert.Equal(1, Prefs.GetInt("OnClickButtonManage button"));
        Assert.False(Prefs.HasKey("OnClickButtonShop button"));
    }
}
