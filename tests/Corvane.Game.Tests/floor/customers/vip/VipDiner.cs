using System.Numerics;
using Corvane.Content.Prefabs.Vip;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor.Customers;

namespace Corvane.Tests.Floor.Vip;

/// <summary>
/// A small restaurant for VIPs: a floor, the restore container, the seat checker, a stocked shelf beside a desk where
/// a server serves every guest, one VIP room with a tip pile, a kitchen of <see cref="SubItemType.Food_0"/>, and the
/// VIP spawner, unlocked from the start, with special orders when asked.
/// </summary>
internal sealed class VipDiner
{
    public static readonly Vector3 SpawnPoint = new(0f, 0f, -8f);
    public static readonly Vector3 RoomPoint = new(6f, 0f, 6f);

    public const float RoomIncome = 10f;
    public const float EatSeconds = 1f;
    public const int SpecialItems = 3;

    private VipDiner(World world, bool specials, bool allowSpecial, int dishes)
    {
        var registry = AssetRegistry.Of(world);
        if (!registry.Has(VipPrefabs.Key))
            VipPrefabs.Register(registry);
        GlobalValues.characterSet = new CharacterSetData { CustomerVip = VipPrefabs.Key };
        GlobalValues.customerVipStat = new CharacterStatLevel { MoveSpeed = 8f };
        GlobalValues.vipCustomers.Clear();
        GlobalValues.nextTimeSpecialOrder = float.MaxValue;
        Config = new Entity("remote config").Add(new RemoteConfig());
        Config.CustomerVipConfig.Interval = 0.5f;
        Config.CustomerVipConfig.SpecialIntervalFirst = 0f;
        new Entity("floor").Add(new NavFloor { Size = new Vector2(40f, 40f) });
        Container = new Entity("restore").Add(new RestoreContainer());
        new Entity("seat checker").Add(new TableSeatChecker());
        Shelf = FloorRig.NewShelf(dishes, new Vector3(-2f, 0f, 1f));
        Desk = FloorRig.NewDesk(Shelf, Vector3.Zero);
        new Entity("server").Add(new Diner.DeskServer { Desk = Desk, ServeLeft = 100 });
        Kitchen.Open(SubItemType.Food_0);
        Pile = FloorRig.NewPile();
        Room = (RoomVipObject)
            FloorRig.NewTable(
                "roomvip_0",
                1,
                RoomPoint,
                BuildingType.RoomVip,
                pile: Pile,
                income: RoomIncome,
                useDuration: EatSeconds,
                allowSpecialOrder: allowSpecial
            );
        var start = new Entity("unlock").Add(new FloorRig.Building { InitialLevel = 1 });
        var spawner = new Entity("vip spawner");
        spawner.Transform.Position = SpawnPoint;
        Spawner = spawner.Add(
            new CustomerVipSpawner
            {
                RoomRegions = [new RoomVipRegion { rooms = [Room] }],
                SpecialConfigMap = new SpecialConfigMap
                {
                    StartSpawner = new BuildingRequireData { building = start, level = 1 },
                    HaveSpecialOrder = specials,
                    StartSpecialOrder = new BuildingRequireData { building = start, level = 1 },
                    BaseSpecialOrder = SpecialItems,
                },
            }
        );
        GameEvents.onCustomerTipped += Tips.Add;
        GameEvents.onCustomerVipExit += _ => Exits++;
    }

    public RemoteConfig Config { get; }

    public RestoreContainer Container { get; }

    public FoodShelfScript Shelf { get; }

    public ReceptionManager Desk { get; }

    public RoomVipObject Room { get; }

    public MoneyArea Pile { get; }

    public CustomerVipSpawner Spawner { get; }

    public List<float> Tips { get; } = [];

    public int Exits { get; private set; }

    /// <summary>The VIP on the floor, or none.</summary>
    public static CustomerVipObject? Vip =>
        GlobalValues.vipCustomers.FirstOrDefault(v => v.IsAlive());

    /// <summary>Builds the restaurant in the running world; the buildings report ready at once.</summary>
    public static VipDiner Open(
        World world,
        bool specials = false,
        bool allowSpecial = false,
        int dishes = 8
    )
    {
        var diner = new VipDiner(world, specials, allowSpecial, dishes);
        world.Step(1f / 60f);
        GameEvents.onAllTablesReady.Raise();
        GameEvents.onAllBuildingsReady.Raise();
        return diner;
    }

    /// <summary>Serves the VIP's slot one dish of each open line, as the player does.</summary>
    public void ServeOne()
    {
        var slot = Room.DropSlots[0];
        var order = slot.Orders?.Find(o => o is not null && o.current < o.required);
        if (order is null)
            return;
        order.current++;
        slot.Push(FloorRig.Item(order.subItemType));
    }
}
