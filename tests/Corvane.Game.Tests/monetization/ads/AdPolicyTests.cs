/*
 * Checks when ads may be shown: the gaps between interstitials, the schedule by login day and
 * first session, the effect of buying no-ads, the banner hand-over and app-open ads. Tests set
 * preferences or static flags, raise game events or call the ad manager directly, then run the
 * simulated clock and read the resulting times, visibility or show counts. ShowCollapsible brings
 * the banner tests to a common start.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Ads;
using Corvane.Tests;

namespace Corvane.Game.Tests.Monetization.Ads;

[Collection(CoreStateCollection.Name)]
public sealed class AdPolicyTests : IDisposable
{
    private readonly AdRig _rig = new();

    public AdPolicyTests() => GlobalValues.NoAds = false;

    public void Dispose()
    {
        // These flags are static, so a test that bought no-ads or opened the shop would otherwise
        // change the ones after it.
        GlobalValues.NoAds = false;
        AdsController.IsShopOpen = false;
        _rig.Dispose();
    }

    [Fact]
    public void TheInterstitialGapHoldsUntilStrictlyAfterItsEnd()
    {
        _rig.Started();
        _rig.Manager.InterstitialAdClosedEvent(default);
        Assert.Equal(GameTime.Time + 30, _rig.Manager.NextInterstitialTime, 0.001f);
        // No time has passed since the close, so the request falls inside the 30-second gap and is
        // refused.
        Assert.False(_rig.Manager.RequestShowInterstitial("gameplay"));

        _rig.Manager.RewardedVideoAdClosedEvent(default);
        // A closed rewarded ad pushes the next interstitial further out, to 60 seconds from now.
        Assert.Equal(GameTime.Time + 60, _rig.Manager.NextInterstitialTime, 0.001f);
    }

    [Theory]
    [InlineData(0, 120f)]
    [InlineData(1, 120f)]
    [InlineData(2, 100f)]
    [InlineData(9, 60f)]
    public void TheGameplayIntervalFollowsTheLoginDayCount(int days, float interval)
    {
        // The day count has to be stored before the login event, which is when the controller
        // picks its interval.
        Prefs.SetInt("LOGIN_DAY_COUNT", days);
        GameEvents.onLogin.Raise(true);
        Assert.Equal(interval, _rig.Controller.InterInterval);
    }

    [Theory]
    [InlineData(false, 167f)]
    [InlineData(true, 117f)]
    public void TheFirstGameplayInterstitialIsScheduledFromTheFirstReadyRestaurant(
        bool usedBefore,
        float due
    )
    {
        if (usedBefore)
            Prefs.SetInt(AdsController.KEY_INTERADS_FIRST_SESSION, 1);
        var start = GameTime.Time;
        GameEvents.onGameplayReady.Raise();
        // The repeat must not reschedule. The first call stores the session key, so in the row for
        // a new player a second scheduling would give 117 instead of 167.
        GameEvents.onGameplayReady.Raise();

        Assert.Equal(start + due, _rig.Controller.NextTimeShowInter, 0.01f);
        Assert.True(Prefs.HasKey(AdsController.KEY_INTERADS_FIRST_SESSION));
    }

    [Fact]
    public void AnInterstitialHeldBackByTheShopIsNotShownOnceNoAdsWasBoughtThere()
    {
        _rig.Started();
        GlobalValues.restaurantLevel = 5;
        _rig.Manager.LoadInterstitial(0, "init");
        _rig.Life.Run(1);
        Assert.True(_rig.Manager.IsInterstitialAvailable());
        var shown = 0;
        AdsEvents.Interstitial.OnShow += (_, _) => shown++;
        AdsController.IsShopOpen = true;
        // Requested while the shop is open, so the ad is held back although one is loaded.
        _rig.Controller.RequestShowInter();
        _rig.Life.Run(5);
        GlobalValues.NoAds = true;
        AdsController.IsShopOpen = false;
        // The shop is closed by now, so only the purchase keeps the held request from being shown
        // in these six seconds.
        _rig.Life.Run(6);

        Assert.Equal(0, shown);
    }

    [Fact]
    public void NoAdsTakesDownBothBannersAndTheReplacementBringsNothingBack()
    {
        ShowCollapsible();
        GlobalValues.NoAds = true;
        GameEvents.RemoveAdsComplete.Raise();
        // Twelve seconds is the span in which the hand-over to the normal banner happens without
        // no-ads, so a replacement still pending would show up here.
        _rig.Life.Run(12);

        Assert.False(_rig.Ads.IsVisible(AdFormat.CollapsibleBanner));
        Assert.False(_rig.Ads.IsVisible(AdFormat.Banner));
    }

    [Fact]
    public void TheCollapsibleBannerHandsOverToTheNormalBannerAfterItsImpression()
    {
        ShowCollapsible();
        _rig.Life.Run(12);

        Assert.False(_rig.Ads.IsVisible(AdFormat.CollapsibleBanner));
        Assert.True(_rig.Ads.IsVisible(AdFormat.Banner));
    }

    [Fact]
    public void AnAppOpenAdComesOnlyAfterTheIntervalAndNeverBehindAnotherAd()
    {
        _rig.Started();
        _rig.Life.Run(2);
        var shown = 0;
        Action<AdNetwork.AdInfo> count = _ => shown++;
        AdsEvents.AppOpen.OnAdShowed += count;
        try
        {
            _rig.Life.World.Pause(true);
            _rig.Life.World.Pause(false);
            _rig.Life.Run(1);
            // Only about two seconds have run, so a return from the background is too early for an
            // ad.
            Assert.Equal(0, shown);

            // With 31 more seconds the interval is over, and the same pause and return now shows
            // one.
            _rig.Life.Run(31);
            _rig.Life.World.Pause(true);
            _rig.Life.World.Pause(false);
            _rig.Life.Run(1);
            Assert.Equal(1, shown);
            _rig.Life.Run(5);

            _rig.Life.Run(31);
            AdsController.ShowRewardAds(null, "level_up", VIDEOREWARD.cash);
            _rig.Life.Run(10);
            // Another 31 seconds have gone by, yet the count stays at 1 through the rewarded ad.
            Assert.Equal(1, shown);
        }
        finally
        {
            // The event is static, so the handler is removed even when an assertion fails.
            AdsEvents.AppOpen.OnAdShowed -= count;
        }
    }

    /// <summary>
    /// Starts the ads, loads the collapsible banner and shows it, with time between the steps for
    /// each to complete. Callers run 12 seconds more, which ends well before the 30-second overlay
    /// delay.
    /// </summary>
    private void ShowCollapsible()
    {
        // The overlay opens late, so that the impression alone starts the hand-over.
        _rig.Ads.OverlayDelay = TimeSpan.FromSeconds(30);
        _rig.Started();
        _rig.Life.Run(1);
        _rig.Manager.LoadBannerCollapsible(
            BannerCollapsibleNetwork.BannerCollapsiblePosition.BOTTOM
        );
        _rig.Life.Run(1);
        _rig.Manager.ShowBannerCollapsible(
            BannerCollapsibleNetwork.BannerCollapsiblePosition.BOTTOM
        );
        _rig.Life.Run(0.5f);
        Assert.True(_rig.Ads.IsVisible(AdFormat.CollapsibleBanner));
    }
}
