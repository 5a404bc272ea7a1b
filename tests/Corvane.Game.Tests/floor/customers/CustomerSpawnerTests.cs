/*
 * Checks when the spawner creates guests, how it dresses them and how it rebuilds saved ones.
 * Tests of a restore write records to Prefs through Reopen, which then opens a Diner; the restore
 * itself begins when the test raises onAllBuildingsReady and steps a few frames. Spawning tests
 * set isCustomerSpawn and count the guests in GlobalValues.customers. The mending of saved orders
 * is tested directly on lists, without a diner.
 */
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Customers;

[Collection(CoreStateCollection.Name)]
public sealed class CustomerSpawnerTests
{
    private static Order Line(SubItemType product, int required) =>
        new()
        {
            subItemType = product,
            itemType = ItemType.Food,
            required = required,
        };

    /// <summary>
    /// The look is 2 rather than 0 because a saved look of 0 is drawn again when the template has
    /// several.
    /// </summary>
    private static CustomerObjectSavingData Saved(
        ActionType step,
        string? table = null,
        int seat = 0,
        List<Order>? orders = null
    ) =>
        new()
        {
            CurrentAction = step,
            TableID = table,
            SeatIndex = seat,
            TableType = BuildingType.Table,
            ModelId = 1,
            MeshId = 2,
            Orders = orders,
        };

    /// <summary>Saves the records as the last visit left them and opens the diner with all buildings ready.</summary>
    private static Diner Reopen(FloorRig rig, int seats, params CustomerObjectSavingData[] records)
    {
        // The map id must match the MAP_0 prefix of the keys below, and the table count must be
        // set before the diner opens for the spawner to expect a restore.
        GamePrefs.MapId = 0;
        GamePrefs.TableCount = 1;
        Prefs.SetString(
            "MAP_0_CUSTOMER_DATA",
            RestoreJson.Write(new RestoreData { CustomerSavingData = [.. records] })
        );
        Prefs.SetInt("MAP_0_CUSTOMER_COUNT", records.Length);
        var diner = Diner.Open(rig.World, seats: seats);
        return diner;
    }

    [Fact]
    public void ARestaurantWithoutTablesSpawnsAsSoonAsATableIsThereWithoutWaitingForARestore()
    {
        using var rig = new FloorRig();
        GamePrefs.MapId = 0;
        GlobalValues.characterSet = new CharacterSetData { Customers = [.. CustomerPrefabs.Keys] };
        CustomerPrefabs.Register(Engine.Assets.AssetRegistry.Of(rig.World));
        FloorRig.NewDesk(
            FloorRig.NewShelf(0, new System.Numerics.Vector3(-2f, 0f, 1f)),
            System.Numerics.Vector3.Zero
        );
        var spawner = new Entity("spawner").Add(new CustomerSpawner { Cooldown = 1f });
        GlobalValues.isCustomerSpawn = true;
        // No table count is saved, so there is nothing to wait for, and the test never raises
        // onAllBuildingsReady. The missing table alone holds the guests back.
        Assert.False(spawner.IsLoadingData);
        rig.Step(10);
        Assert.Empty(GlobalValues.customers);
        FloorRig.NewTable("table_0", 1, System.Numerics.Vector3.Zero);
        rig.Step(3);
        Assert.Single(GlobalValues.customers);
        Assert.Equal(1, Prefs.GetInt("MAP_0_CUSTOMER_COUNT"));
    }

    [Fact]
    public void AFullFirstRowCreatesNobodyAndTheCooldownWaitsForACreation()
    {
        using var rig = new FloorRig();
        var config = new Entity("remote").Add(new RemoteConfig { ReceptionQueueSize = 0 });
        Diner.Open(rig.World);
        GlobalValues.isCustomerSpawn = true;
        GameEvents.onAllBuildingsReady?.Invoke();
        // Three seconds cover three cooldowns, yet a row size of 0 lets nobody in.
        rig.Seconds(3f);
        Assert.Empty(GlobalValues.customers);
        config.ReceptionQueueSize = 3;
        // A guest appears within 3 frames, though the cooldown is 60 frames long. Blocked attempts
        // therefore must not start the cooldown anew.
        rig.Step(3);
        Assert.Single(GlobalValues.customers);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheFixedLooksChoiceDressesTheFirstTwoGuestsInLooksOneAndFour(
        int modelType,
        bool fixedLooks
    )
    {
        using var rig = new FloorRig();
        new Entity("remote").Add(
            new RemoteConfig
            {
                ModelConfig = new ModelConfigData { Type = modelType },
                ReceptionQueueSize = 100,
            }
        );
        Diner.Open(rig.World);
        GlobalValues.isCustomerSpawn = true;
        GameEvents.onAllBuildingsReady?.Invoke();
        var looks = new List<int>();
        for (var round = 0; round < 12; round++)
        {
            // Each round waits up to 180 frames for two guests, more than the one cooldown of 60
            // frames between them.
            for (var i = 0; i < 60 * 3 && GlobalValues.customers.Count < 2; i++)
                rig.Step();
            looks.AddRange(GlobalValues.customers.Select(c => c.MeshId));
            // The loop runs over a copy because its body removes guests from the list. Emptying
            // the floor makes the next two guests count as the first two again.
            foreach (var c in GlobalValues.customers.ToArray())
            {
                GlobalValues.customers.Remove(c);
                rig.World.Destroy(c.Entity);
            }

            rig.Step();
        }

        // Pairing works because each round adds two looks, in the order in which the guests came.
        var pairs = looks.Chunk(2).ToArray();
        if (fixedLooks)
            Assert.All(pairs, p => Assert.Equal([1, 4], p));
        else
            Assert.Contains(pairs, p => !p.SequenceEqual([1, 4]));
    }

    [Fact]
    public void SavedGuestsComeBackWhereTheirVisitCanGoOnAndTheOthersAreDroppedFromTheRecord()
    {
        using var rig = new FloorRig();
        Kitchen.Open(SubItemType.Food_0);
        var queued = Saved(ActionType.Pay);
        var atShelf = Saved(ActionType.TakeFood, "table_0", 0, [Line(SubItemType.Food_0, 1)]);
        var nothing = Saved(ActionType.None);
        var lostTable = Saved(ActionType.Eat, "table_9");
        var badSeat = Saved(ActionType.Eat, "table_0", 5);
        // Only the queued guest and the one at the shelf return. The others have no step to
        // continue, a table that does not exist, or seat 5 at a table with one seat.
        var diner = Reopen(rig, 1, queued, nothing, atShelf, lostTable, badSeat);
        var loaded = 0;
        GameEvents.onAllCustomersLoaded += () => loaded++;
        GameEvents.onAllBuildingsReady?.Invoke();
        rig.Step(8);
        // The loaded event comes once for the whole restore, not once for each of the five
        // records.
        Assert.Equal(1, loaded);
        Assert.Equal(2, diner.Queued);
        // The guest saved at the shelf queues again.
        Assert.Equal(
            [(ActionType.Pay, 0), (ActionType.Pay, 1)],
            diner.Container.CurrentRestoreData.CustomerSavingData.Select(r =>
                (r.CurrentAction, r.Orders?.Count ?? 0)
            )
        );
        // The guest from the shelf keeps its one order line while its step goes back to Pay; the
        // guest that was queueing has no orders.
        Assert.Equal(2, GlobalValues.customers.Count);
    }

    [Fact]
    public void TwoDinersSavedSideBySideBothComeBackFinishAndLeaveNoRecordBehind()
    {
        using var rig = new FloorRig();
        Kitchen.Open(SubItemType.Food_0);
        var first = Saved(ActionType.Eat, "table_0", 0, [Line(SubItemType.Food_0, 1)]);
        var second = Saved(ActionType.Eat, "table_0", 1, [Line(SubItemType.Food_0, 1)]);
        var queued = Saved(ActionType.Pay);
        // Both records name table_0 but differ in seat, so restoring and finishing one diner must
        // not cost the other its seat.
        var diner = Reopen(rig, 2, first, second, queued);
        GameEvents.onAllBuildingsReady?.Invoke();
        rig.Step(10);
        Assert.Equal(2, diner.Tips.Count);
        Assert.All(diner.Table.CleaningTriggers, zone => Assert.True(zone.ActiveSelf));
        Assert.Equal(
            ActionType.Pay,
            Assert.Single(diner.Container.CurrentRestoreData.CustomerSavingData).CurrentAction
        );
        // The two diners are still on the floor after ten frames, but only the queued guest keeps
        // a record.
        Assert.Equal(3, GlobalValues.customers.Count);
    }

    [Fact]
    public void SavedOrdersWithNoFoodKitchenLeftAreDroppedAndTheGuestQueuesAgain()
    {
        using var rig = new FloorRig();
        // No kitchen is opened here, so the order for Food_1 cannot be kept. The table and seat do
        // exist, which leaves the lost order as the reason for queueing again.
        var diner = Reopen(
            rig,
            1,
            Saved(ActionType.Eat, "table_0", 0, [Line(SubItemType.Food_1, 2)])
        );
        GameEvents.onAllBuildingsReady?.Invoke();
        rig.Step(6);
        var record = Assert.Single(diner.Container.CurrentRestoreData.CustomerSavingData);
        Assert.Equal(ActionType.Pay, record.CurrentAction);
        Assert.Null(record.Orders);
        Assert.Equal(1, diner.Queued);
        Assert.Empty(diner.Tips);
    }

    [Fact]
    public void SavedOrderLinesOfOneProductAreMergedAndUnknownProductsTakeAKitchenOne()
    {
        using var rig = new FloorRig();
        var both = new List<Order>
        {
            Line(SubItemType.Food_0, 1),
            Line(SubItemType.Food_1, 2),
            Line(SubItemType.Food_0, 3),
        };
        // MendOrders changes the list it is given. The two Food_0 lines become one with 1 + 3 = 4
        // at the place of the first, and Food_1 keeps its 2.
        CustomerSpawner.MendOrders(both, [SubItemType.Food_0, SubItemType.Food_1]);
        Assert.Equal(
            [(SubItemType.Food_0, 4), (SubItemType.Food_1, 2)],
            both.Select(o => (o.subItemType, o.required))
        );

        var one = new List<Order> { Line(SubItemType.Food_2, 1), Line(SubItemType.Food_1, 2) };
        // Food_2 is not among the kitchen's products and becomes Food_1, the only choice. The
        // replacement has to come before the merge, so that both lines join as 1 + 2 = 3.
        CustomerSpawner.MendOrders(one, [SubItemType.Food_1]);
        Assert.Equal([(SubItemType.Food_1, 3)], one.Select(o => (o.subItemType, o.required)));
    }
}
