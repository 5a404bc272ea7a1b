/*
 * Builds the restaurant's service objects from their prefabs and checks the wiring that play
 * depends on: tags, layers, matching list positions, initial active states and the components
 * other code looks up. Each test gets its own ServiceFloor, whose world is stepped so that
 * components can start and react before they are checked. Tables and VIP rooms run through the
 * same tests, since both are handled as TableObject. Some tests go on to play: a seat is dirtied
 * and cleaned, a guest is served at the desk, and a popup is requested through the static
 * GameEvents.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Tests.Floor.Buildings;
using Corvane.Tests.Floor.Reception;

namespace Corvane.Tests.Content.Service;

[Collection(CoreStateCollection.Name)]
public sealed class ServicePrefabTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// Both kinds of table must offer no seats and hide their money area until ReadyToService is
    /// called. After that, seats, drop slots and cleaning triggers are parallel lists: index i in
    /// each belongs to the same seat, so adding to or reordering one means changing the others.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TableKeepsSeatsSlotsAndZonesInStepAndCleansEachSeatOnItsOwn(bool vip)
    {
        var building = new Entity("building").Add(new FakeBuilding());
        TableObject table = vip
            ? VipRoomPrefabs.Build(building.Entity)
            : TablePrefabs.Build(building.Entity);
        _floor.Step();
        Assert.Equal(0, table.GetAvailableSeatCount());
        Assert.False(table.MoneyArea!.Entity.ActiveSelf);

        table.SetSavingID(vip ? "roomvip_0" : "table_0");
        table.ReadyToService();

        Assert.Same(building.Entity, table.Transform.Parent!.Entity);
        Assert.Equal(table.Seats.Count, table.DropSlots.Count);
        Assert.Equal(table.Seats.Count, table.CleaningTriggers.Count);
        for (var i = 0; i < table.Seats.Count; i++)
        {
            var slot = table.DropSlots[i];
            Assert.Equal(MCCarrierScript.FoodReceptacleTag, slot.Entity.Tag);
            Assert.Same(slot, slot.CarryObjective!.TableFood);
            Assert.True(slot.CanPush(ItemType.Food, SubItemType.Food_2));
            var zone = table.CleaningTriggers[i];
            Assert.Equal(MCActionScript.CleanTag, zone.Tag);
            // The zone lists exactly its own seat, which is what lets one seat be cleaned without
            // touching its neighbours.
            Assert.Equal([table.Seats[i].Entity], zone.Get<CleaningTrigger>()!.Seats);
            Assert.Equal(JobType.Clean, zone.Get<ServingObjective>()!.JobType);
            // Seats must face along an axis. Rounding absorbs float error, so 89.9999 passes as
            // 90, but the angle has to be reported from 0 up to 360: -90 would fail although it is
            // the same direction as 270.
            var yaw = table.Seats[i].EulerAngles.Y;
            Assert.Contains(MathF.Round(yaw), new[] { 0f, 90f, 180f, 270f });
        }

        Assert.True(table.MoneyArea.Entity.ActiveSelf);
        Assert.Equal(vip, table is RoomVipObject);
    }

    /// <summary>
    /// Follows one seat through its cycle: nothing shown at first, one visible mess after a release
    /// that needs cleaning, and nothing again once its zone is done.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADirtySeatShowsItsLeftoversOnTheTableBeforeItUntilItIsCleaned(bool vip)
    {
        var building = new Entity("building").Add(new FakeBuilding());
        TableObject table = vip
            ? VipRoomPrefabs.Build(building.Entity)
            : TablePrefabs.Build(building.Entity);
        _floor.Step();
        table.SetSavingID(vip ? "roomvip_0" : "table_0");
        table.ReadyToService();
        _floor.Step();
        Assert.Empty(Leftovers(table));

        // Seat 1 is released without having been taken, as the release with needClean is enough to
        // bring up the mess.
        table.ReleaseSeat(table.Seats[1], needClean: true);
        _floor.Step();
        var mess = Assert.Single(Leftovers(table));
        // On the table top, on the dirty seat's side of its middle.
        var at = mess.Transform.Position - table.Transform.Position;
        // Both positions are taken relative to the table, so the signs of X tell the sides apart.
        // With a seat at X = -1.2, the product is positive only for a mess at negative X, and the
        // second test keeps it between -1.2 and 0, nearer the middle than the seat.
        var seat = table.Seats[1].Position - table.Transform.Position;
        Assert.True(at.Y > 0.5f, "the leftovers lie on the floor");
        Assert.True(
            at.X * seat.X > 0f && MathF.Abs(at.X) < MathF.Abs(seat.X),
            $"leftovers at {at}"
        );

        // Finishes the cleaning directly on seat 1's zone, with no player or staff needed to stand
        // there.
        table.CleaningTriggers[1].Get<CleaningTrigger>()!.Done();
        _floor.Step();
        Assert.Empty(Leftovers(table));
    }

    // The leftovers a player sees at a table's seats.
    private static List<Entity> Leftovers(TableObject table) =>
        [
            .. table
                .CleaningTriggers.Select(zone => zone.Transform.Find("Leftovers")?.Entity)
                .OfType<Entity>()
                .Where(mess =>
                    mess.ActiveInHierarchy && mess.Get<MeshRenderer>()?.Mesh is not null
                ),
        ];

    /// <summary>
    /// Registers the prefabs with this world's registry first, since the keys are then instantiated
    /// by name. A new level or model variant has to be added to the key ranges here to be covered.
    /// </summary>
    [Fact]
    public void EveryServiceModelKeyBuildsAModelThatPopsUp()
    {
        var registry = AssetRegistry.Of(_floor.World);
        TablePrefabs.Register(registry);
        VipRoomPrefabs.Register(registry);
        ReceptionPrefabs.Register(registry);
        KitchenPrefabs.Register(registry);
        HrDeskPrefabs.Register(registry);
        ChefPrefabs.Register(registry);
        ReceptionistPrefabs.Register(registry);
        // Twenty keys in all: nine for tables (1 to 3 combined with 0 to 2), three each for VIP
        // rooms, receptions and kitchens, and two for the HR desk.
        string[] keys =
        [
            .. Enumerable
                .Range(1, 3)
                .SelectMany(l => Enumerable.Range(0, 3).Select(o => TablePrefabs.ModelKey(l, o))),
            .. Enumerable.Range(1, 3).Select(VipRoomPrefabs.ModelKey),
            .. Enumerable.Range(1, 3).Select(ReceptionPrefabs.ModelKey),
            .. Enumerable.Range(1, 3).Select(KitchenPrefabs.ModelKey),
            .. Enumerable.Range(1, 2).Select(HrDeskPrefabs.ModelKey),
        ];

        foreach (var key in keys)
        {
            // Declared inside the loop so that a key which builds nothing leaves null and fails,
            // instead of passing on the previous key's model. The step before the check also gives
            // the instantiation time to call back.
            Entity? model = null;
            registry.Instantiate(key, null, e => model = e);
            _floor.Step();
            Assert.NotNull(model?.Get<ModelAppearScript>());
        }

        Entity? chef = null;
        registry.Instantiate(ChefPrefabs.Keys[1], null, e => chef = e);
        Entity? receptionist = null;
        registry.Instantiate(ReceptionistPrefabs.Key, null, e => receptionist = e);
        _floor.Step();
        Assert.NotNull(chef?.Get<ChefObject>());
        Assert.False(receptionist!.Get<ReceiptionistObject>()!.ActionTimer.IsRunning);
        Assert.Empty(_floor.Errors);
    }

    [Fact]
    public void DeskStartsWithRowZeroOpenAndItsZoneServesThePlayerStandingThere()
    {
        var building = new Entity("reception building");
        var shelf = new FoodShelfScript
        {
            TableContainer = new Entity("shelf slot").Add(new TableContainerScript()),
            Shelfs = [],
            PrefabItems = [],
        };
        var desk = ReceptionPrefabs.Build(building, shelf);
        // The player starts well away from the desk, so nothing is served until he is moved onto
        // its zone.
        var player = new TestPlayer(_floor, new Vector3(0, 0, -20));
        Assert.False(desk.Entity.ActiveSelf);
        desk.Entity.SetActive(true);
        _floor.Step();
        Assert.Equal([true, false, false], desk.PointTransforms.Select(p => p.Entity.ActiveSelf));
        // Pairs each point with the next one, so three points give two comparisons, and the rows
        // must run strictly from left to right.
        Assert.True(
            desk.PointTransforms.Zip(desk.PointTransforms.Skip(1))
                .All(p => p.First.Position.X < p.Second.Position.X)
        );
        var table = _floor.Table(2);
        _floor.Step();
        table.ReadyToService();
        // The desk is told of a free seat through these static values, which the test fills in by
        // hand once the table is ready.
        GlobalValues.availableTable = table;
        GlobalValues.hasTableSeat = true;

        var guest = FakeCustomer.At(new Vector3(-1.3f, 0, -6));
        GameEvents.onCustomerGoPaying.Raise(guest);
        guest.Arrive();
        player.StandAt(desk.TransformTrigger!.Position);
        // Standing slightly longer than the ring takes lets it complete, and the guest must then
        // have been served exactly once.
        player.StandSeconds(TestPlayer.RingSeconds + 0.1f);

        Assert.Equal(1, guest.Served);
    }

    [Fact]
    public void StationStartsUnbuiltAndTaggedForThePlayerWithAPickPointForStaff()
    {
        // The number 2 passed here must come out in both the spawner's id and the food it yields,
        // kitchen_2 and Food_2.
        var station = KitchenPrefabs.BuildStation(new Entity("kitchen building"), 2, Vector3.Zero);

        Assert.False(station.Entity.ActiveSelf);
        Assert.Equal(MCCarrierScript.FoodSpawnerTag, station.Spawner.Entity.Tag);
        Assert.Equal("kitchen_2", station.Spawner.Id);
        Assert.Equal(SubItemType.Food_2, station.SubItemType);
        Assert.Same(station.Spawner, station.PickPoint!.Entity.Get<Producer>()!.ItemSpawner);
    }

    [Fact]
    public void HrZoneIsOffMeetsOnlyThePlayersTriggerAndOpensTheStaffPopup()
    {
        var desk = HrDeskPrefabs.Build(new Entity("hr building"));
        var opened = new List<string>();
        GameEvents.showPopup += (key, _) => opened.Add(key);
        // Fires the trigger callback without any physical contact. Were no callback attached, the
        // call would be skipped and the empty list would fail the next check.
        desk.onTrigger?.Invoke();
        Assert.Equal(["HRStaffPopup"], opened);

        Assert.False(desk.HasReadyService);
        // Only the player's trigger layer may meet the zone; guests and staff on the Npc layer,
        // and things on layer 0, pass through without opening the popup.
        Assert.True(Physics.Layers.Meet(desk.Entity.Layer, GameLayers.PlayerTrigger));
        Assert.False(Physics.Layers.Meet(desk.Entity.Layer, GameLayers.Npc));
        Assert.False(Physics.Layers.Meet(desk.Entity.Layer, 0));
    }
}
