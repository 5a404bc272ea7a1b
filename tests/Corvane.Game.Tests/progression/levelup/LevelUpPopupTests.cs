/*
 * Checks the level-up and level-max popups: which rewards they compute, how often a claim pays,
 * when the doubling is free, which unlock icons appear and what analytics are queued. The
 * constructor fills the reward tables and unlock lists through the fixture, and OpenAt stores a
 * level, builds the popup and opens it. Tests then call the window's click handlers, let screen
 * time pass and read the balances from GlobalValues. The first opening of a day is free, so a test
 * of the ad path has to use that one up before it opens the popup again.
 */
using Corvane.Content.Screens.Levelup;
using Corvane.Engine.Storage;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;

namespace Corvane.Game.Tests.Progression.Levelup;

[Collection(GameStatics.Name)]
public sealed class LevelUpPopupTests : IDisposable
{
    /// <summary>
    /// A settable clock whose local zone is UTC, so the day that decides a free claim does not
    /// depend on the zone of the machine running the tests.
    /// </summary>
    private sealed class Clock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    private readonly Clock _clock = new(new DateTimeOffset(2026, 3, 5, 10, 0, 0, TimeSpan.Zero));
    private readonly HudFixture _hud;

    public LevelUpPopupTests()
    {
        _hud = new HudFixture(_clock);
        // The reward tables are indexed by the level itself: level 2 gives 5 gems and 2 spice, and
        // level 3 gives no gems and 3 spice.
        _hud.Remote.LevelConfig = new LevelConfig
        {
            GemByLevel = [0, 0, 5, 0],
            SpiceByLevel = [0, 0, 2, 3],
            FreeFirstEveryDay = true,
        };
        // The unlock lists sit one place lower than the rewards: level 2 reads the entry at index
        // 1, which holds the shop, pet and quest unlocks.
        _hud.Local.RestaurantList.Restaurants[0].Data.Progresses =
        [
            new LevelUpProgress(),
            new LevelUpProgress
            {
                Unlocks =
                [
                    LevelUpUnlockType.ShopUnlock,
                    LevelUpUnlockType.PetUnlock,
                    LevelUpUnlockType.QuestUnlock,
                ],
            },
            new LevelUpProgress { Unlocks = [LevelUpUnlockType.OutfitUnlock] },
        ];
    }

    public void Dispose() => _hud.Dispose();

    private LevelUpScreens.LevelUpParts OpenAt(int level)
    {
        // The level is stored before the popup is built and opened, because the rewards and
        // unlocks are looked up from it.
        GamePrefs.RestaurantLevel = level;
        var parts = LevelUpScreens.BuildLevelUp(_hud.Screen.Canvas);
        _hud.Screen.Frames();
        parts.Window.Open();
        // Five seconds of screen time let the opening run before a test reads or taps anything.
        _hud.Screen.Seconds(5f);
        return parts;
    }

    /// <summary>
    /// An amount of zero hides the gem row, so the text is compared only where the row is shown.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(3, 0, false)]
    public void GemsComeFromTheirTableByTheNewLevel(int level, int gems, bool rowShown)
    {
        var popup = OpenAt(level).Window;
        Assert.Equal(rowShown, popup._diamondRewardObj.ActiveSelf);
        if (rowShown)
            Assert.Equal(gems.ToString(), popup._diamondRewardValue.Content);
    }

    /// <summary>
    /// The cache is filled by opening alone, with no claim: 5 gems and 2 spice are stored as 10 and
    /// 4 because the first opening of the day is free.
    /// </summary>
    [Fact]
    public void TheRewardIsCachedAsThePopupOpensDoubledOnAFreeDay()
    {
        OpenAt(2);
        Assert.Equal(10, Prefs.GetInt(KeySaveLoadDefine.CACHE_DIAMOND_REWARD));
        Assert.Equal(4, Prefs.GetInt(KeySaveLoadDefine.CACHE_SPICE_REWARD));
    }

    [Fact]
    public void OnlyTheFirstOpeningOfADayIsFreeAndTheSameDayNextMonthIsNot()
    {
        var parts = OpenAt(2);
        Assert.True(parts.Window.IsFreeClaim);
        Assert.True(parts.Window._freeBtn.Entity.ActiveSelf);
        // Skipping closes the popup, and the free opening is spent although its free button was
        // not pressed.
        parts.Window.OnClickSkip();
        _hud.Screen.Seconds(1f);

        parts.Window.Open();
        Assert.False(parts.Window.IsFreeClaim);
        Assert.True(parts.Window._adBtn.Entity.ActiveSelf);
        Assert.False(parts.Window._gemBtn.Entity.ActiveSelf);
        parts.Window.OnClickSkip();
        _hud.Screen.Seconds(1f);

        // A month later the day number is the same, and the opening is still not free.
        _clock.Now = _clock.Now.AddMonths(1);
        parts.Window.Open();
        Assert.False(parts.Window.IsFreeClaim);
    }

    [Theory]
    [InlineData("free")]
    [InlineData("skip")]
    public void ADoubleTapPaysOnceForEachOpening(string button)
    {
        var popup = OpenAt(2).Window;
        Action tap = button == "free" ? popup.OnClickFree : popup.OnClickSkip;

        // Both taps land before any screen time passes, so the second one meets a popup that has
        // not finished closing.
        tap();
        tap();
        _hud.Screen.Seconds(1f);

        // Free day: the cache holds 10 gems and 4 spice; the doubling adds the spice once more (gems are off).
        Assert.Equal(10f, GlobalValues.Diamond);
        Assert.Equal(button == "free" ? 6 : 4, GlobalValues.Spice);
        Assert.False(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void AnAdNotWatchedIsNoClaimAndAWatchedOneStillPays()
    {
        var parts = OpenAt(2);
        // This skip spends the free opening. The balances it paid are then reset to zero, so the
        // later sums come from the second opening alone.
        parts.Window.OnClickSkip();
        _hud.Screen.Seconds(1f);
        GlobalValues.Diamond = 0f;
        GlobalValues.Spice = 0;
        var watched = false;
        // The callback reads the captured variable at each call, so changing it below turns the
        // same handler from unwatched to watched.
        AdsController.RewardedShow = (_, _, done) => done(watched);

        parts.Window.Open();
        parts.Window.OnClickAds();
        Assert.True(parts.Window.Entity.ActiveSelf);
        Assert.Equal(0, GlobalValues.Spice);

        watched = true;
        parts.Window.OnClickAds();
        parts.Window.OnClickAds();
        _hud.Screen.Seconds(1f);
        // Not free: 5 gems once, 2 spice twice.
        Assert.Equal(5f, GlobalValues.Diamond);
        Assert.Equal(4, GlobalValues.Spice);
    }

    [Fact]
    public void IconsAreMadeOnceForNewUnlocksAndAnInactivePetIsSkipped()
    {
        // A stored flag marks an unlock as already shown, so the quest gets no icon. The shop gets
        // one and its flag is set, while the inactive pet gets neither an icon nor a flag and can
        // still be shown later.
        Prefs.SetInt(nameof(LevelUpUnlockType.QuestUnlock), 1);
        var popup = OpenAt(2).Window;

        Assert.Equal([LevelUpUnlockType.ShopUnlock], popup.UnlockIcons.Keys);
        Assert.Equal(1, Prefs.GetInt(nameof(LevelUpUnlockType.ShopUnlock)));
        Assert.False(Prefs.HasKey(nameof(LevelUpUnlockType.PetUnlock)));
        Assert.Equal("SHOP", popup.UnlockIcons[LevelUpUnlockType.ShopUnlock]._lbName!.Content);
    }

    [Fact]
    public void ClosingHandsEachIconToTheHudAndEndsTheLevelUp()
    {
        var handed = new List<LevelUpUnlockType>();
        // Takes the HUD's place: it records the order in which icons arrive and calls done at
        // once, reporting each animation as finished.
        GameEvents.OnLevelUpAnimationUnlocked += (item, done) =>
        {
            handed.Add(item.Type!.Type);
            done();
        };
        var closed = 0;
        GameEvents.onLevelUpPopupClosed += () => closed++;
        var popup = OpenAt(2).Window;
        Assert.True(GlobalValues.isLevelUp);

        popup.OnClickSkip();
        _hud.Screen.Seconds(1f);

        // The quest appears here because no flag was stored for it beforehand. The pet is left
        // out, and the rest keep the order of the unlock list.
        Assert.Equal([LevelUpUnlockType.ShopUnlock, LevelUpUnlockType.QuestUnlock], handed);
        Assert.Empty(popup.UnlockIcons);
        Assert.False(GlobalValues.isLevelUp);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheLevelMaxPopupPaysOnceHowEverOftenItIsTapped()
    {
        _hud.Remote.LevelConfig.LevelMaxReward = new LevelMaxReward { Gem = 50, Spice = 4 };
        // The popup shows the level after the stored one, so 10 is displayed as 11.
        GamePrefs.RestaurantLevel = 10;
        var parts = LevelUpScreens.BuildLevelMax(_hud.Screen.Canvas);
        var rewarded = 0;
        GameEvents.onLevelMaxRewarded += () => rewarded++;
        parts.Window.Open();
        _hud.Screen.Seconds(2.5f);
        Assert.Equal("11", parts.Window._textLevel.Content);
        Assert.True(parts.Window._btnClaim.Entity.ActiveSelf);

        // The plain claim and the ad claim share one payment: three calls add 50 gems and 4 spice
        // and raise the event once.
        parts.Window.Claim();
        parts.Window.Claim();
        parts.Window.ClaimByAds();

        Assert.Equal(50f, GlobalValues.Diamond);
        Assert.Equal(4, GlobalValues.Spice);
        Assert.Equal(1, rewarded);
    }

    // What each claim reports, in order, a resource report written as location, manner and currency. The level-up
    // pays 5 gems and 2 spice; only spice is doubled.
    [Theory]
    [InlineData("skip", "level_up:free:gem level_up:free:spice level_reward_skip")]
    [InlineData(
        "ads",
        "ad_impression_rewarded level_reward_adsclick ad_reward level_reward_ads level_up:ads:spice"
    )]
    [InlineData("max", "level_max:free:cash level_max:free:gem level_max:free:spice")]
    [InlineData(
        "max ads",
        "ad_impression_rewarded level_reward_adsclick ad_reward level_reward_ads level_max:ads:cash level_max:ads:gem level_max:ads:spice"
    )]
    public void EachClaimReportsItsKindAndWhatItPaid(string claim, string expected)
    {
        AdsController.RewardedShow = (_, _, done) => done(true);
        var income = new List<string>();
        if (claim.StartsWith("max", StringComparison.Ordinal))
        {
            _hud.Remote.LevelConfig.LevelMaxReward = new LevelMaxReward { Gem = 50, Spice = 4 };
            var max = LevelUpScreens.BuildLevelMax(_hud.Screen.Canvas);
            max.Window.Open();
            _hud.Screen.Seconds(2.5f);
            // The queue length is taken once the popup is open, so events queued by the build and
            // the opening are not part of the comparison.
            var before = AnalyticHelper.queueData.Count;
            if (claim == "max")
                max.Window.Claim();
            else
                max.Window.ClaimByAds();
            Assert.Equal(expected, Reported(before));
            return;
        }

        // Not the day's free opening: the doubling is paid by the ad.
        var parts = OpenAt(2);
        parts.Window.OnClickSkip();
        _hud.Screen.Seconds(1f);
        parts.Window.Open();
        _hud.Screen.Seconds(5f);
        var start = AnalyticHelper.queueData.Count;
        if (claim == "skip")
            parts.Window.OnClickSkip();
        else
            parts.Window.OnClickAds();
        // The queue is read straight after the click, before more screen time passes, so reports
        // made later in the closing are not compared.
        Assert.Equal(expected, Reported(start));
    }

    /// <summary>
    /// Turns the events queued from the given index on into one string. A resource_income event
    /// becomes its location, manner and name joined by colons, such as level_up:free:gem, and other
    /// events give their name. Single throws when a parameter is missing or occurs twice, so a
    /// malformed report fails the test.
    /// </summary>
    private static string Reported(int from) =>
        string.Join(
            " ",
            AnalyticHelper
                .queueData.Skip(from)
                .Select(e =>
                    e.Name == "resource_income"
                        ? string.Join(
                            ":",
                            new[] { "location", "manner", "name" }.Select(k =>
                                e.Parameters.Single(p => p.Name == k).TextValue
                            )
                        )
                        : e.Name
                )
        );

    [Fact]
    public void AnUnwatchedAdGivesTheLevelMaxButtonsBack()
    {
        // The ad reports back as unwatched within the click, so the button has to be usable again
        // as soon as ClaimByAds returns.
        AdsController.RewardedShow = (_, _, done) => done(false);
        var parts = LevelUpScreens.BuildLevelMax(_hud.Screen.Canvas);
        parts.Window.Open();
        _hud.Screen.Seconds(2.5f);

        parts.Window.ClaimByAds();

        Assert.True(parts.Window._btnClaim.Interactable);
        Assert.Equal(0f, GlobalValues.Diamond);
    }
}
