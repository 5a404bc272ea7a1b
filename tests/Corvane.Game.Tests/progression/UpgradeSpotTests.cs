/*
 * Runs pay-in spots in a stepped world: a player walks onto a spot, cash drains into it per step,
 * and the building levels up when nothing remains. Table builds the player, building, spot and
 * recording view, and the tests then use Walk and Stand to advance time. Cash, kept remainders and
 * configuration are read while the spot is set up or paid, so they are set before the steps that
 * need them. Results are read from the spot, the global balance, Prefs, the recorded view and the
 * list of bubble offers.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class UpgradeSpotTests : IDisposable
{
    private const string RemainKey = "MAP_0_UPGRADE_OBJECT_TABLE_0";
    private static readonly Vector3 SpotAhead = new(0f, 0f, 2.5f);

    private readonly CoreLife _life = new();
    private readonly List<CompleteUpgradeData> _offers = [];

    public UpgradeSpotTests()
    {
        _life.AddRemoteConfig();
        // A fill time of 2 s at 0.02 s per step means a full cost is paid in about 100 steps,
        // which is the base of the amounts expected below.
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.mcStat.Stats.FillMoneyTutorial = 2f;
        // The highest float keeps the ad face out of the way unless a test lowers the threshold.
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        GlobalValues.playerMovable = true;
        GlobalValues.isMCWorking = false;
        GlobalValues.Diamond = 0f;
        GameEvents.CompleteUpgradeShow += _offers.Add;
        ProgressionRig.Models("table_a");
    }

    public void Dispose()
    {
        _life.Dispose();
        // Tests with a held spot can stop while the player is frozen, so movement is given back
        // for whatever runs next.
        GlobalValues.playerMovable = true;
    }

    private World World => _life.World;

    /// <summary>
    /// AddCash takes a difference, so the target is turned into one: from 50, a target of 3 adds
    /// -47.
    /// </summary>
    private static void SetCash(float cash) =>
        GlobalValues.AddCash(cash - GlobalValues.Cash, false);

    private (BuildingScript Building, UpgradeObject Spot, SpotView View) Table(
        float cost,
        Vector3? at = null,
        bool held = false
    )
    {
        ProgressionRig.LevelKeeper([0, 1000, 1000]);
        var view = new SpotView();
        BuildingScript building;
        UpgradeObject spot;
        // Player, building and spot are made in one batch and IsStop is set inside it, before the
        // first steps run.
        using (World.Batch())
        {
            ProgressionRig.Player();
            // Level 0 requires nothing and level 1 requires the given cost, so one full payment
            // takes the building from 0 to 1.
            var made = ProgressionRig.Building(
                "table_0",
                [ProgressionRig.Row(0, 0, "table_a"), ProgressionRig.Row(10, 5, "table_a")],
                _ => [ProgressionRig.Require(0), ProgressionRig.Require(cost)],
                at ?? SpotAhead,
                view: view
            );
            building = made.Building;
            spot = made.Spot;
            spot.IsStop = held;
        }

        ProgressionRig.Stand(World, 2);
        return (building, spot, view);
    }

    /// <summary>Walks onto the spot ahead and stands there; the first payment waits the spot's short delay.</summary>
    private void WalkOn() => ProgressionRig.Walk(World, 15);

    private static List<float> PaidPerStep(World world, UpgradeObject spot, int steps)
    {
        var paid = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            var before = spot.CashRemain;
            ProgressionRig.Stand(world, 1);
            // Steps without a payment are left out, so the first entry is the first real payment
            // and the count is the number of paying steps.
            if (before != spot.CashRemain)
                paid.Add(before - spot.CashRemain);
        }

        return paid;
    }

    [Fact]
    public void WholeCostFillsInTheFillTimeAndTheLastStepPaysOnlyWhatIsLeft()
    {
        SetCash(5000);
        var (building, spot, view) = Table(1005);
        WalkOn();
        // 1005 / 100 is 10.05, rounded to 10 per step. A hundred steps pay 1000 and step 101 pays
        // the last 5; 130 steps leave room for the starting delay.
        var paid = PaidPerStep(World, spot, 130);

        Assert.Equal(101, paid.Count);
        Assert.All(paid.Take(100), p => Assert.Equal(10f, p));
        Assert.Equal(5f, paid[^1]);
        Assert.Equal(1, building.Level);
        Assert.Equal(5000 - 1005, GlobalValues.Cash);
        Assert.False(Prefs.HasKey(RemainKey));
        Assert.Equal("TABLE", view.Name);
    }

    [Theory]
    [InlineData("receiptionmanager_0", "RECEPTION", "MAP_0_UPGRADE_OBJECT_RECEIPTIONMANAGER_0")]
    [InlineData("receiption_0", "RECEPTION", "MAP_0_UPGRADE_OBJECT_RECEIPTION_0")]
    [InlineData("winebar_0", "WINE BAR", "MAP_0_UPGRADE_OBJECT_WINEBAR_0")]
    [InlineData("roomvip_2", "VIP ROOM", "MAP_0_UPGRADE_OBJECT_ROOMVIP_2")]
    [InlineData("waitermanager_1", "WAITER", "MAP_0_UPGRADE_OBJECT_WAITERMANAGER_1")]
    [InlineData("restroom_1", "WC", "MAP_0_UPGRADE_OBJECT_RESTROOM_1")]
    public void SpotLabelReadsProperlyWhileItsKeyKeepsTheSavedSpelling(
        string savingId,
        string label,
        string key
    )
    {
        // Only the key is formatted here, so the spot is made without being added to an entity or
        // a world.
        var spot = new UpgradeObject { _holder = new Entity("Holder").Transform };
        spot.FormatKeySaveUpgradeObject(savingId);

        Assert.Equal(label, UpgradeObject.LabelOf(savingId));
        // The key keeps the id's spelling in upper case even where the label corrects it.
        // Respelling the key would cut players off from remainders already saved under it.
        Assert.Equal(key, spot.KeySaveUpgradeObject);
    }

    public static TheoryData<float, float> StepAmounts =>
        new()
        {
            // cost, first step's payment (the rate is the cost over 2 s, paid per 0.02 s step)
            { 30f, 1f },
            { 250f, 2f },
            { 350f, 4f },
        };

    [Theory]
    [MemberData(nameof(StepAmounts))]
    public void StepPaymentRoundsHalvesToEvenAndIsAtLeastOne(float cost, float expected)
    {
        // Per step, 30 gives 0.3, which rounds to 0 and is raised to 1; 250 gives 2.5 and goes
        // down to 2; 350 gives 3.5 and goes up to 4.
        SetCash(5000);
        var (_, spot, _) = Table(cost);
        WalkOn();
        var paid = PaidPerStep(World, spot, 20);
        Assert.Equal(expected, paid[0]);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(2f, false)]
    public void RunningDryOffersTheBubbleOnlyToAPlayerWithTheGems(float gems, bool offered)
    {
        // The kept remainder must be stored before Table builds the spot, which then starts at 100
        // instead of 300. The 3 cash bring it to 97 and run out.
        Prefs.SetFloat(RemainKey, 100f);
        SetCash(3);
        GlobalValues.Diamond = gems;
        var (building, spot, _) = Table(300);
        Assert.Equal(100f, spot.CashRemain);
        WalkOn();
        ProgressionRig.Stand(World, 20);

        Assert.Equal(97f, spot.CashRemain);
        Assert.Equal(0f, GlobalValues.Cash);
        Assert.Equal(0, building.Level);
        // The offer costs 3 gems, so a player with 2 gets none; with 3 it must come exactly once,
        // even though the player keeps standing there without cash.
        Assert.Equal(offered, _offers.Count == 1);
        if (offered)
            Assert.Equal(3, _offers[0].Gem);
    }

    [Fact]
    public void PlayerStandingOnTheSpotWhenItAppearsPaysNothingUntilItWalksOffAndOn()
    {
        SetCash(5000);
        // Placed at the origin, under the player, instead of ahead. Neither the 30 steps of
        // standing nor the walk forward may take cash.
        var (_, spot, _) = Table(1000, at: Vector3.Zero);
        ProgressionRig.Stand(World, 30);
        Assert.Equal(1000f, spot.CashRemain);

        ProgressionRig.Walk(World, 30);
        ProgressionRig.Walk(World, 1);
        Assert.Equal(1000f, spot.CashRemain);
    }

    [Fact]
    public void BigUnpaidCostAlternatesWithTheAdFaceWhoseRingEndsFull()
    {
        var upgrade = RemoteConfig.Current.UpgradeConfig;
        // One second per face is 50 steps, so 55 steps reach the ad face and another 55 come back
        // to cash. The cost of 400 equals the threshold, which shows that the limit is inclusive.
        upgrade.CashTime = 1f;
        upgrade.AdsTime = 1f;
        GlobalValues.upgradeAdsRequireCash = 400f;
        var (_, _, view) = Table(400);
        ProgressionRig.Stand(World, 55);
        Assert.True(view.AdsFace);
        ProgressionRig.Stand(World, 55);
        Assert.False(view.AdsFace);
        Assert.Equal(360f, view.ArcWhenCashCameBack);
    }

    [Fact]
    public void CostBelowTheThresholdNeverShowsTheAdFace()
    {
        // The cash face lasts only 5 steps, so 50 steps would give ample time to switch if 399
        // were enough.
        RemoteConfig.Current.UpgradeConfig.CashTime = 0.1f;
        GlobalValues.upgradeAdsRequireCash = 400f;
        var (_, _, view) = Table(399);
        ProgressionRig.Stand(World, 50);
        Assert.False(view.AdsFace);
    }

    [Fact]
    public void KeptRemainderAboveTheCostIsCappedAtTheCost()
    {
        Prefs.SetFloat(RemainKey, 1500f);
        var (_, spot, _) = Table(1000);
        Assert.Equal(1000f, spot.CashRemain);
    }

    [Fact]
    public void HeldSpotWithoutCashNeverFreezesThePlayer()
    {
        SetCash(0);
        Table(1000, held: true);
        WalkOn();
        ProgressionRig.Stand(World, 10);
        Assert.True(GlobalValues.playerMovable);
    }

    [Fact]
    public void HeldSpotFreezesWhilePayingAndGivesMovementBackBeforeItsCompletion()
    {
        SetCash(5000);
        var (_, spot, _) = Table(100, held: true);
        var movableAtCompletion = false;
        // Reads the flag inside the callback, because checking after the steps could not tell
        // whether movement came back before or after completion.
        spot.onCompleted += () => movableAtCompletion = GlobalValues.playerMovable;
        ProgressionRig.Walk(World, 13);
        ProgressionRig.Walk(World, 3);
        Assert.False(GlobalValues.playerMovable);

        // A cost of 100 is paid at 1 per step, so 120 steps are enough to finish it.
        ProgressionRig.Stand(World, 120);
        Assert.True(movableAtCompletion);
        Assert.True(GlobalValues.playerMovable);
    }

    [Fact]
    public void HeldSpotGivesMovementBackWhenTheCashRunsOut()
    {
        SetCash(50);
        var (_, spot, _) = Table(1000, held: true);
        // At 10 per step the 50 cash last five steps, leaving 950 of 1000.
        ProgressionRig.Walk(World, 16);
        ProgressionRig.Stand(World, 30);
        Assert.Equal(950f, spot.CashRemain);
        Assert.True(GlobalValues.playerMovable);
    }

    [Fact]
    public void PartPaymentIsKeptAtPauseAndCheckpointButNotBeforeTheSpotWasFilled()
    {
        SetCash(250);
        var (_, spot, _) = Table(1000);
        WalkOn();
        ProgressionRig.Stand(World, 60);
        Assert.Equal(750f, spot.CashRemain);
        // The 250 cash are gone after 25 steps, and the checkpoint then writes the 750 still owed.
        World.Checkpoint();
        Assert.Equal(750f, Prefs.GetFloat(RemainKey));

        Prefs.SetFloat("MAP_0_UPGRADE_OBJECT_KITCHEN_0", 300f);
        // The entity starts inactive so the key is in place before the spot wakes. This spot never
        // receives a cost, so saving its own remainder would overwrite the stored 300.
        var unseen = new Entity("hidden spot", active: false);
        var hidden = unseen.Add(new UpgradeObject { _holder = unseen.Transform });
        hidden.FormatKeySaveUpgradeObject("kitchen_0");
        unseen.SetActive(true);
        World.Checkpoint();
        // Destroying the spot and stepping once covers teardown as well as the checkpoint: neither
        // may touch the stored value.
        World.Destroy(unseen);
        ProgressionRig.Stand(World, 1);
        Assert.Equal(300f, Prefs.GetFloat("MAP_0_UPGRADE_OBJECT_KITCHEN_0"));
    }
}
