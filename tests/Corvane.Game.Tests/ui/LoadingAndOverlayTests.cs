/*
 * Checks the loading screen, the offline and ad overlays, the game UI switch and the shared claim
 * popup, mostly by raising static game events and stepping a screen fixture. Offline tests swap in
 * a fake network, or use the local services over a temporary folder, and watch the panel, time
 * scale and popup count. The constructor and Dispose put back statics that a test changes, above
 * all the time scale, which the offline panel sets to zero.
 */
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Overlays;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;
using Corvane.Services.Device;
using Corvane.Testing.Folders;

namespace Corvane.Game.Tests.Ui;

[Collection(GameStatics.Name)]
public sealed class LoadingAndOverlayTests : IDisposable
{
    private readonly ScreenFixture _screen;
    private readonly TempFolder _folder = new("corvane-overlay");

    public LoadingAndOverlayTests()
    {
        GameStatics.Reset();
        // Written after the reset, which swaps in a new preference store and would lose an earlier
        // value.
        Prefs.SetInt(TutRecipeNew.Key, 0);
        RemoteConfig.Current.RequireInternet = true;
        _screen = new ScreenFixture();
    }

    public void Dispose()
    {
        // The offline panel stops game time through this static, so a test that ends with the
        // panel open would leave later ones frozen.
        GameTime.Scale = 1f;
        Prefs.SetInt(TutRecipeNew.Key, 0);
        _screen.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// A network the test can cut and restore by hand; it starts out reachable.
    /// </summary>
    private sealed class Network : IReachability
    {
        public bool IsReachable { get; set; } = true;
    }

    [Fact]
    public void LoadShowsTheScreenFromZeroAndCompletionRunsItToAHundred()
    {
        var loading = LoadingScreen.Build();
        _screen.Frames();
        // Hidden by hand, so that the start event has to be what shows it again.
        loading.Root.Entity.SetActive(false);

        GameEvents.onSceneLoadingStart?.Invoke();
        Assert.True(loading.Root.Entity.ActiveSelf);
        Assert.Equal("0%", loading.Bar._textAmount!.Content);
        _screen.Seconds(0.5f);
        Assert.InRange(loading.Bar.Value, 0.3f, 0.79f);
        _screen.Picture("loading");

        GameEvents.onSceneLoadingCompleted?.Invoke();
        var seen = new List<float>();
        // The limit of 60 samples ends the loop even if the screen never hides. Values are taken
        // before each frame, so comparing them with their sorted copy proves that the bar never
        // moves backwards.
        while (loading.Root.Entity.ActiveSelf && seen.Count < 60)
        {
            seen.Add(loading.Bar.Value);
            _screen.Frames();
        }

        Assert.False(loading.Root.Entity.ActiveSelf);
        Assert.Equal(1f, loading.Bar.Value);
        Assert.Equal("100%", loading.Bar._textAmount.Content);
        Assert.InRange(seen.Count, 17, 20);
        // A fast load is never pulled back by the start's easing.
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    [Fact]
    public void CompletionWithAFullBarHidesAtOnce()
    {
        var loading = LoadingScreen.Build();
        _screen.Frames();
        // With the bar already full there is nothing left to run, so the screen must hide inside
        // the completion event itself; no frame is stepped before the check.
        loading.Bar.UpdateProgress(1f);

        GameEvents.onSceneLoadingCompleted?.Invoke();

        Assert.False(loading.Root.Entity.ActiveSelf);
    }

    /// <summary>
    /// The fill is first held between 0 and 1, so 1.7 reads 100% and -1 reads 0%. The label is then
    /// cut, not rounded: 0.999 gives 99%.
    /// </summary>
    [Theory]
    [InlineData(0.8f, "80%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1.7f, "100%")]
    [InlineData(-1f, "0%")]
    public void PercentageIsTheFillCutToAWholeNumber(float progress, string label)
    {
        var loading = LoadingScreen.Build();
        loading.Bar.UpdateProgress(progress);

        Assert.Equal(label, loading.Bar._textAmount!.Content);
        // The icon moves in a straight line between the two ends of its range: at 0.8 it stands
        // four fifths of the way from X to Y.
        var range = loading.Bar._iconRange;
        Assert.Equal(
            range.X + Math.Clamp(progress, 0f, 1f) * (range.Y - range.X),
            loading.Bar._icon!.AnchoredPosition.X,
            0.01f
        );
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheConnectionIsWatchedOnlyWhenRequiredAndAfterTheRecipeTutorial(
        bool required,
        bool tutorialDone,
        bool watched
    )
    {
        // Both conditions are set before the screens are built. The three cases show that watching
        // needs the two together: either one missing leaves the panel hidden and the time scale at
        // 1.
        RemoteConfig.Current.RequireInternet = required;
        Prefs.SetInt(TutRecipeNew.Key, tutorialDone ? 1 : 0);
        var loading = LoadingScreen.Build();
        var overlays = OverlayScreens.Build();
        var network = new Network();
        overlays.Overlay.Reachability = network;
        _screen.Frames();
        // A full bar lets completion finish at once. The network is still up at this point and
        // drops afterwards, and needCheckInternet is not set by hand here as it is in the offline
        // tests below.
        loading.Bar.UpdateProgress(1f);
        GameEvents.onSceneLoadingCompleted?.Invoke();

        network.IsReachable = false;
        // Runs past the one-second wait before the offline panel shows.
        _screen.Seconds(1.2f);

        Assert.Equal(watched, overlays.NoInternet.ActiveSelf);
        Assert.Equal(watched ? 0f : 1f, GameTime.Scale);
    }

    [Fact]
    public void OfflinePanelStopsTheGameASecondLaterAndGoesWhenTheNetworkReturns()
    {
        var overlays = OverlayScreens.Build();
        var network = new Network { IsReachable = false };
        overlays.Overlay.Reachability = network;
        GlobalValues.needCheckInternet = true;

        // Brackets the one-second wait: at 0.9 seconds the show is still pending, and at 1.1 the
        // panel is open, time has stopped and one popup is counted.
        _screen.Seconds(0.9f);
        Assert.False(overlays.NoInternet.ActiveSelf);
        Assert.True(overlays.Overlay.ShowPending);
        _screen.Seconds(0.2f);
        Assert.True(overlays.NoInternet.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(1, GlobalValues.popupCount);

        // Coming back has no such wait. The panel closes, time runs again and the popup count
        // returns to zero, so opening and closing stay in balance.
        network.IsReachable = true;
        _screen.Frames();
        Assert.False(overlays.NoInternet.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0, GlobalValues.popupCount);
    }

    [Fact]
    public void WithNoNetworkGivenThePanelFollowsTheGamesOwnServices()
    {
        // No Reachability is assigned in this test, so the overlay has to ask the services
        // installed in the world. Their offline fault then plays the part of the fake network.
        var services = GameServices.Install(
            _screen.World,
            Services.LocalServices.Create(_screen.World, _folder.Path)
        );
        var overlays = OverlayScreens.Build();
        GlobalValues.needCheckInternet = true;

        services.Faults.Offline = true;
        _screen.Seconds(1.2f);
        Assert.True(overlays.NoInternet.ActiveSelf);

        services.Faults.Offline = false;
        _screen.Frames();
        Assert.False(overlays.NoInternet.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void PendingOfflineShowDiesWithItsOverlay()
    {
        var overlays = OverlayScreens.Build();
        overlays.Overlay.Reachability = new Network { IsReachable = false };
        GlobalValues.needCheckInternet = true;
        _screen.Seconds(0.5f);
        Assert.True(overlays.Overlay.ShowPending);

        // Destroys the overlay halfway through the wait. The further second passes the moment when
        // the panel would have opened, and a time scale still at 1 shows that the pending call
        // went with it.
        _screen.World.Destroy(overlays.Root.Entity);
        _screen.Seconds(1f);

        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void AdRequestsShowTheNoticeAndTheLoadingPanel()
    {
        var overlays = OverlayScreens.Build();
        _screen.Frames();

        GameEvents.callLoadingPopup?.Invoke(true);
        Assert.True(overlays.Loading.ActiveSelf);
        GameEvents.callLoadingPopup?.Invoke(false);
        Assert.False(overlays.Loading.ActiveSelf);

        GameEvents.onNoRewardAdsAvailable?.Invoke();
        Assert.True(overlays.NoAd.Entity.ActiveSelf);
        _screen.Seconds(0.5f);
        _screen.Picture("no-ad");
    }

    [Fact]
    public void HideUiSwitchHidesAndShowsTheGameUi()
    {
        var gameUi = UiElements.Rect("GameUI", _screen.Canvas);
        // The view sits on an entity of its own, not on the UI it hides, so it stays active when
        // that UI is switched off.
        new Entity("View").Add(new UIGameView { _gameUI = gameUi.Entity });

        GameEvents.OnToolToggleGameUI?.Invoke(false);
        Assert.False(gameUi.Entity.ActiveSelf);
        GameEvents.OnToolToggleGameUI?.Invoke(true);
        Assert.True(gameUi.Entity.ActiveSelf);
    }

    /// <summary>
    /// Records the location of each show instead of running the real popup, so a test can check
    /// which requests arrived and in what order.
    /// </summary>
    private sealed class CountingPopup : ClaimRewardPopup
    {
        public List<string> Shown { get; } = [];

        public override void OnShow(
            List<CurrencyData> rewardListData,
            CurrencyType mannerType,
            string location
        ) => Shown.Add(location);
    }

    [Fact]
    public void ClaimRequestsShareOnePopupEvenWhileItIsBeingMade()
    {
        var made = 0;
        CountingPopup? popup = null;
        var global = _screen.Canvas.Entity.Add(
            new GlobalCanvas
            {
                _canvas = _screen.Canvas.Entity.Get<Canvas>()!,
                _rewardClaimAsset = (parent, done) =>
                {
                    made++;
                    var root = UiElements.Stretched("Claim", parent, active: false);
                    popup = root.Entity.Add(new CountingPopup());
                    // Posts the result instead of handing it over at once, which leaves a gap
                    // where a second request meets a popup still being made.
                    _screen.World.Post(() => done(popup));
                },
            }
        );

        // The first request starts the making and the second arrives before it is done. Stepping
        // the world delivers the popup, which then shows chest1 and chest2 in that order, and
        // chest3 reuses it, so the maker runs once.
        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Gem, "chest1");
        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Gem, "chest2");
        _screen.Frames();
        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Gem, "chest3");

        Assert.Equal(1, made);
        Assert.Same(popup, global._claimRewardPopup);
        Assert.Equal(["chest1", "chest2", "chest3"], popup!.Shown);
        Assert.True(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void FailedClaimPopupShowsNothingAndTheNextRequestTriesAgain()
    {
        var made = 0;
        _screen.Canvas.Entity.Add(
            new GlobalCanvas
            {
                _canvas = _screen.Canvas.Entity.Get<Canvas>()!,
                _rewardClaimAsset = (_, done) =>
                {
                    made++;
                    // A null result means the popup could not be made. The canvas must then forget
                    // the attempt: if it still counted one as under way, the second request would
                    // just wait and the count would stay at 1.
                    _screen.World.Post(() => done(null));
                },
            }
        );

        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Cash, "a");
        _screen.Frames();
        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Cash, "b");

        Assert.Equal(2, made);
    }
}
