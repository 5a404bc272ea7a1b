/*
 * Checks how offline income is counted, stored, offered and paid: whole minutes since a stamped
 * claim time earn a share of a sum, up to 120 minutes. The income tests stamp a claim time, move
 * the manual clock, then read the static IdleRewardManager or drive the popup that
 * OfflineScreen.Build returns. The clock supplies the time away, while Seconds and Frames run the
 * screen's own time, so a test that needs both has to move both. Results are read back from the
 * static cash and preference stores.
 */
using Corvane.Content.Screens.Offline;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;
using Corvane.Game.Tests.Ui.Hud;
using Corvane.Testing.Time;

namespace Corvane.Game.Tests.Progression.Idle;

/// <summary>
/// The tests write static stores such as Prefs and GlobalValues, so they join an xUnit collection,
/// whose tests do not run in parallel with one another. xUnit makes a new instance for each test
/// case, which gives each its own clock and fixture.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OfflineIncomeTests : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly HudFixture _hud;

    public OfflineIncomeTests() => _hud = new HudFixture(_clock);

    public void Dispose() => _hud.Dispose();

    private static float CashOf(int slot) => GlobalValues.GetCash(slot);

    private OfflineScreen.Parts Restaurant()
    {
        var gameUi = UiElements.Stretched("Game UI", _hud.Screen.Canvas);
        var parts = OfflineScreen.Build(_hud.Screen.Canvas, gameUi);
        _hud.Screen.Frames();
        return parts;
    }

    // The restaurant was left a while ago: its claim time is stamped now, then the clock moves on.
    private void Away(int slot, TimeSpan away)
    {
        // The stamp has to come before the advance, or no time would lie between them. A negative
        // span leaves the stamp in the future.
        IdleRewardManager.InitTickAtClaim(slot);
        _clock.Advance(away);
    }

    /// <summary>
    /// The full sum is earned over 120 minutes, so 1200 pays 10 a minute: 3599 seconds count as 59
    /// minutes and pay 590, while ten hours stop at 120 minutes and pay 1200.
    /// </summary>
    [Theory]
    [InlineData(59 * 60 + 59, 59)]
    [InlineData(30, 0)]
    [InlineData(10 * 3600, 120)]
    public void WholeMinutesCountUpToTheMaximumTime(int seconds, int minutes)
    {
        Restaurant();
        Away(0, TimeSpan.FromSeconds(seconds));

        var reward = IdleRewardManager.CalculateReward(1200f);

        Assert.Equal(minutes, IdleRewardManager.MinutePassed);
        Assert.Equal(minutes * 10f, reward, 3);
    }

    /// <summary>
    /// A new stamp here would throw away the half minute already waited, and frequent checks could
    /// then keep the count from ever reaching a whole minute.
    /// </summary>
    [Fact]
    public void ThirtySecondsPayNothingButKeepTheClaimTime()
    {
        Restaurant();
        Away(0, TimeSpan.FromSeconds(30));
        var key = GamePrefs.Format(KeySaveLoadDefine.IDLE_TIME_KEY, 0);
        var stamped = Prefs.GetString(key, "");

        IdleRewardManager.CalculateReward(1200f);

        Assert.Equal(stamped, Prefs.GetString(key, ""));
    }

    [Fact]
    public void AClockSetBackPaysNothingAndStartsTheCountAgainFromNow()
    {
        Restaurant();
        Away(1, TimeSpan.FromHours(-5));

        Assert.Equal(0f, IdleRewardManager.CalculateReward(1200f));

        // Twelve minutes at 10 a minute pay 120, which shows that the count runs from the first
        // calculation after the clock went back.
        _clock.Advance(TimeSpan.FromMinutes(12));
        Assert.Equal(120f, IdleRewardManager.CalculateReward(1200f), 3);
        Assert.Equal(0, _hud.Screen.Log.Errors);
    }

    [Fact]
    public void TheWorldMapPaysAFifthOfTheSavedSumPerMinuteAndAtMostItsMaximum()
    {
        Restaurant();
        const float sum = 300f;
        Prefs.SetFloat(GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 2), sum);

        // A saved sum of 300 pays 60 a minute, so seven minutes give 420 and an hour 3600. Two
        // more days stop at 120 minutes, and 120 times 60 is 7200, or 24 times the sum.
        Away(2, TimeSpan.FromMinutes(7));
        Assert.Equal(sum / 5f * 7f, IdleRewardManager.CalculateRewardBySavedIncome(2), 3);
        Assert.Equal(sum / 5f * 60f, IdleRewardManager.GetSavedHourlyIncomeRate(2), 3);

        _clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(24f * sum, IdleRewardManager.CalculateRewardBySavedIncome(2), 3);

        var before = CashOf(2);
        IdleRewardManager.Claim(2);
        Assert.Equal(before + 24f * sum, CashOf(2), 3);
        Assert.Equal(0f, IdleRewardManager.CalculateRewardBySavedIncome(2));
    }

    [Fact]
    public void ARestaurantOffersItsCapOnceTheBuildingsAreReadyAndPaysOnePerOpening()
    {
        // This stored amount is the sum that a full 120 minutes earn, so ten hours away offer
        // exactly 1000.
        GamePrefs.RestaurantBoosterCashUpgrade = 1000f;
        Away(0, TimeSpan.FromHours(10));
        var parts = Restaurant();
        var start = CashOf(0);

        GameEvents.onAllBuildingsReady.Raise();
        _hud.Screen.Seconds(0.5f);
        Assert.False(parts.Popup.Entity.ActiveSelf);
        _hud.Screen.Seconds(1f);
        Assert.True(parts.Popup.Entity.ActiveSelf);

        parts.Popup.OnClickClaim();
        parts.Popup.OnClickClaim();
        // The manager is claimed directly as well, so the single payment does not depend on the
        // popup ignoring a second tap.
        parts.Manager.Claim(false);
        _hud.Screen.Seconds(1f);

        Assert.Equal(start + 1000f, CashOf(0), 3);
        Assert.False(parts.Popup.Entity.ActiveSelf);
    }

    [Fact]
    public void TheHudButtonOffersAgainAndAWatchedAdDoublesTheClaim()
    {
        GamePrefs.RestaurantBoosterCashUpgrade = 1200f;
        AdsController.RewardedShow = (_, _, done) => done(true);
        var parts = Restaurant();
        // Thirty of 120 minutes earn a quarter of 1200, which is 300, and the watched ad makes it
        // 600.
        Away(0, TimeSpan.FromMinutes(30));
        var start = CashOf(0);

        parts.HudButton.Button.Click();
        _hud.Screen.Seconds(1.1f);
        Assert.True(parts.Popup.Entity.ActiveSelf);
        parts.Popup.OnClickAds();
        _hud.Screen.Seconds(1f);

        Assert.Equal(start + 2f * 300f, CashOf(0), 3);
    }

    [Fact]
    public void ARewardAtOrBelowTheThresholdOpensNothing()
    {
        GamePrefs.RestaurantBoosterCashUpgrade = 500f;
        var parts = Restaurant();
        // Twelve of 120 minutes earn 50 of the 500. The reward is still calculated and readable,
        // but 50 is not enough to open the popup.
        Away(0, TimeSpan.FromMinutes(12));

        parts.HudButton.Button.Click();
        _hud.Screen.Seconds(1.5f);

        Assert.Equal(50f, IdleRewardManager.Reward, 3);
        Assert.False(parts.Popup.Entity.ActiveSelf);
    }

    [Fact]
    public void RestoringAMinimisedWindowOpensNothing()
    {
        GamePrefs.RestaurantBoosterCashUpgrade = 1000f;
        var parts = Restaurant();
        // Three hours would earn the full 1000, so a popup that stays shut cannot be explained by
        // a small reward.
        Away(0, TimeSpan.FromHours(3));

        _hud.World.Pause(true);
        _hud.World.Pause(false);
        _hud.Screen.Seconds(2f);

        Assert.False(parts.Popup.Entity.ActiveSelf);
    }

    [Fact]
    public void OnlyARestaurantsKeeperStoresTheIncomeSum()
    {
        var key = GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 0);
        Prefs.SetFloat(key, 250f);
        // This keeper is added on its own, without OfflineScreen.Build, and pausing the world must
        // leave the saved 250 as it is.
        var home = new Entity("home keeper").Add(new IdleRewardManager());
        _hud.Screen.Frames();

        _hud.World.Pause(true);
        _hud.World.Pause(false);
        Assert.Equal(250f, Prefs.GetFloat(key, -1f));

        // The lone keeper goes first, so the write seen below can come from the built restaurant's
        // keeper alone.
        _hud.World.Destroy(home.Entity);
        _hud.Screen.Frames();
        Restaurant();
        _hud.World.Pause(true);
        _hud.World.Pause(false);
        Assert.Equal(IdleRewardManager.IncomeSum(), Prefs.GetFloat(key, -1f));
    }
}
