/*
 * Checks that a request for a rewarded ad is answered once, whether the ad plays, is closed early,
 * fails, loads slowly or cannot be reached. Each test gets its own AdRig, sets faults on it,
 * starts the layer, asks for an ad and then runs time forward before comparing the collected
 * answers. The point at which a fault is set matters, since it decides whether the preload or only
 * the later show meets it.
 */
using Corvane.Services;
using Corvane.Tests;

namespace Corvane.Game.Tests.Monetization.Ads;

[Collection(CoreStateCollection.Name)]
public sealed class RewardedAnswerTests : IDisposable
{
    private readonly AdRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public enum Situation
    {
        WatchedToTheEnd,
        ClosedEarly,
        ShowFails,
        LoadFails,
        SlowLoad,
        AskedWhilePreloadWaitsOutItsDelay,
        OfflineWithNothingLoaded,
        OfflineWithAnAdLoaded,
    }

    // Told: the player hears that no video is available, where no ad could be had at all.
    [Theory]
    [InlineData(Situation.WatchedToTheEnd, true, false)]
    [InlineData(Situation.ClosedEarly, false, false)]
    [InlineData(Situation.ShowFails, false, false)]
    [InlineData(Situation.LoadFails, false, true)]
    [InlineData(Situation.SlowLoad, true, false)]
    [InlineData(Situation.AskedWhilePreloadWaitsOutItsDelay, true, false)]
    [InlineData(Situation.OfflineWithNothingLoaded, false, true)]
    [InlineData(Situation.OfflineWithAnAdLoaded, true, false)]
    public void EveryRewardRequestGetsExactlyOneAnswer(
        Situation situation,
        bool expected,
        bool told
    )
    {
        // Faults set here are in force before the layer starts, so the first preload already meets
        // them.
        var ads = _rig.Faults[ServiceName.Ads];
        switch (situation)
        {
            case Situation.ClosedEarly:
                _rig.Faults.AdsClosedEarly = true;
                break;
            case Situation.ShowFails:
                _rig.Faults.AdShowsFail = true;
                break;
            case Situation.LoadFails:
                ads.Fails = true;
                break;
            case Situation.SlowLoad:
                ads.Delay = TimeSpan.FromSeconds(3);
                break;
            case Situation.OfflineWithNothingLoaded:
                _rig.Faults.Offline = true;
                break;
        }

        _rig.Started();
        // In these three situations the request must arrive before any ad is ready, so the run
        // that lets the preload finish is skipped.
        if (
            situation
            is not (
                Situation.AskedWhilePreloadWaitsOutItsDelay
                or Situation.SlowLoad
                or Situation.LoadFails
            )
        )
            _rig.Life.Run(2);
        // The connection goes only after an ad is confirmed loaded. This separates the case from
        // OfflineWithNothingLoaded, where the preload itself ran offline.
        if (situation == Situation.OfflineWithAnAdLoaded)
        {
            Assert.True(_rig.Manager.IsRewardedAvailable());
            _rig.Faults.Offline = true;
        }

        var answers = new List<bool>();
        var overlay = new List<bool>();
        var notices = 0;
        GameEvents.callLoadingPopup += overlay.Add;
        GameEvents.onNoRewardAdsAvailable += () => notices++;
        AdsController.ShowRewardAds(answers.Add, "level_up", VIDEOREWARD.cash_x2);
        _rig.Life.Run(12);

        // Comparing the whole list catches a missing answer as well as a second one.
        Assert.Equal([expected], answers);
        Assert.Equal(told ? 1 : 0, notices);
        Assert.False(_rig.Life.World.IsPaused);
        // The loading overlay need not appear, but once raised it must be lowered again, exactly
        // once.
        if (overlay.Count > 0)
            Assert.Equal([true, false], overlay);
    }

    [Fact]
    public void AWatchedAdPaysOnceAfterTheGameResumesAndItsRevenueReachesAttribution()
    {
        _rig.Started();
        _rig.Life.Run(2);
        // Starts as null so that the check below fails if the callback never ran. The pause state
        // is read inside the callback, because by the end of the run the game has resumed anyway.
        bool? pausedWhenAnswered = null;
        var answers = 0;
        AdsController.ShowRewardAds(
            rewarded =>
            {
                answers++;
                pausedWhenAnswered = _rig.Life.World.IsPaused;
                Assert.True(rewarded);
            },
            "level_up",
            VIDEOREWARD.cash_x2
        );
        // Looks while the ad is still on screen; the longer run below lets it finish.
        _rig.Life.Step(2);
        Assert.True(_rig.Life.World.IsPaused);
        _rig.Life.Run(8);

        Assert.Equal(1, answers);
        Assert.False(pausedWhenAnswered);
        Assert.Contains(
            _rig.AttributionLines(),
            line => line.Contains("\"ad_revenue\"", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void AFailedBackgroundLoadDoesNotAnswerAnAnsweredRequestAgain()
    {
        _rig.Started();
        _rig.Life.Run(2);
        var answers = new List<bool>();
        _rig.Faults.AdsClosedEarly = true;
        _rig.Manager.ShowRewardAds((r, _, _) => answers.Add(r), "level_up", VIDEOREWARD.cash);
        // Set only after the request, so the ad loaded earlier still shows and closes early, and
        // it is the later loads that fail.
        _rig.Faults[ServiceName.Ads].Fails = true;
        _rig.Life.Run(12);
        // Forces one more failing load after the request was answered. If the manager still held
        // the old callback, a second false would appear in the list.
        _rig.Manager.LoadRewarded(0, "init", VIDEOREWARD.preload);
        _rig.Life.Run(2);

        Assert.Equal([false], answers);
    }

    [Fact]
    public void AdsSwitchedOffAnswerTrueAtOnceWithoutAnAd()
    {
        // Set after the rig's constructor, which turns the flag off. Neither Started nor a run
        // follows, so the answer has to come within the call itself.
        GlobalValues.isOffAds = true;
        var answers = new List<bool>();
        AdsController.ShowRewardAds(answers.Add, "gameplay", VIDEOREWARD.ground_upgrade);
        Assert.Equal([true], answers);
    }
}
