/*
 * Covers the notice shown ahead of an ad break and the bonus timer for owners of no-ads. The
 * notice tests build it on a canvas, then either raise the interstitial's events by hand or let
 * time pass, and compare the cash before and after. The timer test switches ownership on and reads
 * the seconds left.
 */
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class AdPopupTests
{
    private static readonly AdNetwork.AdInfo Info = default;

    [Theory]
    [InlineData(true, 350f)]
    [InlineData(false, 0f)]
    public void TheAdBreakNoticePaysOnlyForAnInterstitialWatchedToItsEnd(bool watched, float paid)
    {
        using var life = new MetaLife();
        new Engine.Scenes.Entity("levels").Add(new LevelManager());
        // With this upgrade value, a watched interstitial pays 350; the failed one must leave the
        // cash unchanged.
        GamePrefs.RestaurantBoosterCashUpgrade = 1000f;
        var canvas = UiElements.Canvas("UI");
        var notice = AdPopupScreens.BuildNotice(canvas);
        var cash = GlobalValues.Cash;
        // The notice counts as an open popup from the moment it is built, and must give that count
        // back when it goes.
        Assert.Equal(1, GlobalValues.popupCount);

        if (watched)
            AdsEvents.Interstitial.OnFinish?.Invoke("play", Info);
        else
            AdsEvents.Interstitial.OnShowFailed?.Invoke(
                "play",
                Info,
                new AdNetwork.AdError(null, 1, "failed")
            );
        life.Step(2);

        Assert.Equal(paid, GlobalValues.Cash - cash);
        Assert.False(notice.IsAlive());
        Assert.Equal(0, GlobalValues.popupCount);
    }

    [Fact]
    public void ANoticeWhoseInterstitialNeverComesGoesFiveSecondsAfterItsCountdownAndPaysNothing()
    {
        using var life = new MetaLife();
        var notice = AdPopupScreens.BuildNotice(UiElements.Canvas("UI"));
        var cash = GlobalValues.Cash;

        // The limit is 3 + 5 = 8 seconds: at 7.5 the notice still stands, and at 8.5 it is gone.
        life.Seconds(3f + 4.5f);
        Assert.True(notice.IsAlive());
        life.Seconds(1f);

        Assert.False(notice.IsAlive());
        Assert.Equal(cash, GlobalValues.Cash);
    }

    [Fact]
    public void TheBonusTimerRunsOnlyForOwnersOfNoAdsAndRestartsWhenNoAdsIsBought()
    {
        using var life = new MetaLife();
        GlobalValues.NoAds = false;
        var timer = new Engine.Scenes.Entity("bonus").Add(new AdsRWBonusTimer());
        GameEvents.onLogin?.Invoke(true);
        Assert.False(timer.Enabled);

        GlobalValues.NoAds = true;
        life.Seconds(10f);

        Assert.True(timer.Enabled);
        // About 110 seconds left after ten means the count began near 120 at the purchase; the
        // margin of one second absorbs frame steps.
        Assert.InRange(timer.SecondsLeft, 109f, 111f);
    }
}
