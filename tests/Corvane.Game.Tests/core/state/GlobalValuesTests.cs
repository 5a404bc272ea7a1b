/*
 * Covers the shared game state in GlobalValues: cash per map, gems, spice, the map order, the
 * table count and pending rewards. The values are static and backed by Prefs, so each test that
 * uses them starts a CoreLife before touching anything. Tests subscribe to GameEvents before
 * acting, then compare both the resulting values and the events raised.
 */
using Corvane.Engine.Storage;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class GlobalValuesTests
{
    private sealed class Table : TableObject
    {
        public override bool IsDirty => false;
    }

    [Fact]
    public void CashIsCappedAtTheMaximumAndTheEventCarriesTheCappedAmount()
    {
        using var life = new CoreLife();
        life.AddRemoteConfig().CashMax = 1000f;
        GamePrefs.MapId = 0;
        var events = new List<(float Old, float New, bool Animate)>();
        GameEvents.onCashUpdated += (old, now, animate) => events.Add((old, now, animate));

        // From 0, adding 900 gives 900. Adding 500 would give 1400 but stops at 1000, adding 0
        // still raises an event from 1000 to 1000, and taking 300 leaves 700.
        GlobalValues.AddCash(900f, true);
        GlobalValues.AddCash(500f, false);
        GlobalValues.AddCash(0f, false);
        GlobalValues.AddCash(-300f, true);

        Assert.Equal(
            [(0f, 900f, true), (900f, 1000f, false), (1000f, 1000f, false), (1000f, 700f, true)],
            events
        );
        Assert.Equal(700f, Prefs.GetFloat("MAP_0_CASH"));
    }

    [Fact]
    public void CashOfAnotherMapChangesSilently()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 0;
        var raised = 0;
        GameEvents.onCashUpdated += (_, _, _) => raised++;
        // This overload takes the map id first. Map 2 is not the current map 0, so its balance
        // changes without an event.
        GlobalValues.AddCash(2, 40f);
        Assert.Equal(40f, GlobalValues.GetCash(2));
        Assert.Equal(0, raised);
    }

    [Fact]
    public void GemsSavedAsAnIntegerByAnOlderVersionAreReadAndRewrittenAsAFloat()
    {
        using var life = new CoreLife();
        Prefs.SetInt("MAP_ALL_DIAMOND", 25);
        // Reading is what converts the entry: the getter returns 25 and the stored kind is Float
        // afterwards, before anything is assigned.
        Assert.Equal(25f, GlobalValues.Diamond);
        Assert.True(Prefs.Store.TryGet("MAP_ALL_DIAMOND", out var stored));
        Assert.Equal(PrefKind.Float, stored.Kind);

        GlobalValues.Diamond = 12.5f;
        Assert.Equal(12.5f, GlobalValues.Diamond);
    }

    /// <summary>
    /// The weights 1 and 3 add up to 4, so r is scaled by 4. At 0.25 the target is 1, which the
    /// first weight still covers; at 0.26 it is 1.04 and falls to the second order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.26f, 1)]
    [InlineData(1f, 1)]
    public void TheMapOrderDrawWalksTheWeights(float r, int expected)
    {
        MapOrder[] orders = [new() { Rate = 1, Ids = [0, 1] }, new() { Rate = 3, Ids = [0, 2] }];
        Assert.Equal(expected, GlobalValues.DrawOrder(orders, r));
    }

    [Fact]
    public void TheMapOrderIsDrawnOncePerInstallAndGivesOtherEmptySlotsTheirStartCash()
    {
        using var life = new CoreLife();
        var config = life.AddRemoteConfig();
        config.MapConfig.MapOrders =
        [
            new() { Rate = 1, Ids = [0, 1, 2] },
            new() { Rate = 1, Ids = [0, 2, 1] },
        ];
        life.AddLocalConfig(
            new RestaurantConfig { StartCash = 10 },
            new RestaurantConfig { StartCash = 20 },
            new RestaurantConfig { StartCash = 30 }
        );
        // The stored index 3 lies beyond the two orders, yet the result must settle on the second
        // one, [0, 2, 1].
        Prefs.SetInt("MapSuffixIndex", 3);
        Prefs.SetFloat("MAP_2_CASH", 5f);
        GamePrefs.MapId = 0;

        GlobalValues.Init();

        Assert.Equal([0, 2, 1], GlobalValues.mapSuffixIds);
        // Slot 0 is the current map and gets nothing. Slot 1 now holds restaurant 2 and receives
        // its start cash of 30, not the 20 of restaurant 1. Slot 2 already had 5 and keeps it.
        Assert.Equal(0f, GlobalValues.GetCash(0));
        Assert.Equal(30f, GlobalValues.GetCash(1));
        Assert.Equal(5f, GlobalValues.GetCash(2));
    }

    [Fact]
    public void TablesReportAllReadyAtTheSavedCountAndRaiseItBeyond()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 0;
        GamePrefs.TableCount = 3;
        var ready = 0;
        var added = 0;
        GameEvents.onAllTablesReady += () => ready++;
        GameEvents.onTableAdded += () => added++;

        // The saved count is 3, so the third table raises the ready event. The fourth raises the
        // saved count to 4 without reporting ready again.
        for (var i = 0; i < 4; i++)
            GlobalValues.AddTable(new Table());

        Assert.Equal(4, added);
        Assert.Equal(1, ready);
        Assert.Equal(4, GamePrefs.TableCount);
    }

    [Fact]
    public void ClaimingPendingRewardsPaysClearsAndRaisesEveryCurrencyEvenForZero()
    {
        using var life = new CoreLife();
        GamePrefs.MapId = 0;
        // Pending cash is not summed: after 50 and then 80, the claim pays 80, not 130.
        GlobalValues.CacheCashReward(50f);
        GlobalValues.CacheCashReward(80f);
        GlobalValues.CacheDiamondReward(3);
        var raised = new List<string>();
        GameEvents.onCashUpdated += (_, _, _) => raised.Add("cash");
        GameEvents.onDiamondUpdated += (_, _) => raised.Add("gem");
        GameEvents.onSpiceUpdated += _ => raised.Add("spice");

        GlobalValues.ClaimCachedReward(false);
        // The second claim finds nothing pending. It leaves the balances alone but still raises
        // all three events, hence six entries.
        GlobalValues.ClaimCachedReward(false);

        Assert.Equal(80f, GlobalValues.Cash);
        Assert.Equal(3f, GlobalValues.Diamond);
        Assert.Equal(0, GlobalValues.Spice);
        Assert.Equal(["cash", "gem", "spice", "cash", "gem", "spice"], raised);
    }

    [Fact]
    public void WritingFirstSpeedAlwaysTurnsItOff()
    {
        using var life = new CoreLife();
        Assert.True(GlobalValues.IsFirstSpeed);
        // The setter ignores the value it is given: assigning true still leaves the flag false.
        GlobalValues.IsFirstSpeed = true;
        Assert.False(GlobalValues.IsFirstSpeed);
    }
}
