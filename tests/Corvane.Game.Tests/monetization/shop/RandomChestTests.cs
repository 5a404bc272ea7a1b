/*
 * Drives the random chest inside a whole ShopLife and checks its states, the claims left, the
 * countdown text and what a restart keeps. Tests that need time to pass assign a new instant to
 * the SetClock and then call Settle, since the chest is read only after the world has stepped.
 * Claims are counted through the static GameEvents.ClaimRewardPopup event.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class RandomChestTests
{
    private static readonly DateTimeOffset Ten = new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);

    private static SetClock Clock(DateTimeOffset at) => new(at, TimeZoneInfo.Utc);

    /// <summary>
    /// Settles first so that the click is worked through, then raises the reward event with an
    /// empty list. With no subscriber the null-conditional call does nothing.
    /// </summary>
    private static void ClaimShown(ShopLife life)
    {
        life.Settle();
        GameEvents.ClaimRewardPopup?.Invoke([], CurrencyType.Free, "none");
    }

    [Fact]
    public void TheChestOpensFreeThenByAdCoolsDownBetweenAndLocksAfterTheLastClaim()
    {
        var clock = Clock(Ten);
        using var life = new ShopLife(clock);
        life.Meta.EarnEveryAd();
        var chest = life.Shop.GetRandomChestView;
        var rewards = new List<List<CurrencyData>>();
        GameEvents.ClaimRewardPopup += (list, _, _) => rewards.Add(list);
        Assert.Equal((ChestState.Free, true), (chest.State, chest.IsFree));

        chest.OnClickFree();
        // The second click comes before the world steps, so one reward and four claims left prove
        // that a double click spends a single claim.
        chest.OnClickFree();
        life.Settle();
        Assert.Equal((ChestState.Cooldown, 4), (chest.State, chest.ClaimsLeft));
        Assert.Equal(CurrencyType.Gem, Assert.Single(rewards)[0].Type);
        Assert.Equal(10, rewards[0][0].Value);
        Assert.Equal("00:05:00", chest.TimeValue);

        // Exactly five minutes end the cooldown. The free claim is spent, so the chest now asks
        // for an ad, and a free click adds no reward.
        clock.Now = Ten.AddMinutes(5);
        life.Settle();
        Assert.Equal(ChestState.Ads, chest.State);
        chest.OnClickFree();
        Assert.Single(rewards);

        // Four ad claims follow the free one, at 10:10, 10:15, 10:20 and 10:25, which makes five
        // rewards and leaves no claims.
        for (var claim = 0; claim < 4; claim++)
        {
            clock.Now = clock.Now.AddMinutes(5);
            life.Settle();
            chest.OnClickFreeAds();
            life.Settle();
        }

        Assert.Equal((ChestState.Cooldown, 0, 5), (chest.State, chest.ClaimsLeft, rewards.Count));
        // One second before midnight is still the same day, so the long wait must not bring a
        // claim back.
        clock.Now = new DateTimeOffset(2026, 3, 14, 23, 59, 59, TimeSpan.Zero);
        life.Settle();
        chest.OnClickFreeAds();
        life.Settle();
        Assert.Equal(5, rewards.Count);
    }

    [Fact]
    public void ANewDayDuringTheRunRestoresTheClaimsAndAColdChestAfterMidnightStillEnds()
    {
        var clock = Clock(new DateTimeOffset(2026, 3, 14, 23, 58, 0, TimeSpan.Zero));
        using var life = new ShopLife(clock);
        var chest = life.Shop.GetRandomChestView;

        chest.OnClickFree();
        ClaimShown(life);
        Assert.Equal(ChestState.Cooldown, chest.State);

        // 23:58 plus three minutes is 00:01 the next day. Only three of the five cooldown minutes
        // have passed, so it is the new date that frees the chest.
        clock.Now = clock.Now.AddMinutes(3);
        life.Settle();

        Assert.Equal((ChestState.Free, 5), (chest.State, chest.ClaimsLeft));
    }

    [Fact]
    public void TheChestStateIsSavedAndAColdChestStaysColdAfterARestartOnTheSameDay()
    {
        var clock = Clock(Ten);
        var saved = "";
        using (var life = new ShopLife(clock))
        {
            life.Shop.GetRandomChestView.OnClickFree();
            ClaimShown(life);
            life.Shop.GetRandomChestView.SaveTime();
            saved = Prefs.GetString(RandomChestView.ChestMaxKey);
        }

        clock.Now = Ten.AddMinutes(2);
        using var next = new ShopLife(
            clock,
            beforeShop: () =>
            {
                Prefs.SetString(RandomChestView.ChestMaxKey, saved);
                Prefs.SetInt(RandomChestView.RandomKey, 1);
            }
        );
        var chest = next.Shop.GetRandomChestView;
        Assert.Equal((ChestState.Cooldown, 4), (chest.State, chest.ClaimsLeft));
        // Two of the five cooldown minutes passed between the two lives, which leaves three.
        Assert.Equal("00:03:00", chest.TimeValue);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheChestsSpotlightComesOnlyWhileTheFreeClaimIsStillThere(
        bool claimAtOnce,
        bool spotlit
    )
    {
        using var life = new ShopLife(Clock(Ten));
        new Entity("Camera") { Tag = "MainCamera" }.Add(new Corvane.Engine.Graphics.Camera());
        var masks = 0;
        GameEvents.TutorialMask += (_, _, _, _, _, _) => masks++;

        GameEvents.ShopOpen.Raise("btnshop", ViewType.Chest);
        if (claimAtOnce)
            life.Shop.GetRandomChestView.OnClickFree();
        life.Meta.Seconds(1f);
        life.Shop.OnClose();
        life.Settle();

        Assert.Equal(spotlit ? 1 : 0, masks);
        Assert.Equal(0, GlobalValues.popupCount);
    }
}
