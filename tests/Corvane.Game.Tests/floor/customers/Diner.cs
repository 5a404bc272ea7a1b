using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor.Customers;

/// <summary>
/// A small restaurant for customers: a floor, the restore container, a spawner behind a desk, the seat checker, one
/// table with a tip pile, the food shelf and the desk, where a server serves the first
/// <see cref="DeskServer.ServeLeft"/> guests once a seat is free.
/// </summary>
internal sealed class Diner
{
    public static readonly Vector3 SpawnPoint = new(0f, 0f, -8f);
    public static readonly Vector3 DeskPoint = new(0f, 0f, 0f);
    public static readonly Vector3 TablePoint = new(6f, 0f, 6f);

    private Diner(World world, float eatSeconds, int dishes, int serve, int seats)
    {
        var registry = AssetRegistry.Of(world);
        if (!registry.Has(CustomerPrefabs.Keys[0]))
            CustomerPrefabs.Register(registry);
        GlobalValues.characterSet = new CharacterSetData { Customers = [.. CustomerPrefabs.Keys] };
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 6f };
        new Entity("floor").Add(new NavFloor { Size = new Vector2(40f, 40f) });
        Container = new Entity("restore").Add(new RestoreContainer());
        new Entity("seat checker").Add(new TableSeatChecker());
        Shelf = FloorRig.NewShelf(dishes, new Vector3(-2f, 0f, 1f));
        Desk = FloorRig.NewDesk(Shelf, DeskPoint);
        Server = new Entity("server").Add(new DeskServer { Desk = Desk, ServeLeft = serve });
        var spawner = new Entity("spawner");
        spawner.Transform.Position = SpawnPoint;
        Spawner = spawner.Add(new CustomerSpawner { Cooldown = 1f });
        Pile = FloorRig.NewPile();
        Table = FloorRig.NewTable(
            "table_0",
            seats,
            TablePoint,
            pile: Pile,
            useDuration: eatSeconds
        );
        GameEvents.onCustomerTipped += Tips.Add;
    }

    public RestoreContainer Container { get; }

    public FoodShelfScript Shelf { get; }

    public ReceptionManager Desk { get; }

    public DeskServer Server { get; }

    /// <summary>Guests standing in the desk's row.</summary>
    public int Queued => Desk.Row(0).Count(c => c.IsAlive());

    public CustomerSpawner Spawner { get; }

    public MoneyArea Pile { get; }

    /// <summary>Every tip paid, in order.</summary>
    public List<float> Tips { get; } = [];

    public TableObject Table { get; }

    /// <summary>Builds the restaurant in the running world; it opens with every building ready.</summary>
    public static Diner Open(
        World world,
        float eatSeconds = 60f,
        int dishes = 0,
        int serve = 0,
        int seats = 1
    ) => new(world, eatSeconds, dishes, serve, seats);

    /// <summary>Stands at the desk and serves the head of row 0 each time it is ready, as often as asked.</summary>
    internal sealed class DeskServer : Component
    {
        public required ReceptionManager Desk { get; init; }

        public int ServeLeft { get; set; }

        protected override void OnUpdate()
        {
            if (ServeLeft <= 0 || !Desk.IsRowReady(0) || !GlobalValues.hasTableSeat)
                return;
            var head = Desk.Row(0)[0];
            Desk.ReceiptByIndex(0);
            if (head.CurrentAction != ActionType.Pay)
                ServeLeft--;
        }
    }
}
