/*
 * Checks how a cash pile turns amounts into bills, pays them out and keeps its record in Prefs.
 * Adding money changes the amount, the bills and the record at once, whereas a payout started by
 * ReceiveMoney finishes in later frames, so tests step the world after collecting. A pile also
 * needs some frames after creation to load its record. StartedPile covers that wait, and tests
 * about loading create the pile themselves or write the record first.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using static Corvane.Tests.Floor.Cash.PileBuilder;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Cash;

[Collection(CoreStateCollection.Name)]
public sealed class MoneyAreaTests : IDisposable
{
    /// <summary>
    /// The record's key joins the map number and the pile's id, so it fits only the pile with id
    /// table_0 on map 0.
    /// </summary>
    private const string TableKey = "MAP_0_MONEY_AREA_ID_table_0";
    private static readonly Vector3 Customer = new(4f, 1f, 4f);
    private readonly CoreLife _life = new();

    public MoneyAreaTests() => Restaurant(_life.World);

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The 0.1 seconds let the pile load its record before the test touches it.
    /// </summary>
    private MoneyArea StartedPile(string? id = "table_0", float modifier = 1f)
    {
        var pile = Pile(id, modifier);
        Step(0.1f);
        return pile;
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            _life.World.Step(Frame);
    }

    [Fact]
    public void AnAddPlacesABillPerUnitStartedAndNothingHappensForZero()
    {
        var pile = StartedPile();
        var available = 0;
        pile.OnMoneyAvailable += _ => available++;

        pile.AddMoneyToStack(Customer, 12f, true, false);
        // Bills stand for 5 each and a started unit counts: 12 is 5 + 5 + 2 and needs three. The
        // event comes once per add, not once per bill.
        Assert.Equal(3, pile.BillCount);
        Assert.Equal(1, available);
        Assert.Equal("""{"currentMoney":12}""", Prefs.GetString(TableKey));

        // Deleting the record first makes any write by the zero add visible.
        Prefs.DeleteKey(TableKey);
        pile.AddMoneyToStack(Customer, 0f, true, false);
        Assert.Equal(1, available);
        Assert.False(Prefs.HasKey(TableKey));
        Assert.Equal(12f, pile.CurrentMoney);
    }

    [Fact]
    public void CollectingAnEmptyPileDoesNothing()
    {
        var pile = StartedPile();
        var collected = 0;
        GameEvents.onCashCollected += _ => collected++;

        pile.ReceiveMoney();
        Step(0.1f);

        Assert.Equal(0, collected);
        Assert.Null(pile.MoneyView);
    }

    [Fact]
    public void BillsFillColumnsThenLayersAndStartAtTheOriginAfterACollection()
    {
        var pile = StartedPile();
        pile.AddMoneyToStack(Customer, 50f, false, false);
        // The 50 makes ten bills. A layer holds nine, in columns of three, so index 9 opens the
        // second layer, 0.15 above the first bill. Index 5 is the third bill of the second column:
        // x = 0.3 and z = 2 × -0.6 = -1.2.
        var tenth = pile.Bills[9].Transform.LocalPosition;
        Assert.Equal(new Vector3(0f, 0.15f, 0f), tenth);
        Assert.Equal(new Vector3(0.3f, 0f, -1.2f), pile.Bills[5].Transform.LocalPosition);

        pile.ReceiveMoney();
        Step(0.1f);
        pile.AddMoneyToStack(Customer, 5f, false, false);
        Assert.Equal(Vector3.Zero, pile.Bills[0].Transform.LocalPosition);
        Assert.Equal(1, pile.BillCount);
    }

    [Fact]
    public void AFullPileAnswersAnAddWithShortLivedBillsAndCountsItAll()
    {
        var pile = StartedPile();
        pile.AddMoneyToStack(Customer, 500f, false, false);
        // 500 / 5 fills the pile to its limit of 100 bills.
        Assert.Equal(100, pile.BillCount);
        var before = pile.Transform.Children.Count;

        pile.AddMoneyToStack(Customer, 40f, true, false);
        // The 40 gets ten passing bills as children, although BillCount stays at 100. They are
        // gone 0.4 seconds later, while the amount still grows to 540.
        Assert.Equal(before + 10, pile.Transform.Children.Count);
        Assert.Equal(100, pile.BillCount);
        Assert.Equal(540f, pile.CurrentMoney);
        Step(0.4f);
        Assert.Equal(before, pile.Transform.Children.Count);
    }

    [Theory]
    [InlineData(500f, 1f, 100)]
    [InlineData(300f, 2f, 200)]
    [InlineData(15f, 1f, 3)]
    public void TheBurstFollowsTheBillsShownAndTheModifier(float amount, float modifier, int burst)
    {
        var pile = StartedPile(modifier: modifier);
        pile.AddMoneyToStack(Customer, amount, false, false);

        // The burst count is set within the call. At modifier 1 it equals the bills shown, 500 / 5
        // = 100 and 15 / 5 = 3; at modifier 2 an amount of 300 gives 200.
        pile.ReceiveMoney();

        Assert.Equal(burst, pile.LastBurstCount);
    }

    [Fact]
    public void APlayerStandingInTheZoneTakesEachAddAsItArrives()
    {
        GlobalValues.AddCash(0f, false);
        var pile = StartedPile();
        var player = new Entity("player") { Layer = GameLayers.PlayerTrigger };
        // The player first spends some frames far outside, so that moving to the origin is a real
        // entry into the zone.
        player.Transform.Position = new Vector3(0f, 0f, 20f);
        player.Add(new Body());
        player.Add(new SphereCollider { Radius = 0.3f });
        Step(0.1f);
        player.Transform.Position = Vector3.Zero;
        Step(0.1f);
        var cashBefore = GlobalValues.Cash;

        pile.AddMoneyToStack(Customer, 30f, true, false);
        // The add itself still lays its 30 / 5 = 6 bills; the player's presence empties the pile
        // only in the frames that follow.
        Assert.Equal(6, pile.BillCount);
        _life.World.Step(Frame);
        _life.World.Step(Frame);

        Assert.Equal(0, pile.BillCount);
        Assert.Equal(0f, pile.CurrentMoney);
        Assert.Equal(cashBefore + 30f, GlobalValues.Cash);
        Assert.Equal("+30", pile.MoneyView?.Text);
        Assert.Equal("""{"currentMoney":0}""", Prefs.GetString(TableKey));
    }

    [Fact]
    public void CashArrivingDuringTheCollectionFrameIsPaidOutByTheNextCollection()
    {
        var pile = StartedPile();
        var collected = new List<float>();
        GameEvents.onCashCollected += collected.Add;
        pile.AddMoneyToStack(Customer, 20f, false, false);
        pile.ReceiveMoney();

        pile.AddMoneyToStack(Customer, 7f, true, false);
        // The first 20 has already left CurrentMoney although it isn't paid out yet, so the late 7
        // stands alone and can't be lost or paid twice.
        Assert.Equal(7f, pile.CurrentMoney);
        Step(0.1f);

        // Two separate payouts arrive, and the second comes without another call to ReceiveMoney.
        Assert.Equal([20f, 7f], collected);
        Assert.Equal(0f, pile.CurrentMoney);
    }

    [Fact]
    public void ASavedAmountComesBackAsBillsWithoutFlightExceptOnTheTutorialPile()
    {
        // Both records are written before the piles exist, because a pile reads its record while
        // starting.
        Prefs.SetString(TableKey, """{"currentMoney":23}""");
        Prefs.SetString("MAP_0_MONEY_AREA_ID_tutorial", """{"currentMoney":23}""");
        var pile = StartedPile();
        var tutorial = Pile(null, sceneId: MoneyArea.TutorialId);
        Step(0.1f);

        Assert.Equal(23f, pile.CurrentMoney);
        Assert.Equal(5, pile.BillCount);
        // The fifth bill of 23 already lies in its final place, second in the second column, so
        // restored bills don't fly in. The tutorial pile ignores the record stored under its name.
        Assert.Equal(new Vector3(0.3f, 0f, -0.6f), pile.Bills[4].Transform.LocalPosition);
        Assert.Equal(0f, tutorial.CurrentMoney);
    }

    [Fact]
    public void APileWithoutAKeyWritesNothing()
    {
        var tutorial = Pile(null, sceneId: MoneyArea.TutorialId);
        Step(0.1f);
        // Taken after the start, so the comparison covers only the add, the collection and the
        // checkpoint. Cash keys are left out below because the payout changes the player's cash.
        var keys = Prefs.Store.Keys.ToArray();

        tutorial.AddMoneyToStack(Vector3.Zero, 1000f, false, false);
        tutorial.ReceiveMoney();
        Step(0.1f);
        _life.World.Checkpoint();

        Assert.Equal(
            keys.Order(),
            Prefs.Store.Keys.Where(k => !k.StartsWith("MAP_0_CASH")).Order()
        );
    }

    [Fact]
    public void ACheckpointBeforeThePileHasLoadedLeavesItsRecordAlone()
    {
        Prefs.SetString(TableKey, """{"currentMoney":50}""");
        // Pile is called directly and no frame is stepped, so the checkpoint meets a pile whose
        // amount is still 0. Writing that would destroy the saved 50.
        var pile = Pile("table_0");

        _life.World.Checkpoint();
        Assert.Equal("""{"currentMoney":50}""", Prefs.GetString(TableKey));
        Step(0.1f);

        Assert.Equal(50f, pile.CurrentMoney);
    }

    [Fact]
    public void APileSwitchedOffDuringItsCollectionLaysBillsAgainWhenBack()
    {
        var pile = StartedPile();
        pile.AddMoneyToStack(Customer, 20f, false, false);
        pile.ReceiveMoney();
        // Switching the entity off interrupts the payout. Once back, the pile must take new money
        // normally: 10 gives two bills, with nothing left of the earlier 20.
        pile.Entity.SetActive(false);
        Step(0.1f);
        pile.Entity.SetActive(true);
        Step(0.1f);

        pile.AddMoneyToStack(Customer, 10f, false, false);

        Assert.Equal(2, pile.BillCount);
        Assert.Equal(10f, pile.CurrentMoney);
    }
}
