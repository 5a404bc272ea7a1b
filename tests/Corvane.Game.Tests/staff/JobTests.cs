/*
 * Puts staff to work in a small world built by `StaffRig` and watches what their jobs decide. A
 * test typically creates producers, seats or zones and staff, runs the world briefly, connects
 * them, and only then places orders or calls. Choices such as reservations are made inside those
 * calls and are checked at once; walking, picking and delivering need world time, so `RunUntil`
 * steps until a condition holds or its time limit passes. Trash boxes and the work bonus are
 * static and are reset after each test.
 */
using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Serving;

namespace Corvane.Tests.Staff;

/// <summary>The job engine: scheduling, reservations, deliveries, leftovers, cleaning and the paired courier.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class JobTests : IDisposable
{
    private readonly CoreLife _life = new();
    /// <summary>
    /// Built in the constructor because it needs the world of `_life`, and a field initializer
    /// cannot read another instance field.
    /// </summary>
    private readonly StaffRig _rig;

    public JobTests() => _rig = new StaffRig(_life.World);

    /// <summary>
    /// A trash box left in the static list would be found by the test that needs a floor without
    /// one.
    /// </summary>
    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.trashBoxes.Clear();
        GlobalValues.npcBonusWorkSpeed = 0f;
    }

    /// <summary>
    /// Throws unless the staff member has exactly one carry job, so a wrong role fails here.
    /// </summary>
    private static CarryJob CarryOf(StaffObject staff) => staff.Jobs.OfType<CarryJob>().Single();

    [Fact]
    public void TwoWaitersShareALargeOrderByReservingWhatTheirHandsHold()
    {
        var kitchen = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 10f));
        // Both waiters hold four items, fewer than the order of six, so neither can take it alone.
        var first = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero, stack: 4);
        var second = (CarrierObject)
            _rig.Staff(CharacterRole.Waiter, new Vector3(1f, 0f, 0f), stack: 4);
        var seat = _rig.Objective(new Vector3(5f, 0f, 5f));
        // Gives the new objects a moment of world time before they are connected.
        _rig.Run(0.1f);
        foreach (var waiter in new[] { first, second })
        {
            waiter.InitProducers([kitchen]);
            CarryOf(waiter).AddObjective(seat);
        }

        var order = StaffRig.Order(SubItemType.Food_0, 6);
        seat.AddOrder(order);

        // All six are reserved as soon as the order is added: the first waiter takes 4, his full
        // stack, and the second the remaining 6 - 4 = 2.
        Assert.Equal(6, order.prepare);
        Assert.Equal(4, CarryOf(first).ReservedCount);
        Assert.Equal(2, CarryOf(second).ReservedCount);
        Assert.True(
            _rig.RunUntil(() => seat.Orders.Count == 0, 30f),
            "the order was not delivered"
        );
        Assert.Equal(6, seat.Container.ItemCount);
        // Delivery alone is not enough; both must also come to rest and not wait for items already
        // brought.
        Assert.True(_rig.RunUntil(() => !first.IsWorking && !second.IsWorking, 10f));
    }

    [Fact]
    public void OrdersOfOneTableStayTogetherAndSpecialOrUnproducedLinesAreNotTaken()
    {
        var kitchen = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 10f));
        var other = _rig.Producer(SubItemType.Food_1, new Vector3(2f, 0f, 10f));
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero);
        var table = new Corvane.Engine.Scenes.Entity("table a");
        var a1 = _rig.Objective(new Vector3(5f, 0f, 5f), table);
        var a2 = _rig.Objective(new Vector3(6f, 0f, 5f), table);
        var b = _rig.Objective(new Vector3(-5f, 0f, 5f));
        _rig.Run(0.1f);
        waiter.InitProducers([kitchen, other]);
        var job = CarryOf(waiter);
        // A paused waiter still lists orders but does not set off, so the list can be checked as a
        // whole.
        waiter.Pause();
        job.AddObjective(a1);
        job.AddObjective(b);
        var first = StaffRig.Order(SubItemType.Food_0, 1);
        a1.AddOrder(first);
        var far = StaffRig.Order(SubItemType.Food_0, 1);
        b.AddOrder(far);
        var special = StaffRig.Order(SubItemType.Food_0, 1, special: true);
        var wine = StaffRig.Order(SubItemType.Wine, 1);
        var zero = StaffRig.Order(SubItemType.Food_0, 1);
        var one = StaffRig.Order(SubItemType.Food_1, 1);
        // The table's second seat ordered four lines before the job heard of it: two are never taken, and the two
        // taken join the table's run in reverse.
        foreach (var order in new[] { special, wine, zero, one })
            a2.AddOrder(order);

        // The list holds `first` and `far` at this point. `special` is passed over and `wine` has
        // no producer here. `zero` goes in right behind `first`, the order of the same table, and
        // `one` then goes into that same place, which pushes `zero` back: first, one, zero, far.
        job.AddObjective(a2);

        Assert.DoesNotContain(special, job.Orders);
        Assert.DoesNotContain(wine, job.Orders);
        Assert.Equal([first, one, zero, far], job.Orders);
    }

    [Fact]
    public void AnItemPickedForAnOrderAColleagueCompletedGoesToTheNearestTrashBox()
    {
        var kitchen = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 4f));
        // The closer of two boxes; the other stands far off on the opposite side, so the place of
        // the throw tells which was chosen.
        var near = _rig.TrashBox(new Vector3(4f, 0f, 4f));
        _rig.TrashBox(new Vector3(-15f, 0f, 15f));
        // A pick takes a full second, which leaves time to step in between the first item and the
        // second.
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero, actionTime: 1f);
        var seat = _rig.Objective(new Vector3(0f, 0f, -6f));
        _rig.Run(0.1f);
        waiter.InitProducers([kitchen]);
        CarryOf(waiter).AddObjective(seat);
        seat.AddOrder(StaffRig.Order(SubItemType.Food_0, 2));
        Assert.True(
            _rig.RunUntil(() => waiter.Container!.ItemCount == 1, 10f),
            "the waiter never picked"
        );
        var thrownAt = new List<Vector3>();
        // Notes where the waiter stands whenever an item leaves his hands.
        waiter.Container!.onPopped += _ => thrownAt.Add(waiter.Transform.Position);

        // The player brings both meanwhile.
        seat.ReceiveItemNew(Corvane.Tests.Floor.FloorFixture.Item(SubItemType.Food_0));
        seat.ReceiveItemNew(Corvane.Tests.Floor.FloorFixture.Item(SubItemType.Food_0));

        Assert.True(
            _rig.RunUntil(() => thrownAt.Count > 0, 15f),
            "the leftover was not thrown away"
        );
        // The box is at x 4 and the waiter comes from x 0, so he stops about 1.5 short of it, at
        // 2.5, level with the box in z.
        Assert.Equal(2.5f, thrownAt[0].X, 0.4f);
        Assert.Equal(near.Transform.Position.Z, thrownAt[0].Z, 0.4f);
        // Still the two items handed over above: the waiter's own did not end up on the seat.
        Assert.Equal(2, seat.Container.ItemCount);
    }

    [Fact]
    public void HandsFullOfOneDishServeItsOrderRatherThanWalkingToAReservedOrderOfAnother()
    {
        var burgers = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 12f));
        var steaks = _rig.Producer(SubItemType.Food_1, new Vector3(2f, 0f, 12f));
        // Two items fill this waiter, so with two steaks in hand he has no room to pick a burger.
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero, stack: 2);
        var near = _rig.Objective(new Vector3(4f, 0f, 0f));
        var far = _rig.Objective(new Vector3(-6f, 0f, 0f));
        _rig.Run(0.1f);
        waiter.InitProducers([burgers, steaks]);
        var job = CarryOf(waiter);
        // Two steaks already in hand, which fill it.
        waiter.Container!.Push(Corvane.Tests.Floor.FloorFixture.Item(SubItemType.Food_1), false);
        waiter.Container.Push(Corvane.Tests.Floor.FloorFixture.Item(SubItemType.Food_1), false);
        job.AddObjective(near);
        job.AddObjective(far);
        var steakOrder = StaffRig.Order(SubItemType.Food_1, 2);
        // Paused while both orders come in, so that the reservation settles before he takes a
        // step.
        waiter.Pause();
        near.AddOrder(steakOrder);
        // A larger burger order takes the reservation.
        far.AddOrder(StaffRig.Order(SubItemType.Food_0, 5));
        // The job now points at the burgers although his hands are full of steaks, the conflict
        // this test is about.
        Assert.Equal(SubItemType.Food_0, job.ReservedOrder!.subItemType);
        waiter.Resume();

        // He can only get free by serving what he holds, so the steak order must be completed
        // despite the reservation.
        Assert.True(
            _rig.RunUntil(() => steakOrder.IsCompleted, 15f),
            "the steaks were never served"
        );
    }

    [Fact]
    public void WithoutATrashBoxLeftoversAreDroppedOnTheSpotAndTheWaiterGoesHome()
    {
        var kitchen = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 4f));
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero, actionTime: 1f);
        var seat = _rig.Objective(new Vector3(0f, 0f, -6f));
        _rig.Run(0.1f);
        waiter.InitProducers([kitchen]);
        CarryOf(waiter).AddObjective(seat);
        seat.AddOrder(StaffRig.Order(SubItemType.Food_0, 1));
        // A running action timer means he has reached the kitchen and is in the middle of the pick
        // when the order is completed for him.
        Assert.True(_rig.RunUntil(() => waiter.ActionTimer.IsRunning, 5f));
        seat.ReceiveItemNew(Corvane.Tests.Floor.FloorFixture.Item(SubItemType.Food_0));

        // With no box to walk to, he must end up with empty hands and no work, not stuck holding
        // the item.
        Assert.True(
            _rig.RunUntil(() => waiter.Container!.ItemCount == 0 && !waiter.IsWorking, 10f)
        );
        // His post is where he was created, the origin; half a metre of slack is allowed.
        Assert.True(
            _rig.RunUntil(
                () =>
                    System.Numerics.Vector3.Distance(waiter.Transform.Position, Vector3.Zero)
                    < 0.5f,
                10f
            ),
            "the waiter did not go back to his post"
        );
    }

    [Fact]
    public void OrdersWaitingForAProducerAreTakenWhenItsKitchenIsBuilt()
    {
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero);
        var seat = _rig.Objective(new Vector3(0f, 0f, -6f));
        _rig.Run(0.1f);
        // With no producers the order placed below cannot be served, so it stays on the seat and
        // out of the job's list.
        waiter.InitProducers([]);
        CarryOf(waiter).AddObjective(seat);
        seat.AddOrder(StaffRig.Order(SubItemType.Food_1, 2));
        Assert.Empty(CarryOf(waiter).Orders);

        waiter.AddProducer(_rig.Producer(SubItemType.Food_1, new Vector3(0f, 0f, 6f)));

        // Adding a producer makes the job look again at orders already waiting, within the same
        // call; the seat does not order a second time.
        Assert.Single(CarryOf(waiter).Orders);
        Assert.True(
            _rig.RunUntil(() => seat.Orders.Count == 0, 20f),
            "the new kitchen's dish was not brought"
        );
    }

    [Fact]
    public void ACarryJobFirstAndACleaningSecondCleanOnlyOnceTheCarryingIsDone()
    {
        var kitchen = _rig.Producer(SubItemType.Food_0, new Vector3(0f, 0f, 6f));
        _rig.TrashBox(new Vector3(8f, 0f, 8f));
        var waiter = (CarrierObject)_rig.Staff(CharacterRole.Waiter, Vector3.Zero);
        var seat = _rig.Objective(new Vector3(0f, 0f, -6f));
        var (zone, dirty) = _rig.Zone(new Vector3(5f, 0f, 0f));
        _rig.Run(0.1f);
        waiter.InitProducers([kitchen]);
        // One group holds both the seat and the dirty zone's objective, and it supplies the carry
        // job and the clean job alike, so `AddObjective` is not needed.
        waiter.InitObjectiveGroups([
            new Corvane.Engine.Scenes.Entity("g").Add(
                new ObjectiveGroup { objectives = [seat, dirty] }
            ),
        ]);
        var clean = waiter.Jobs.OfType<CleanJob>().Single();

        seat.AddOrder(StaffRig.Order(SubItemType.Food_0, 2));
        dirty.CallOrder();

        // The cleaning call is registered but held back while the carry job, which comes first, is
        // busy.
        Assert.True(clean.NeedWork);
        Assert.False(clean.IsWorking);
        Assert.True(_rig.RunUntil(() => seat.Orders.Count == 0, 20f));
        // The zone's entity is switched off when it has been cleaned.
        Assert.True(_rig.RunUntil(() => !zone.Entity.ActiveSelf, 20f), "the seat was not cleaned");
        // It cleaned from its own side of the zone: it came from x 0, so it stands a metre short of it.
        Assert.Equal(4f, waiter.Transform.Position.X, 0.6f);
    }

    [Fact]
    public void TwoCleanersCalledToTwoZonesGoToDifferentZonesAndThePlayerStopsARing()
    {
        var one = (CarrierObject)
            _rig.Staff(CharacterRole.Waiter, new Vector3(-2f, 0f, 0f), actionTime: 30f);
        var two = (CarrierObject)
            _rig.Staff(CharacterRole.Waiter, new Vector3(2f, 0f, 0f), actionTime: 30f);
        var (zoneA, a) = _rig.Zone(new Vector3(-6f, 0f, 4f));
        var (zoneB, b) = _rig.Zone(new Vector3(6f, 0f, 4f));
        _rig.Run(0.1f);
        // Each cleaner knows both zones, so only the jobs themselves can keep the two from
        // choosing the same one.
        foreach (var cleaner in new[] { one, two })
            cleaner.InitObjectiveGroups([
                new Corvane.Engine.Scenes.Entity("g").Add(
                    new ObjectiveGroup { objectives = [a, b] }
                ),
            ]);

        a.CallOrder();
        b.CallOrder();

        var cleanOne = one.Jobs.OfType<CleanJob>().Single();
        var cleanTwo = two.Jobs.OfType<CleanJob>().Single();
        // The first call occupies one cleaner, so the second must fall to the other.
        Assert.NotSame(cleanOne.CurrentObjective, cleanTwo.CurrentObjective);
        Assert.True(
            _rig.RunUntil(() => one.ActionTimer.IsRunning && two.ActionTimer.IsRunning, 10f)
        );

        // Finishing a zone from outside must stop its cleaner's timer at once, so no world time
        // passes before the checks below.
        zoneA.Done();
        zoneB.Done();

        Assert.False(one.ActionTimer.IsRunning);
        Assert.False(two.ActionTimer.IsRunning);
        Assert.True(_rig.RunUntil(() => !one.IsWorking && !two.IsWorking, 5f));
    }

    [Fact]
    public void APairedCourierMakesOneTripPerItemAndFinishesAfterTheLast()
    {
        var bartender = _rig.Staff(CharacterRole.Bartender, Vector3.Zero);
        var goblets = _rig.Producer(SubItemType.Goblet, new Vector3(0f, 0f, 3f));
        var stand = _rig.Objective(new Vector3(3f, 0f, 0f));
        // For the paired courier the producer is set on each stand, not handed to the staff member
        // as for waiters.
        stand.Producer = goblets;
        var other = _rig.Objective(new Vector3(-3f, 0f, 0f));
        other.Producer = goblets;
        _rig.Run(0.1f);
        var job = bartender.Jobs.OfType<CarryJobCouple>().Single();
        job.AddObjective(stand);
        job.AddObjective(other);
        var picks = 0;
        // Counts the items handed out: two orders of two make four, one for each trip.
        goblets.onSpawnItem += () => picks++;

        stand.AddOrder(StaffRig.Order(SubItemType.Goblet, 2));
        other.AddOrder(StaffRig.Order(SubItemType.Goblet, 2));

        Assert.True(_rig.RunUntil(() => stand.Orders.Count == 0 && other.Orders.Count == 0, 40f));
        Assert.Equal(4, picks);
        // The job must end after the last delivery and not set out for a fifth item.
        Assert.True(_rig.RunUntil(() => !bartender.IsWorking, 5f));
    }

    [Fact]
    public void APairedCourierCalledWithNothingToCarryFinishesInsteadOfStayingBusy()
    {
        var bartender = _rig.Staff(CharacterRole.Bartender, Vector3.Zero);
        var stand = _rig.Objective(new Vector3(3f, 0f, 0f));
        _rig.Run(0.1f);
        var job = bartender.Jobs.OfType<CarryJobCouple>().Single();
        job.AddObjective(stand);

        // The stand calls without having an order. The job has to give up within the call, since
        // staying busy would block the bartender from later work.
        stand.CallOrder();

        Assert.False(job.IsWorking);
        Assert.False(job.NeedWork);
    }

    /// <summary>
    /// The action time is multiplied by 1 - bonus and the speed by 1 + bonus: with 0.5, 3 s becomes
    /// 1.5 s and 4 becomes 6. A bonus of 1.2 would give -0.6 s, which is held at 0, while the speed
    /// still rises to 4 × 2.2 = 8.8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3f, 4f, 1.5f, 6f)]
    [InlineData(1.2f, 3f, 4f, 0f, 8.8f)]
    [InlineData(0f, 2f, 5f, 2f, 5f)]
    public void StatsFollowTheClockworkBonusAndLeaveWithIt(
        float bonus,
        float actionTime,
        float speed,
        float expectedAction,
        float expectedSpeed
    )
    {
        var staff = _rig.Staff(CharacterRole.Worker, Vector3.Zero, stack: 3);
        staff.Stat = new CharacterStat
        {
            Stack = 3,
            MoveSpeed = speed,
            ActionTime = actionTime,
        };
        // The bonus is set before the event is raised, because the staff member works out its
        // figures when the event arrives.
        GlobalValues.npcBonusWorkSpeed = bonus;
        GameEvents.onClockworkBoosterActive.Raise(new BoosterData(), 10f);

        Assert.Equal(expectedAction, staff.ActionTimer.Duration, 3);
        Assert.Equal(expectedSpeed, staff.MovementScript.Speed, 3);
        // The bonus leaves the stack alone.
        Assert.Equal(3, staff.Container!.Capacity);

        // Ending the booster takes the same two steps in the same order; the action time then
        // returns to its plain value.
        GlobalValues.npcBonusWorkSpeed = 0f;
        GameEvents.onClockworkBoosterActive.Raise(new BoosterData(), 0f);
        Assert.Equal(actionTime, staff.ActionTimer.Duration, 3);
    }
}
