/*
 * Plays out the life of a three-stool wine bar: stools run out of wine, are refilled, seat guests,
 * order a goblet, and pay out when the guest has drunk. Bar builds the building and waits until it
 * is registered, Guest places a customer, and Refill and BringGoblet stand in for the staff. A
 * stool goes through these in a fixed order: wine first, then a seated guest, then the goblet
 * order, then the timed use. The lists of restrooms and pending stands are static and are emptied
 * around each test.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Stands;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor.Stands;

[Collection(CoreStateCollection.Name)]
public sealed class WineBarTests : IDisposable
{
    private const float Income = 4f;
    /// <summary>
    /// Two seconds of use are short enough to wait out, and the waits below are set just under or
    /// over them.
    /// </summary>
    private const float UseSeconds = 2f;

    private readonly FloorRig _rig = new();

    public WineBarTests()
    {
        GlobalValues.pendingRestroomStands.Clear();
        GlobalValues.restrooms.Clear();
        var assets = AssetRegistry.Of(_rig.World);
        WineBarPrefabs.Register(assets);
        CustomerPrefabs.Register(assets);
    }

    public void Dispose()
    {
        _rig.Dispose();
        GlobalValues.pendingRestroomStands.Clear();
        GlobalValues.restrooms.Clear();
    }

    /// <summary>
    /// The level data has an entry for level 0, so InitialLevel 1 picks the second one with the
    /// income of 4. The assertion on IsRegistered stops a test early when the bar did not get ready
    /// within the half second.
    /// </summary>
    private WineBarObject Bar()
    {
        var building = new Entity("winebar_0");
        building.Add(
            new WineBarBuilding
            {
                _type = BuildingType.WineBar,
                _buildingObject = WineBarPrefabs.Build(building),
                _savingID = "winebar_0",
                _upgradeType = UpgradeType.WineBar,
                InitialLevel = 1,
                _levelData =
                [
                    new BuildingUpgradeLevelData { income = 0f },
                    new BuildingUpgradeLevelData
                    {
                        income = Income,
                        assets =
                        [
                            new BuildingAssetPrefab
                            {
                                assetRef = new AssetRef(WineBarPrefabs.ModelKey(1)),
                                useDuration = UseSeconds,
                            },
                        ],
                    },
                ],
            }
        );
        _rig.Seconds(0.5f);
        var bar = building.Get<WineBarBuilding>()!._buildingObject as WineBarObject;
        Assert.NotNull(bar);
        Assert.True(bar.IsRegistered, "the wine bar did not become ready");
        return bar;
    }

    /// <summary>
    /// One wine is enough to set a stand's usage back to 0, whatever it was before.
    /// </summary>
    private static void Refill(RestroomStandObject stand)
    {
        var wine = FloorItemPrefabs.Template(SubItemType.Wine).Create(stand.Transform.Position);
        stand.RefillArea!.Push(wine, true);
    }

    /// <summary>
    /// The frame after the warp lets the new guest settle at its place before it is sent to a
    /// stand.
    /// </summary>
    private CustomerObject Guest(Vector3 at)
    {
        var guest = CustomerPrefabs.Build(null, 0).Get<CustomerObject>()!;
        guest.WarpPosition(at);
        _rig.Step();
        return guest;
    }

    /// <summary>
    /// Hands the goblet straight to the seat's objective, as a server would on arrival. The guest's
    /// drinking time starts only from here.
    /// </summary>
    private static void BringGoblet(WineBarStandObject stand)
    {
        var goblet = WineBarPrefabs.GobletTemplate().Create(stand.Transform.Position);
        stand.CarryObjective!.ReceiveItemNew(goblet);
    }

    [Fact]
    public void ANewBarHasEveryStandUsedUpUntilOneWineRefillsIt()
    {
        var bar = Bar();
        // Equal compares the order too, so the pending list must hold the stands in the order of
        // the bar.
        Assert.Equal(bar.StandObjs, GlobalValues.pendingRestroomStands);
        foreach (var stand in bar.StandObjs)
        {
            Assert.True(stand.NoPaperIcon!.ActiveSelf);
            Assert.Single(stand.RefillArea!.CarryObjective!.Orders);
        }

        // The stand checked again (a bonus stand switched on) is still listed once, with one order.
        bar.StandObjs[0].CheckStandUsage();
        Assert.Equal(3, GlobalValues.pendingRestroomStands.Count);
        Assert.Single(bar.StandObjs[0].RefillArea!.CarryObjective!.Orders);

        Refill(bar.StandObjs[0]);
        Assert.Equal(0, bar.StandObjs[0].CountUsage);
        Assert.False(bar.StandObjs[0].NoPaperIcon!.ActiveSelf);
        Assert.Empty(bar.StandObjs[0].RefillArea!.CarryObjective!.Orders);
        Assert.Equal(2, GlobalValues.pendingRestroomStands.Count);
        // The usage kept for saving must follow the stand itself, or a restart would bring back an
        // empty stool.
        Assert.Equal(0, bar.RestroomSavingState.CountUsage[0]);
    }

    [Fact]
    public void AGuestSitsGetsAGobletDrinksAndPaysTheBarsIncomeTimesItsTip()
    {
        var bar = Bar();
        // With wine at each stand the first free one is given, which is why the guest is expected
        // at index 0.
        foreach (var stand in bar.StandObjs)
            Refill(stand);
        var guest = Guest(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        var finished = 0;
        guest.RestroomScript!.onComplete = () => finished++;
        bar.TryMoveCustomerToStand(guest, true);
        var seat = (WineBarStandObject)bar.StandObjs[0];
        // The stand belongs to the guest as soon as the move is accepted, before it has walked
        // there.
        Assert.Equal(guest, seat.CurrentCustomer);
        // Six seconds cover the walk and the sitting down. The goblet is ordered by then, but
        // nothing is finished, since the guest waits for it without limit.
        _rig.Seconds(6f);
        var gobletOrder = Assert.Single(seat.CarryObjective!.Orders);
        Assert.Equal(SubItemType.Goblet, gobletOrder.subItemType);
        Assert.Equal(0, finished);

        BringGoblet(seat);
        // The first wait ends at 1.5 of the 2 seconds, so the guest must still be drinking. The
        // next brings the total to 3 and must end the visit.
        _rig.Seconds(UseSeconds - 0.5f);
        Assert.Equal(0, finished);
        _rig.Seconds(1.5f);
        Assert.Equal(1, finished);
        Assert.Null(seat.CurrentCustomer);
        Assert.Equal(1, seat.CountUsage);
        // The money is checked a second after the guest left the stand, and comes to 4 times the
        // guest's own tip value.
        _rig.Seconds(1f);
        Assert.Equal(Income * guest.TipValue, bar.MoneyArea!.CurrentMoney, 0.01f);
    }

    [Fact]
    public void WithEveryFreeStandUsedUpTheLastIsStillGivenAndItsGuestIsServedOnceRefilled()
    {
        var bar = Bar();
        var guest = Guest(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        // No stand was refilled, so there is none with wine to prefer and the choice falls on the
        // last one.
        bar.TryMoveCustomerToStand(guest, true);
        var last = (WineBarStandObject)bar.StandObjs[^1];
        Assert.Equal(guest, last.CurrentCustomer);
        _rig.Seconds(6f);
        // A guest at a used-up stand orders nothing even once seated, because the order depends on
        // the wine.
        Assert.Empty(last.CarryObjective!.Orders);

        Refill(last);
        // No time passes between the refill and this check, so the refill itself must place the
        // order for the guest already sitting there.
        var order = Assert.Single(last.CarryObjective.Orders);
        Assert.Equal(SubItemType.Goblet, order.subItemType);
        // A second refill while the guest sits orders no second goblet.
        last.CountUsage = last.MaxCountUsage;
        Refill(last);
        Assert.Single(last.CarryObjective.Orders);
    }

    [Fact]
    public void AGuestSittingAtAUsedUpStoolMovesToAStoolThatComesFreeWithWineBeforeTheLineHeadDoes()
    {
        var bar = Bar();
        var seats = bar.StandObjs.Cast<WineBarStandObject>().ToList();
        // A refilled stool stands free while a guest waits at a used-up one beside it.
        var alone = Guest(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        bar.TryMoveCustomerToStand(alone, true);
        Assert.Equal(alone, seats[2].CurrentCustomer);
        _rig.Seconds(6f);
        Refill(seats[0]);
        // The move is decided during the refill, while the walk to the new stool takes the seconds
        // waited below.
        Assert.Equal(alone, seats[0].CurrentCustomer);
        Assert.Null(seats[2].CurrentCustomer);
        _rig.Seconds(6f);
        Assert.Equal(
            SubItemType.Goblet,
            Assert.Single(seats[0].CarryObjective!.Orders).subItemType
        );

        // A stool with wine left comes free while two guests wait at used-up stools and one in line: one of the
        // seated moves to it, and the line's head takes the used-up stool he left.
        BringGoblet(seats[0]);
        // After 2.5 seconds the first guest has gone. Its stool has one use behind it and still
        // has wine, while the other two are used up.
        _rig.Seconds(UseSeconds + 0.5f);
        var drinker = Guest(bar.Transform.Position + new Vector3(0f, 0f, -4f));
        bar.TryMoveCustomerToStand(drinker, true);
        var guests = Enumerable
            .Range(0, 3)
            .Select(i => Guest(bar.Transform.Position + new Vector3(i, 0f, -5f)))
            .ToList();
        foreach (var guest in guests)
            bar.TryMoveCustomerToStand(guest, true);
        // The drinker gets the only stool with wine. The used-up ones are then given from the last
        // one back, so guests 0 and 1 sit at stools 2 and 1, and guest 2 is left for the line.
        Assert.Equal([drinker, guests[1], guests[0]], seats.Select(s => s.CurrentCustomer));
        Assert.Equal([guests[2]], bar.WaitingLine.Customers);
        _rig.Seconds(6f);

        BringGoblet(seats[0]);
        _rig.Seconds(UseSeconds + 0.5f);
        // Stool 0 comes free with wine: guest 1 moves over from stool 1, guest 2 leaves the line
        // for stool 1, and guest 0 stays at stool 2.
        Assert.Equal([guests[1], guests[2], guests[0]], seats.Select(s => s.CurrentCustomer));
        Assert.Empty(bar.WaitingLine.Customers);
    }

    [Fact]
    public void GuestsWhoFindEveryStandTakenWaitInLineAndTheHeadMovesUpWhenOneLeaves()
    {
        var bar = Bar();
        foreach (var stand in bar.StandObjs)
            Refill(stand);
        var guests = Enumerable
            .Range(0, 5)
            .Select(i => Guest(bar.Transform.Position + new Vector3(i, 0f, -5f)))
            .ToList();
        // The first three guests fill the three stools, so the last two must go into the line in
        // the order they came.
        foreach (var guest in guests.Take(3))
            bar.TryMoveCustomerToStand(guest, true);
        foreach (var guest in guests.Skip(3))
            bar.TryMoveCustomerToStand(guest, true);
        Assert.Equal(guests.Skip(3), bar.WaitingLine.Customers);
        _rig.Seconds(8f);

        var first = (WineBarStandObject)bar.StandObjs[0];
        BringGoblet(first);
        _rig.Seconds(UseSeconds + 0.5f);
        // Only the head of the line moves up, into the stool that was just left. The fifth guest
        // stays in line.
        Assert.Equal(guests[3], first.CurrentCustomer);
        Assert.Equal([guests[4]], bar.WaitingLine.Customers);
    }

    [Fact]
    public void StandUsageIsKeptInTheRestoreRecordAndAStandTheRecordLacksStartsUsedUp()
    {
        // The record has to exist before the bar is built, because the bar takes its usage from it
        // while getting ready.
        var holder = new Entity("restore").Add(new RestoreContainer());
        // Two numbers for three stands leave the third without one, so it must start at
        // UnusedCount and be added to the list.
        holder.CurrentRestoreData.RestroomSavingStates.Add(
            new RestroomSavingState { Id = "winebar_0", CountUsage = [3, 0] }
        );
        var bar = Bar();
        Assert.Equal([3, 0, RestroomObject.UnusedCount], bar.StandObjs.Select(s => s.CountUsage));
        Assert.Equal([3, 0, RestroomObject.UnusedCount], bar.RestroomSavingState.CountUsage);
        // The bar must work on the container's own record and not on a copy, so later changes
        // reach the save.
        Assert.Same(bar.RestroomSavingState, holder.GetRestroomData("winebar_0"));
        // A usage of 3 is still below the limit, so only the stand missing from the record waits
        // for wine.
        Assert.Equal([bar.StandObjs[2]], GlobalValues.pendingRestroomStands);
    }

    [Fact]
    public void ADestroyedStandLeavesThePendingList()
    {
        var bar = Bar();
        _rig.World.Destroy(bar.StandObjs[1].Entity);
        // The stand is taken off the list by the time the frame after the destruction has run.
        _rig.Step();
        Assert.Equal(2, GlobalValues.pendingRestroomStands.Count);
        Assert.DoesNotContain(bar.StandObjs[1], GlobalValues.pendingRestroomStands);
    }
}
