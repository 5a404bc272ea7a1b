/*
 * Checks picking up, carrying and dropping items by running a real player against counters, slots
 * and trash boxes in a stepped world. Each test builds trigger entities at fixed places, makes a
 * player, moves it with Place and lets time pass with Stand, then reads the containers, hand pose,
 * label, ring and events. Results depend on simulated time: picks take one action time each and
 * drops wait for a cooldown, so the standing times are chosen to end between two such moments.
 * Stats and events live in static state, which building a player partly rewrites, so a test makes
 * its player before changing them.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Player;

/// <summary>
/// The tests share static values and events, and xUnit does not run tests of one collection in
/// parallel with each other.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class CarryingTests : IDisposable
{
    /// <summary>
    /// Seconds for one pick. It is passed to the player as the action time, and standing times are
    /// written as multiples of it.
    /// </summary>
    private const float Pick = 0.2f;
    /// <summary>
    /// The places lie at least 10 apart while a trigger box is 1.5 wide, so a player stands in one
    /// box at a time.
    /// </summary>
    private static readonly Vector3 KitchenAt = new(0f, 0f, 0f);
    private static readonly Vector3 WineAt = new(10f, 0f, 0f);
    private static readonly Vector3 PaperAt = new(20f, 0f, 0f);
    private static readonly Vector3 SlotAt = new(0f, 0f, 10f);
    private static readonly Vector3 TrashAt = new(10f, 0f, 10f);
    /// <summary>
    /// Outside all the trigger boxes, so moving here ends whatever the player was doing at a
    /// counter.
    /// </summary>
    private static readonly Vector3 Away = new(-30f, 0f, -30f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own world and
    /// disposes of it afterwards.
    /// </summary>
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Records what the carrier last asked of the arrow, so a test can read the target and the
    /// visibility separately.
    /// </summary>
    private sealed class Arrow : ITargetIndicator
    {
        public Transform? Target { get; private set; }
        public bool Shown { get; private set; }

        public void SetTarget(Transform? target) => Target = target;

        public void Show(bool value) => Shown = value;
    }

    /// <summary>
    /// The tag decides how the carrier treats the place, so it must be one of the MCCarrierScript
    /// tags. The box is a trigger and lets the player stand inside it.
    /// </summary>
    private static Entity Trigger(string tag, Vector3 at)
    {
        var entity = new Entity(tag) { Tag = tag };
        entity.Transform.Position = at;
        entity.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 2f, 1.5f) });
        return entity;
    }

    private static ItemBaseSpawner Kitchen() =>
        Trigger(MCCarrierScript.FoodSpawnerTag, KitchenAt)
            .Add(new FoodSpawner { Id = "kitchen_0", PrefabItem = Template(SubItemType.Food_0) });

    private static ItemBaseSpawner Source(string tag, Vector3 at, SubItemType product) =>
        Trigger(tag, at).Add(new ItemNormalSpawner { PrefabItem = Template(product) });

    /// <summary>
    /// The cooldown belongs to the box and works together with the player's own drop cooldown; the
    /// slower of the two sets the pace.
    /// </summary>
    private static TrashBoxScript Trash(float cooldown) =>
        Trigger(MCCarrierScript.TrashBoxTag, TrashAt)
            .Add(new TrashBoxScript { Cooldown = cooldown });

    private PlayerWithHands Player(int stack, float dropCooldown = 0.15f) =>
        new(_life.World, stack, Pick, dropCooldown);

    /// <summary>Stands at a place long enough for the picks of a number of items.</summary>
    private static void PickAt(PlayerWithHands player, Vector3 at, int picks)
    {
        player.Place(at);
        // The extra 0.1 s is half a pick: the last wanted pick can finish, but another cannot. For
        // two picks he stands 0.5 s, past 0.4 s and short of 0.6 s.
        player.Stand(Pick * picks + 0.1f);
        player.Place(Away);
        // Lets the world notice that he has left before the caller reads or moves anything.
        player.Stand(0.1f);
    }

    [Fact]
    public void FullHandsPickNothingAnywhereAndTheLabelShowsAtACounter()
    {
        Kitchen();
        Source(MCCarrierScript.WineSpawnerTag, WineAt, SubItemType.Wine);
        var player = Player(stack: 3);
        // There is time for five picks, but a stack of 3 stops him after three.
        PickAt(player, KitchenAt, 5);
        // The new stack counts after LoadCapacity. Going from 3 to 5 leaves room for two wines
        // beside the three dishes, although there is time for five.
        GlobalValues.mcStat.Stats.Stack = 5;
        player.Carrier.LoadCapacity();
        PickAt(player, WineAt, 5);
        Assert.Equal(
            (3, 2, 5),
            (player.Food.ItemCount, player.Wine.ItemCount, player.Carrier.ItemCount)
        );
        Assert.Equal(2, player.Hands);

        player.Place(KitchenAt);
        // Long enough for three more picks, so an unchanged count shows that the full stack
        // stopped them and not a lack of time.
        player.Stand(Pick * 3);
        Assert.Equal(3, player.Food.ItemCount);
        Assert.True(player.Max.Entity.ActiveSelf);
        Assert.False(player.Ring.IsRunning);
        player.Place(WineAt);
        player.Stand(Pick * 3);
        Assert.Equal(5, player.Carrier.ItemCount);
    }

    [Fact]
    public void PaperInHandPicksNoDishAndPointsToTheNearestTrashBox()
    {
        Kitchen();
        Source(MCCarrierScript.PaperSpawnerTag, PaperAt, SubItemType.Paper);
        // From the kitchen this box is about 56.6 away and the near one about 14.1. The far one is
        // made first, so taking the first box found would fail the test.
        var far = Trigger(MCCarrierScript.TrashBoxTag, new Vector3(40f, 0f, 40f))
            .Add(new TrashBoxScript());
        var near = Trash(0.5f);
        var player = Player(stack: 4);
        var arrow = new Arrow();
        player.Carrier.TrashIndicator = arrow;
        player.Place(PaperAt);
        player.Stand(Pick + 0.05f);
        player.Place(Away);
        player.Stand(0.1f);
        Assert.Equal(1, player.Paper.ItemCount);

        player.Place(KitchenAt);
        // Three of the four places are free and there is time for three picks, so the paper alone
        // must be what keeps the dishes out.
        player.Stand(Pick * 3);

        Assert.Equal(0, player.Food.ItemCount);
        Assert.Same(near.Transform, arrow.Target);
        Assert.NotSame(far.Transform, arrow.Target);
        Assert.True(arrow.Shown);
        Assert.True(player.Max.Entity.ActiveSelf);
        // One paper counts as full although the capacity is 4.
        Assert.True(player.Carrier.IsMax);
    }

    [Fact]
    public void PicksFollowOneAnotherOnePerActionTimeAndSteppingOffLosesTheRunningOne()
    {
        var kitchen = Kitchen();
        var player = Player(stack: 4);
        var pickups = new List<int>();
        player.Carrier.onPickup += (count, _) => pickups.Add(count);

        player.Place(KitchenAt);
        // 0.45 s holds the picks that end at 0.2 s and 0.4 s, and leaves a third one running.
        player.Stand(Pick * 2 + 0.05f);
        Assert.Equal([1, 2], pickups);
        Assert.True(player.Ring.IsRunning);
        // Brings the third pick to about 0.15 s of its 0.2 s before he steps off.
        player.Stand(Pick / 2);
        player.Place(Away);
        // Twice the time the interrupted pick still needed, so a timer that ran on would show up
        // as a third dish.
        player.Stand(Pick * 2);

        Assert.Equal(2, player.Food.ItemCount);
        Assert.False(player.Ring.IsRunning);
        Assert.False(GlobalValues.isMCWorking);
        Assert.Equal(1, player.Hands);

        player.Place(KitchenAt);
        // Time for four picks with room for two. The event reports the running total, so the list
        // goes on with 3 and 4.
        player.Stand(Pick * 4);
        Assert.Equal(4, player.Food.ItemCount);
        Assert.Equal([1, 2, 3, 4], pickups);
        Assert.True(player.Carrier.IsMax);
        Assert.NotNull(kitchen);
    }

    [Fact]
    public void ASlotWithoutAMatchingOrderTakesNothingAndKeepsTheDropTimer()
    {
        Kitchen();
        var player = Player(stack: 2);
        PickAt(player, KitchenAt, 2);
        // The slot is made after the picks, and its orders are replaced before the player gets
        // there.
        var slot = Slot(Group(0, Stack(8, pushAll: true)), at: SlotAt);
        slot.Orders =
        [
            new Order
            {
                // The player carries Food_0, so the kind of item matches but the dish does not.
                subItemType = SubItemType.Food_1,
                itemType = ItemType.Food,
                required = 1,
            },
        ];
        var before = player.Carrier.LastTimeDrop;

        player.Place(SlotAt);
        // More than three of the default 0.15 s drop cooldowns, so waiting cannot explain that
        // nothing was dropped.
        player.Stand(0.5f);

        Assert.Equal(2, player.Food.ItemCount);
        // A refused drop must not restart the cooldown, or the next valid drop would be late.
        Assert.Equal(before, player.Carrier.LastTimeDrop);
        Assert.Equal(0, slot.Orders[0].current);
    }

    [Fact]
    public void ASlotIsServedOneDishPerCooldownAndNoMoreThanItsOrdersAllow()
    {
        Kitchen();
        var player = Player(stack: 3, dropCooldown: 0.2f);
        PickAt(player, KitchenAt, 3);
        var slot = Slot(Group(0, Stack(8, pushAll: true)), at: SlotAt);
        var order = new Order
        {
            subItemType = SubItemType.Food_0,
            itemType = ItemType.Food,
            required = 2,
        };
        slot.Orders = [order];
        var served = new List<float>();
        slot.onItemTaken += _ => served.Add(Engine.Scenes.GameTime.Time);

        player.Place(SlotAt);
        // Time for about five drops at 0.2 s each; the order stops them at two and one dish stays
        // in hand.
        player.Stand(1f);

        Assert.Equal(2, served.Count);
        // A drop happens on a frame, so the gap may be slightly longer than the cooldown but not
        // shorter.
        Assert.InRange(served[1] - served[0], 0.2f, 0.25f);
        Assert.Equal(2, order.current);
        Assert.Equal(1, player.Food.ItemCount);
        Assert.Equal(1, player.Carrier.ItemCount);
        Assert.Equal(1, player.Hands);
    }

    [Fact]
    public void ATrashBoxTakesFoodFirstAtTheSlowerOfBothCooldownsAndNothingWhileWalking()
    {
        Kitchen();
        Source(MCCarrierScript.WineSpawnerTag, WineAt, SubItemType.Wine);
        var box = Trash(cooldown: 0.4f);
        var player = Player(stack: 3, dropCooldown: 0.1f);
        PickAt(player, KitchenAt, 1);
        PickAt(player, WineAt, 2);
        var wineCounts = new List<int>();
        // Subscribed after the wines are picked, so the list holds the counts reported by throws
        // alone.
        GameEvents.onMCCarryWineUpdated += wineCounts.Add;

        // Crosses the whole box, 3 units in 0.6 s, with the stick held. He is inside the trigger
        // for part of the way and still keeps all three items.
        player.WalkAcross(
            TrashAt - new Vector3(1.5f, 0f, 0f),
            TrashAt + new Vector3(1.5f, 0f, 0f),
            0.6f
        );
        Assert.Equal(3, player.Carrier.ItemCount);

        player.Place(TrashAt);
        // The dish goes at once. The next throw waits for the box's 0.4 s and not the player's 0.1
        // s: at about 0.35 s both wines are still there, at about 0.5 s one is gone.
        player.Stand(0.05f);
        Assert.Equal((0, 2), (player.Food.ItemCount, player.Wine.ItemCount));
        player.Stand(0.3f);
        Assert.Equal(2, player.Wine.ItemCount);
        player.Stand(0.15f);
        Assert.Equal(1, player.Wine.ItemCount);
        Assert.Equal([1], wineCounts);
        // The wine was thrown moments ago, so the box is still in its cooldown.
        Assert.False(box.CanPush);
    }

    [Fact]
    public void EmptyHandsAtATrashBoxThrowCountAndReportNothing()
    {
        var box = Trash(cooldown: 1f);
        var player = Player(stack: 3);
        var removed = 0;
        TutorialEvents.removeStep += _ => removed++;

        player.Place(TrashAt);
        player.Stand(0.5f);

        // The box cooldown of 1 s is longer than the 0.5 s stand, so a throw with empty hands
        // would still show here as false.
        Assert.True(box.CanPush);
        Assert.Equal(0f, player.Carrier.LastTimeDrop);
        Assert.Equal(0, removed);
        Assert.Equal(0, player.Carrier.ItemCount);
        Assert.Empty(_life.Log.Lines);
    }

    [Fact]
    public void SkinAndBoosterChangeTheCapacityAtOnce()
    {
        var player = Player(stack: 4);
        Assert.Equal(4, player.Carrier.Capacity);

        // The skin bonus is added to the stack: 4 + 2 = 6. The food container's limit must follow.
        player.Carrier.LoadAllStats(2);
        Assert.Equal(6, player.Carrier.Capacity);
        Assert.Equal(6, player.Food.MaxCount);

        // The bonus is set before the event is raised, so the handler reads the new value: 6 + 5 =
        // 11, and 6 again once it is back to 0.
        GlobalValues.mcBonusStack = 5;
        GameEvents.onStackBoosterActive.Raise(new BoosterData(), 30f);
        Assert.Equal(11, player.Carrier.Capacity);
        GlobalValues.mcBonusStack = 0;
        GameEvents.onStackBoosterActive.Raise(new BoosterData(), 0f);
        Assert.Equal(6, player.Carrier.Capacity);
    }

    [Fact]
    public void TheMaxLabelAskedForAgainAndAgainStillGrowsToFullSize()
    {
        Kitchen();
        var player = Player(stack: 1);
        player.Place(KitchenAt);
        // The first pick fills the stack of 1, and for the remaining second he stays at the
        // counter with full hands. If each request restarted the growth, the label would not reach
        // full size.
        player.Stand(Pick + 1f);

        Assert.True(player.Max.Entity.ActiveSelf);
        Assert.Equal(1f, player.Max.Transform.LocalScale.X, 2);
    }
}
