/*
 * Drives LocalAds through loading, showing, closing and hiding each kind of ad, and checks which
 * callbacks come, in what order and whether the app is paused. Each test builds a ServiceRig,
 * whose manual clock and frames are the only source of time, and an AdRecorder, which writes every
 * callback down as a string. Calls wrapped in heard.Call get "INSIDE" recorded for a callback that
 * arrives before the call returns, so comparing the exact strings also proves that answers wait
 * for a later frame. Faults are switched on through the rig before the call they should affect.
 */
using Corvane.Services.Ads;

namespace Corvane.Services.Tests.Ads;

public sealed class LocalAdsTests
{
    /// <summary>
    /// Starts the service, lets one frame deliver the initialised callback and clears the record,
    /// so a test hears only what it causes itself. The caller must dispose the rig, which also
    /// throws if any handler faulted during the test.
    /// </summary>
    private static (ServiceRig Rig, LocalAds Ads, AdRecorder Heard) Started()
    {
        var rig = new ServiceRig();
        var ads = new LocalAds(rig.World, rig.Faults);
        var heard = new AdRecorder(ads, rig.World);
        heard.Call(ads.Start);
        rig.Frame();
        heard.Clear();
        return (rig, ads, heard);
    }

    // A rewarded ad loaded and on screen, the game paused behind it.
    private static (ServiceRig Rig, LocalAds Ads, AdRecorder Heard) ShowingRewarded()
    {
        // Each frame delivers the answer to the call before it: the first the load, the second the
        // display and the pause. The record is not cleared, so it already holds the loaded,
        // displayed and paid entries.
        var (rig, ads, heard) = Started();
        ads.Load(AdFormat.Rewarded);
        rig.Frame();
        ads.Show(AdFormat.Rewarded);
        rig.Frame();
        return (rig, ads, heard);
    }

    /// <summary>
    /// Maps each fault to the full list of callbacks expected from one load followed by one show.
    /// "none" matches no case in the test's switch and so leaves the faults untouched. When the
    /// load fails, the show still gets its own answer, display-failed, because no ad is held.
    /// </summary>
    public static TheoryData<string, string[]> RewardedCases =>
        new()
        {
            {
                "none",
                [
                    "loaded Rewarded",
                    "displayed Rewarded",
                    "paid 0 Rewarded",
                    "rewarded Rewarded",
                    "hidden Rewarded",
                ]
            },
            { "offline", ["load-failed Rewarded", "display-failed Rewarded"] },
            { "failing", ["load-failed Rewarded", "display-failed Rewarded"] },
            { "show-fails", ["loaded Rewarded", "display-failed Rewarded"] },
            {
                "closed-early",
                ["loaded Rewarded", "displayed Rewarded", "paid 0 Rewarded", "hidden Rewarded"]
            },
            {
                "slow",
                [
                    "loaded Rewarded",
                    "displayed Rewarded",
                    "paid 0 Rewarded",
                    "rewarded Rewarded",
                    "hidden Rewarded",
                ]
            },
        };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void RewardedRequestGetsEachAnswerOnceAndNeverInsideTheCall(
        string fault,
        string[] expected
    )
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        switch (fault)
        {
            case "offline":
                rig.Faults.Offline = true;
                break;
            case "failing":
                rig.Faults[ServiceName.Ads].Fails = true;
                break;
            case "show-fails":
                rig.Faults.AdShowsFail = true;
                break;
            case "closed-early":
                rig.Faults.AdsClosedEarly = true;
                break;
            case "slow":
                rig.Faults[ServiceName.Ads].Delay = TimeSpan.FromSeconds(3);
                break;
        }

        heard.Call(() => ads.Load(AdFormat.Rewarded));
        // The slow case stops at 2.9 s, just short of its 3 s delay, to see that nothing has come
        // yet, and the further 0.2 s carries it past. The other cases need only three frames.
        rig.Run(fault == "slow" ? 2.9 : 0.05);
        if (fault == "slow")
        {
            Assert.Empty(heard.Events);
            rig.Run(0.2);
        }

        heard.Call(() => ads.Show(AdFormat.Rewarded, "cash_x2"));
        // Show uses up the held ad at once, before any frame has run. Where the load failed there
        // was none to use.
        Assert.False(ads.IsReady(AdFormat.Rewarded));
        // This is only half a second more than the ad's length, so in the slow case the 3 s delay
        // may hold back the load but not the show as well.
        rig.Run(ads.RewardedLength.TotalSeconds + 0.5);

        // Events are noted without the pause flag here; the pause has its own test.
        Assert.Equal(expected, heard.Events.Select(e => e.Replace(" paused", "")));
        Assert.False(rig.World.IsPaused);
    }

    [Fact]
    public void FullScreenAdPausesTheAppWhileItRunsAndResumesBeforeRewardAndHidden()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        ads.Load(AdFormat.Rewarded);
        rig.Frame();
        ads.Show(AdFormat.Rewarded);
        // Show by itself does not pause; the pause begins on the next frame, together with the
        // display.
        Assert.False(rig.World.IsPaused);
        rig.Frame();
        Assert.True(rig.World.IsPaused);
        Assert.True(ads.IsVisible(AdFormat.Rewarded));
        var card = Assert.Single(ads.Cards);
        Assert.Equal((AdCard.Label, true), (card.Title, card.Closable));
        Assert.Contains("Nothing is sold and nothing is charged", card.Body);
        rig.Run(ads.RewardedLength.TotalSeconds + 0.1);
        // The recorder adds " paused" to a callback heard while the world is paused. The bare
        // strings therefore say that displayed and paid come before the pause begins, and rewarded
        // and hidden only after it has been lifted.
        Assert.Equal(
            [
                "loaded Rewarded",
                "displayed Rewarded",
                "paid 0 Rewarded",
                "rewarded Rewarded",
                "hidden Rewarded",
            ],
            heard.Events
        );
        Assert.False(rig.World.IsPaused);
        Assert.Empty(ads.Cards);
    }

    [Fact]
    public void AMinimiseAndRestoreDuringAFullScreenAdLeaveTheGamePausedUntilTheAdEnds()
    {
        var (rig, ads, heard) = ShowingRewarded();
        using var _ = rig;
        var gameTime = rig.World.Clock.Time;

        // Pausing and resuming from outside, as a minimise and restore would, must not release the
        // pause that the ad itself holds.
        rig.World.Pause(true);
        rig.World.Pause(false);
        rig.Run(ads.RewardedLength.TotalSeconds / 2);

        // Behind the ad the game stands still, and the ad counts down on its own.
        Assert.True(rig.World.IsPaused);
        Assert.Equal(gameTime, rig.World.Clock.Time);
        Assert.True(ads.IsVisible(AdFormat.Rewarded));
        // The two halves and the extra 0.1 s add up to just over one ad length, so the outside
        // pause must not have restarted or lengthened the countdown.
        rig.Run(ads.RewardedLength.TotalSeconds / 2 + 0.1);
        Assert.False(rig.World.IsPaused);
        Assert.Equal(["rewarded Rewarded", "hidden Rewarded"], heard.Events.TakeLast(2));
    }

    [Fact]
    public void AClockSetBackDuringAnAdNeitherStretchesItNorTheAnswersWaitingBehindIt()
    {
        var (rig, ads, heard) = ShowingRewarded();
        using var _ = rig;
        Assert.True(rig.World.IsPaused);

        // The rig moves the wall clock along with its frames, so an ad waiting for a wall-clock
        // deadline would now have three more hours to go. It must instead end after its own length
        // of stepped time.
        rig.Clock.Advance(TimeSpan.FromHours(-3));
        rig.Run(ads.RewardedLength.TotalSeconds + 0.1);

        Assert.False(rig.World.IsPaused);
        Assert.Contains("rewarded Rewarded", heard.Events);
        Assert.Contains("hidden Rewarded", heard.Events);
    }

    [Fact]
    public void ClosingARewardedAdEarlyForfeitsTheReward()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        ads.Load(AdFormat.Rewarded);
        rig.Frame();
        ads.Show(AdFormat.Rewarded);
        rig.Run(1);
        // After one second the ad is still running, so this close comes before the reward is
        // earned. The hidden callback must wait for the next frame and come after the app has
        // resumed, or its entry would carry "INSIDE" or " paused".
        heard.Call(() => ads.Close(AdFormat.Rewarded));
        rig.Frame();
        Assert.DoesNotContain(heard.Events, e => e.StartsWith("rewarded"));
        Assert.Equal("hidden Rewarded", heard.Events[^1]);
        Assert.False(rig.World.IsPaused);
    }

    /// <summary>
    /// These full-screen formats do not remember a show made with nothing loaded, as the banner
    /// does. The list must hold exactly one entry, with no " paused" on it.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void ShowWithNothingLoadedOnlyFailsToDisplayAndNeverPauses(AdFormat format)
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        heard.Call(() => ads.Show(format));
        rig.Run(1);
        Assert.Equal([$"display-failed {format}"], heard.Events);
    }

    [Fact]
    public void LoadsBeforeStartWaitForItAndLoadsDuringALoadShareItsOneResult()
    {
        using var rig = new ServiceRig();
        var ads = new LocalAds(rig.World, rig.Faults);
        var heard = new AdRecorder(ads, rig.World);
        // The delay is set before the first call. Initialisation and the load must both finish
        // within the 1.5 s run below, so the 1 s delay may not be served once for each, which
        // would take 2 s.
        rig.Faults[ServiceName.Ads].Delay = TimeSpan.FromSeconds(1);
        heard.Call(() => ads.Load(AdFormat.Rewarded));
        heard.Call(ads.Start);
        heard.Call(() => ads.Load(AdFormat.Rewarded));
        rig.Run(0.5);
        // This third load arrives halfway through the delay. It joins the load already under way,
        // so the three requests give a single loaded callback.
        heard.Call(() => ads.Load(AdFormat.Rewarded));
        rig.Run(1);
        Assert.Equal(["initialised", "loaded Rewarded"], heard.Events);

        // With an ad held, a load answers again at once (on the next frame).
        heard.Call(() => ads.Load(AdFormat.Rewarded));
        rig.Frame();
        Assert.Equal(["initialised", "loaded Rewarded", "loaded Rewarded"], heard.Events);
    }

    [Fact]
    public void LateSubscriberStillHearsThatTheServiceIsInitialised()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        var told = 0;
        // The initialised event has already been raised by now. WhenInitialised must still call
        // back, on a later frame and exactly once over the six frames that follow.
        heard.Call(() => ads.WhenInitialised(() => told++));
        Assert.Equal(0, told);
        rig.Run(0.1);
        Assert.Equal(1, told);
    }

    [Fact]
    public void BannerRemembersAShowFromBeforeItLoadedAndIsPaidOnlyWhileVisible()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        rig.Faults[ServiceName.Ads].Delay = TimeSpan.FromSeconds(0.5);
        heard.Call(() => ads.Load(AdFormat.Banner));
        // The show comes while the load has half a second to go. It is remembered, so the banner
        // appears as soon as it is loaded, and the impression and payment follow the load.
        heard.Call(() => ads.Show(AdFormat.Banner));
        rig.Run(1);
        Assert.True(ads.IsVisible(AdFormat.Banner));
        Assert.Equal(["loaded Banner", "impression Banner", "paid 0 Banner"], heard.Events);

        // Shown again after a hide: the same ad is not paid twice.
        ads.Hide(AdFormat.Banner);
        ads.Show(AdFormat.Banner);
        rig.Run(0.2);
        // The count stays at the three entries checked above, so neither the hide nor the second
        // show recorded anything.
        Assert.Equal(3, heard.Events.Count);

        // A new ad loaded while hidden is not paid until it is seen.
        ads.Destroy(AdFormat.Banner);
        ads.Load(AdFormat.MediumRectangle);
        heard.Clear();
        ads.Load(AdFormat.Banner);
        rig.Run(1);
        // The two loads may answer in either order, so the entries are sorted before the
        // comparison. An impression or payment for either ad would make the list too long.
        Assert.Equal(["loaded Banner", "loaded MediumRectangle"], heard.Events.Order());
        Assert.False(ads.IsVisible(AdFormat.Banner));
    }

    [Fact]
    public void CollapsibleBannerOpensItsOverlayWithinASecondAndNeverPausesTheApp()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        // No Show is called: a collapsible banner comes on screen by itself once loaded, and its
        // overlay opens soon after.
        heard.Call(() =>
            ads.Load(
                AdFormat.CollapsibleBanner,
                new AdRequest("unit", new Dictionary<string, string> { ["collapsible"] = "bottom" })
            )
        );
        rig.Run(0.9);
        Assert.Equal(
            [
                "loaded CollapsibleBanner",
                "impression CollapsibleBanner",
                "paid 0 CollapsibleBanner",
                "expanded CollapsibleBanner",
            ],
            heard.Events
        );
        Assert.True(Assert.Single(ads.Cards).Closable);
        // Closing this format only folds the overlay away. The banner beneath stays visible,
        // whereas closing a rewarded ad ends it.
        heard.Call(() => ads.Close(AdFormat.CollapsibleBanner));
        rig.Run(0.1);
        Assert.Equal("collapsed CollapsibleBanner", heard.Events[^1]);
        Assert.False(rig.World.IsPaused);
        Assert.True(ads.IsVisible(AdFormat.CollapsibleBanner));
    }

    [Fact]
    public void HideRightAfterACollapsibleLoadKeepsItOutOfSightAndUnpaid()
    {
        var (rig, ads, heard) = Started();
        using var _ = rig;
        ads.Load(AdFormat.CollapsibleBanner);
        // The hide arrives before the load has answered and must cancel the automatic appearance,
        // but not the load. Two seconds is more than twice the time in which the overlay opens in
        // the test above.
        ads.Hide(AdFormat.CollapsibleBanner);
        rig.Run(2);
        Assert.Equal(["loaded CollapsibleBanner"], heard.Events);
        Assert.Empty(ads.Cards);
    }
}
