/*
 * Follows guests through a whole visit, from the desk's row to their release, and through the
 * restore of a saved visit. Full visits run in a Diner, where raising onAllBuildingsReady starts
 * the spawner's work and frames are stepped until the guest is gone or a limit is reached.
 * Narrower cases build a lone guest and drive it directly with InitLoop2, NextAction or
 * LoadSaveDataLoop2. Results are read from the static game events and the customer list as well as
 * from the guest's record in the restore container.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Customers;

/// <summary>
/// Tests of one xUnit collection run one after another, which these need because GlobalValues,
/// GameEvents and GamePrefs are static and shared between tests.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class CustomerObjectTests
{
    [Fact]
    public void AGuestQueuesFetchesItsFoodSitsEatsTipsLeavesADirtySeatAndIsReleased()
    {
        using var rig = new FloorRig();
        Guests.Menu(2f);
        var diner = Diner.Open(rig.World, eatSeconds: 1f, dishes: 1, serve: 1);
        var events = new List<string>();
        // The handlers are attached before the buildings are reported ready, so no event of the
        // visit is missed.
        GameEvents.onCustomerCallOrder += p => events.Add($"order {p}");
        GameEvents.onCustomerCompleteOrder += p => events.Add($"complete {p}");
        GameEvents.onCustomerTipped += a => events.Add($"tip {a}");
        GameEvents.onCustomerRemoved += () => events.Add("removed");
        GlobalValues.isCustomerSpawn = true;
        GameEvents.onAllBuildingsReady?.Invoke();
        // Three frames are far shorter than the spawner's cooldown of 1 s, so a single guest
        // appears before spawning is switched off.
        rig.Step(3);
        GlobalValues.isCustomerSpawn = false;
        var guest = Assert.Single(GlobalValues.customers);
        Assert.Single(diner.Container.CurrentRestoreData.CustomerSavingData);
        var seen = new List<ActionType>();
        // The limit of 2400 frames, 40 s at 60 a second, ends the loop if the guest never leaves;
        // the check after it then fails.
        for (var i = 0; i < 60 * 40 && guest.IsAlive(); i++)
        {
            // A step is noted only when it differs from the last one noted, so a step lasting many
            // frames appears once.
            if (seen.Count == 0 || seen[^1] != guest.CurrentAction)
                seen.Add(guest.CurrentAction);
            rig.Step();
        }

        Assert.False(guest.IsAlive());
        Assert.Equal(
            [
                ActionType.Pay,
                ActionType.TakeFood,
                ActionType.TakeSeat,
                ActionType.Eat,
                ActionType.GoHome,
            ],
            seen.Where(a => a != ActionType.GoRest && a != ActionType.None)
        );
        Assert.Equal(["order Food_0", "complete Food_0", "tip 30", "removed"], events);
        Assert.Equal([30f], diner.Tips);
        Assert.Equal(30f, diner.Pile.CurrentMoney);
        Assert.True(diner.Table.IsDirty);
        // The dirty seat's own entity is switched off.
        Assert.False(diner.Table.Seats[0].Entity.ActiveSelf);
        Assert.Equal(20f, diner.Desk.MoneyArea.CurrentMoney);
        Assert.Equal(0, diner.Queued);
        Assert.Empty(diner.Container.CurrentRestoreData.CustomerSavingData);
        Assert.Empty(GlobalValues.customers);
        Assert.Equal(0, rig.Log.Errors);
    }

    [Fact]
    public void TheFirstThreeGuestsEverWalkFastUntilTheySetOffForTheirSeatAndLaterOnesAtTheirStatSpeed()
    {
        using var rig = new FloorRig();
        var diner = Diner.Open(rig.World);
        GlobalValues.isCustomerSpawn = true;
        GameEvents.onAllBuildingsReady?.Invoke();
        for (var i = 0; i < 60 * 10 && GlobalValues.customers.Count < 4; i++)
            rig.Step();
        GlobalValues.isCustomerSpawn = false;
        // Nobody is served in this diner, so the first three are still in the queue with their
        // fast speed when the fourth arrives. The fourth has the 6 that Diner puts into
        // customerStat.
        Assert.Equal(
            [CustomerObject.FirstSpeed, CustomerObject.FirstSpeed, CustomerObject.FirstSpeed, 6f],
            GlobalValues.customers.Select(c => c.MovementScript.Speed)
        );
        Assert.False(GlobalValues.IsFirstSpeed);
        Assert.Equal(4, GamePrefs.CustomerCount);
    }

    /// <summary>
    /// The yaw goes through a rotation and back, so 90 and 180 must still match after the rounding
    /// of that conversion. The tolerance has to stay below 0.1 degrees, as 89.9 must not match.
    /// </summary>
    [Theory]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    [InlineData(89.9f, false)]
    [InlineData(270f, false)]
    [InlineData(0f, false)]
    public void ASeatFacingNinetyOrOneHundredEightyMirrorsTheOrderBubble(float yaw, bool mirrored)
    {
        using var rig = new FloorRig();
        var seatYaw = EulerMath.ToEuler(EulerMath.FromYaw(yaw)).Y;
        Assert.Equal(mirrored, CustomerObject.MirrorsBubble(seatYaw));
    }

    /// <summary>
    /// With flow 0 the home X is 2.5 to either side of the guest's X of 2, giving -0.5 or 4.5, and
    /// the test accepts both. With flow 1 only 1.5 is accepted.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { -0.5f, 4.5f })]
    [InlineData(1, new[] { 1.5f })]
    public void AGuestServedWithNoSeatLeftSkipsTheMealAndWalksHomeByTheConfiguredFlow(
        int flow,
        float[] homeXs
    )
    {
        using var rig = new FloorRig();
        new Entity("remote").Add(new RemoteConfig { CustomerFlowAction = flow });
        var guest = Guests.Make(rig.World, new Vector3(2f, 0f, 3f));
        var container = new Entity("restore").Add(new RestoreContainer());
        var seats = 0;
        GameEvents.onCustomerTakeSeat += () => seats++;
        rig.Step();
        guest.HomePosition = Vector3.Zero;
        guest.PayDirection = new Vector3(0f, 0f, -1f);
        guest.InitLoop2(7);
        Assert.Equal(ActionType.Pay, guest.CurrentAction);
        // The world has no table, so the step goes from Pay straight to GoHome. The seat event is
        // still raised once and the guest's record is gone already, before the walk home.
        guest.NextAction();
        Assert.Equal(ActionType.GoHome, guest.CurrentAction);
        Assert.Equal(1, seats);
        Assert.Empty(container.CurrentRestoreData.CustomerSavingData);
        Assert.Contains(homeXs, x => MathF.Abs(x - guest.HomePosition.X) < 1e-4f);
        rig.Seconds(10f);
        Assert.False(guest.IsAlive());
    }

    [Fact]
    public void AGuestSavedOnItsWayToTheSeatComesBackSeatedFinishesTipsAndLeavesTheSeatDirty()
    {
        using var rig = new FloorRig();
        GamePrefs.MapId = 0;
        Kitchen.Open(SubItemType.Food_0);
        var record = new CustomerObjectSavingData
        {
            CurrentAction = ActionType.TakeSeat,
            TableType = BuildingType.Table,
            TableID = "table_0",
            SeatIndex = 0,
            ModelId = 2,
            MeshId = 3,
            Orders =
            [
                new Order
                {
                    subItemType = SubItemType.Food_0,
                    itemType = ItemType.Food,
                    required = 1,
                },
            ],
        };
        // The record and its count are stored before the diner opens, because the spawner must
        // report that it is loading right after Open.
        Engine.Storage.Prefs.SetString(
            "MAP_0_CUSTOMER_DATA",
            RestoreJson.Write(new RestoreData { CustomerSavingData = [record] })
        );
        Engine.Storage.Prefs.SetInt("MAP_0_CUSTOMER_COUNT", 1);
        GamePrefs.TableCount = 1;
        var diner = Diner.Open(rig.World);
        Assert.True(diner.Spawner.IsLoadingData);
        GameEvents.onAllBuildingsReady?.Invoke();
        rig.Step(4);
        var guest = Assert.Single(GlobalValues.customers);
        // The saved ModelId of 2 picks the template Customer_2, and the saved look of 3 is kept.
        Assert.Equal(("Customer_2", 3), (guest.Entity.Name, guest.MeshId));
        // Four frames are enough although a meal here lasts 60 s: a restored diner does not sit
        // through its meal again.
        Assert.Equal(ActionType.GoHome, guest.CurrentAction);
        Assert.Single(diner.Tips);
        Assert.True(diner.Table.IsDirty);
        Assert.Empty(diner.Container.CurrentRestoreData.CustomerSavingData);
        Assert.False(diner.Spawner.IsLoadingData);
    }

    [Fact]
    public void ASavedLookOfZeroIsDrawnAgainWhenTheTemplateHasSeveral()
    {
        using var rig = new FloorRig();
        var looks = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            var guest = Guests.Make(rig.World, Vector3.Zero);
            rig.Step();
            guest.LoadSaveDataLoop2(
                new CustomerObjectSavingData { CurrentAction = ActionType.GoRest, MeshId = 0 }
            );
            looks.Add(guest.MeshId);
        }

        // If the saved zero were kept, all twenty guests would share one look and the set would
        // hold a single entry.
        Assert.True(looks.Count > 1);
    }

    [Theory]
    [InlineData(ActionType.GoHome)]
    [InlineData(ActionType.TakeFood)]
    [InlineData(ActionType.Eat)]
    [InlineData(ActionType.Pay)]
    public void ARestoredGuestWhoseVisitCannotGoOnIsReleasedWithItsRecord(ActionType step)
    {
        using var rig = new FloorRig();
        var container = new Entity("restore").Add(new RestoreContainer());
        // A step no restore continues, a meal at a table that is gone, a queue with no desk to stand in.
        var record = new CustomerObjectSavingData { CurrentAction = step, TableID = "table_9" };
        // The guest loads the same record object that the container holds, so the empty list at
        // the end shows that the release took the record out too.
        container.CurrentRestoreData.CustomerSavingData.Add(record);
        var guest = Guests.Make(rig.World, Vector3.Zero);
        rig.Step();
        guest.LoadSaveDataLoop2(record);
        rig.Step();
        Assert.False(guest.IsAlive());
        Assert.Empty(container.CurrentRestoreData.CustomerSavingData);
    }
}
