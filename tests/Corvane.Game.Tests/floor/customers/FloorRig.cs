/*
 * Resets the static game state, opens a fresh world through CoreLife and builds the furniture and
 * walkers that floor tests need. A test makes the rig first, then sets its own globals and calls
 * the factories, because the constructor would wipe anything set earlier. Step and Seconds move
 * the world in fixed frames, which keeps timings repeatable. The factories are static and use no
 * state of a rig instance, so VipDiner can also call them inside a HeadlessGame. Disposing the rig
 * ends the world and empties the shared registries.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor;

/// <summary>
/// A walkable floor in a fresh world with empty hubs and registries, and the small stand-ins that the customers meet
/// on it: tables with seats and slots, a tip pile, a desk.
/// </summary>
public sealed class FloorRig : IDisposable
{
    /// <summary>
    /// The length of one step; Seconds divides by it, so both ways of moving time agree.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// A field initializer runs before the constructor body, so the world is already there when the
    /// floor entity is created.
    /// </summary>
    private readonly CoreLife _life = new();

    /// <summary>
    /// Puts the globals at a neutral start: no menu, no tutorial, no meals counted, no work bonus
    /// and no customer spawning. A test that needs another value must set it after this.
    /// </summary>
    public FloorRig()
    {
        GlobalValues.customers.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.restrooms.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeByIds.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.hasTableSeat = false;
        GlobalValues.isTutorial = false;
        GlobalValues.eatingCount = 0;
        GlobalValues.npcBonusWorkSpeed = 0f;
        GlobalValues.isCustomerSpawn = false;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        // The floor that NavAgent walkers move on; positions used by a test should stay within its
        // 60 by 60 size.
        new Entity("floor").Add(new NavFloor { Size = new Vector2(60f, 60f) });
    }

    public World World => _life.World;

    public Engine.Diagnostics.MemoryLogSink Log => _life.Log;

    /// <summary>
    /// Runs whole frames one by one, so per-frame logic sees the same small step however long the
    /// wait is. Zero frames do nothing.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: 0.01 seconds is 0.6 of a frame
    /// and runs one. Float rounding can add a frame, so a check close to a deadline needs a margin.
    /// </summary>
    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>
    /// Also clears tables and roomVips, which the constructor leaves alone, so a rig has to be
    /// disposed for its tables not to reach the next test.
    /// </summary>
    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.customers.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.roomVips.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
    }

    /// <summary>A walker of the simplest kind: the base machine with no steps of its own.</summary>
    public static LineWalker Walker(Vector3 at, string name = "walker")
    {
        var entity = new Entity(name);
        entity.Transform.Position = at;
        entity.Add(new NavAgent { Speed = 4f });
        entity.Add(new AgentMover());
        var animator = entity.Add(
            new Animator(new AnimatorController("walker").Bool(MovementScript.IsMovingParameter))
        );
        // The movement script and the walker get the same animator, whose controller declares the
        // moving parameter.
        var movement = entity.Add(new MovementScript { Animator = animator });
        return entity.Add(new LineWalker { MovementScript = movement, Animator = animator });
    }

    /// <summary>A food slot with its own carry objective and stacks.</summary>
    public static TableContainerScript Slot(Entity parent, string name = "slot")
    {
        // Builds from the inside out: the stack goes into a group, the group into the carry
        // objective and the objective into the slot.
        var entity = new Entity(name, parent);
        var stack = entity.Add(
            new ContainerItem
            {
                CanPushAll = true,
                LimitedCapacity = 8,
                Capacity = 8,
            }
        );
        var group = entity.Add(new ContainerGroup { Containers = [stack] });
        // With RemoveCompletedOrder the slot's order list becomes null once it is fully served;
        // the EatScript tests depend on that.
        var objective = entity.Add(
            new CarryObjective { Container = group, RemoveCompletedOrder = true }
        );
        var slot = entity.Add(new TableContainerScript { CarryObjective = objective });
        // The slot and its objective point at each other, so this half of the link can be set only
        // after the slot exists.
        objective.TableFood = slot;
        return slot;
    }

    /// <summary>A dish of a product.</summary>
    public static ItemScript Item(SubItemType product) =>
        new Entity($"item {product}").Add(
            new ItemScript
            {
                SubItemType = product,
                ItemType = ItemType.Food,
                Height = 0.2f,
            }
        );

    public sealed class LineWalker : CustomerBase
    {
        /// <summary>
        /// Pool is put in at construction and stays the last action, which Add depends on.
        /// </summary>
        public LineWalker() => _actions.Add(new ActionData(ActionType.Pool, Pool));

        /// <summary>
        /// Inserts before the closing Pool action: adding A and then B gives A, B, Pool. The new
        /// step is returned so that a test can go on using it.
        /// </summary>
        public ActionData Add(ActionType type, Action action)
        {
            var step = new ActionData(type, action);
            _actions.Insert(_actions.Count - 1, step);
            return step;
        }

        public override ActionType CurrentAction => ListAction;

        /// <summary>
        /// Opens the base class's PayDirection to tests.
        /// </summary>
        public Vector3 StoredPayDirection => PayDirection;
    }

    /// <summary>The food shelf beside the desk: one shelf of <see cref="SubItemType.Food_0"/>, stocked with some dishes.</summary>
    public static FoodShelfScript NewShelf(int dishes, Vector3 at)
    {
        // Wired like Slot, but the stack takes one product and the objective keeps its orders when
        // they are complete.
        var root = new Entity("food shelf");
        root.Transform.Position = at;
        var stack = root.Add(
            new ContainerItem
            {
                LimitedCapacity = 10,
                Capacity = 10,
                ItemSubTypes = [SubItemType.Food_0],
            }
        );
        var group = root.Add(new ContainerGroup { Containers = [stack] });
        var objective = root.Add(
            new CarryObjective { Container = group, RemoveCompletedOrder = false }
        );
        var slot = root.Add(new TableContainerScript { CarryObjective = objective });
        objective.TableFood = slot;
        var single = root.Add(new FoodShelfSingle { Container = stack });
        var shelf = root.Add(
            new FoodShelfScript
            {
                TableContainer = slot,
                Shelfs = [single],
                PrefabItems =
                [
                    new ItemTemplate
                    {
                        Name = "Food_0",
                        ItemType = ItemType.Food,
                        SubItemType = SubItemType.Food_0,
                        Height = 0.2f,
                    },
                ],
            }
        );
        // The stock goes in through the slot one dish at a time. Keep the count within the stack's
        // capacity of 10; zero leaves the shelf empty.
        for (var i = 0; i < dishes; i++)
            slot.PushNew(Item(SubItemType.Food_0));
        return shelf;
    }

    /// <summary>The reception desk with one queue row whose head stands at a point.</summary>
    public static ReceptionManager NewDesk(FoodShelfScript shelf, Vector3 at)
    {
        // The point given places the queue row, not the desk entity. The desk gets a pile of its
        // own, so its takings stay apart from table tips.
        var desk = new Entity("reception");
        var row = new Entity("row 0", desk);
        row.Transform.Position = at;
        return desk.Add(
            new ReceptionManager
            {
                FoodShelf = shelf,
                MoneyArea = NewPile(),
                PointTransforms = [row.Transform],
            }
        );
    }

    /// <summary>The upgradable a table hangs under: it gives the income and the eating time.</summary>
    public sealed class Building : BuildingScript
    {
        /// <summary>
        /// A constant, whatever the building's level, so expected payments can be worked out by
        /// hand: a recipe income of 2 at a table of 10 gives 20 per item.
        /// </summary>
        public float Income { get; init; } = 10f;

        public float UseDuration { get; init; } = 2f;

        public override float GetIncome() => Income;

        public override float GetUseDuration() => UseDuration;
    }

    /// <summary>A tip pile that keeps no record.</summary>
    public static MoneyArea NewPile() => new Entity("pile").Add(new MoneyArea());

    /// <summary>A table (or VIP room) under its building, with seats in a row along x, a slot and a cleaning zone for each.</summary>
    public static TableObject NewTable(
        string id,
        int seats,
        Vector3 at,
        BuildingType type = BuildingType.Table,
        float seatYaw = 0f,
        MoneyArea? pile = null,
        float income = 10f,
        float useDuration = 2f,
        bool register = true,
        bool allowSpecialOrder = false
    )
    {
        // The table entity is a child of the building, which holds the position as well as the
        // income and eating time.
        var building = new Entity($"{id} building");
        building.Transform.Position = at;
        building.Add(new Building { Income = income, UseDuration = useDuration });
        var entity = new Entity(id, building);
        var seatList = new List<Transform>();
        var slots = new List<TableContainerScript>();
        var zones = new List<Entity>();
        // Index i ties a seat to its slot and cleaning zone, so the three lists must stay equally
        // long and in the same order. Three seats stand at x offsets 0, 1.5 and 3.
        for (var i = 0; i < seats; i++)
        {
            var seat = new Entity($"seat {i}", entity);
            seat.Transform.LocalPosition = new Vector3(i * 1.5f, 0f, 0f);
            seat.Transform.Rotation = EulerMath.FromYaw(seatYaw);
            seatList.Add(seat.Transform);
            slots.Add(Slot(entity, $"slot {i}"));
            // Zones start inactive, as the seats begin clean.
            zones.Add(new Entity($"clean {i}", entity, active: false));
        }

        // Only a VIP room becomes a RoomVipObject, the type VipDiner casts to; for other types
        // allowSpecialOrder has no effect.
        TableObject table =
            type == BuildingType.RoomVip
                ? entity.Add(
                    new RoomVipObject
                    {
                        BuildingType = type,
                        Seats = seatList,
                        DropSlots = slots,
                        CleaningTriggers = zones,
                        MoneyArea = pile,
                        AllowSpecialOrder = allowSpecialOrder,
                    }
                )
                : entity.Add(
                    new TableObject
                    {
                        BuildingType = type,
                        Seats = seatList,
                        DropSlots = slots,
                        CleaningTriggers = zones,
                        MoneyArea = pile,
                    }
                );
        // The id is set before registration, so whoever finds the table in the registry sees it
        // with its id.
        table.SetSavingID(id);
        if (register)
            table.AddToGlobalValues();
        return table;
    }
}
