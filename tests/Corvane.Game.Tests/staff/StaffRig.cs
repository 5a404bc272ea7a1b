using System.Numerics;
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Staff;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Staff;

/// <summary>A floor with staff characters, producers, carry and cleaning objectives and a trash box.</summary>
public sealed class StaffRig
{
    public StaffRig(World world)
    {
        World = world;
        GlobalValues.trashBoxes.Clear();
        GlobalValues.npcBonusWorkSpeed = 0f;
        new Entity("floor").Add(new NavFloor { Size = new Vector2(40f, 40f) });
    }

    public World World { get; }

    /// <summary>A staff member of a role at a place, with a stat block.</summary>
    public StaffObject Staff(
        CharacterRole role,
        Vector3 at,
        int stack = 4,
        float speed = 6f,
        float actionTime = 0.2f
    )
    {
        var entity = StaffPrefabs.Build(null, role);
        entity.Transform.Position = at;
        var staff = entity.Get<StaffObject>()!;
        staff.Stat = new CharacterStat
        {
            Stack = stack,
            MoveSpeed = speed,
            ActionTime = actionTime,
        };
        return staff;
    }

    /// <summary>A producer of a product on a source at a place.</summary>
    public Producer Producer(SubItemType product, Vector3 at)
    {
        var source = new Entity($"source {product}");
        source.Transform.Position = at;
        source.Add(new ItemNormalSpawner { PrefabItem = Template(product) });
        var pick = new Entity("pick", source);
        return pick.Add(new Producer());
    }

    /// <summary>A carry objective with a store at a place, under a parent of its own unless one is given.</summary>
    public CarryObjective Objective(Vector3 at, Entity? parent = null, int capacity = 20)
    {
        var holder = parent ?? new Entity("table");
        var entity = new Entity("objective", holder);
        entity.Transform.Position = at;
        var stack = entity.Add(
            new ContainerItem
            {
                Capacity = capacity,
                LimitedCapacity = capacity,
                CanPushAll = true,
            }
        );
        var store = entity.Add(new ContainerGroup { Containers = [stack] });
        return entity.Add(new CarryObjective { Container = store });
    }

    /// <summary>A dirty seat's cleaning zone with its objective, at a place.</summary>
    public (CleaningTrigger Zone, ServingObjective Objective) Zone(Vector3 at)
    {
        var seat = new Entity("seat", active: false);
        var entity = new Entity("zone", active: false);
        entity.Transform.Position = at;
        var objective = entity.Add(new ServingObjective { JobType = JobType.Clean });
        var zone = entity.Add(new CleaningTrigger { Seats = [seat] });
        entity.SetActive(true);
        return (zone, objective);
    }

    /// <summary>A trash box at a place.</summary>
    public TrashBoxScript TrashBox(Vector3 at)
    {
        var entity = new Entity("trash");
        entity.Transform.Position = at;
        return entity.Add(new TrashBoxScript());
    }

    /// <summary>An order of a product.</summary>
    public static CarryOrder Order(SubItemType product, int count, bool special = false) =>
        new()
        {
            subItemType = product,
            itemType = product == SubItemType.Wine ? ItemType.Drink : ItemType.Food,
            require = count,
            isSpecial = special,
        };

    /// <summary>Runs the world for some seconds.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)(seconds / Frame); i++)
            World.Step(Frame);
    }

    /// <summary>Runs until a condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < (int)(seconds / Frame); i++)
        {
            if (done())
                return true;
            World.Step(Frame);
        }

        return done();
    }
}
