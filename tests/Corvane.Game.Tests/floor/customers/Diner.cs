using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Floor.Customers;

/// <summary>
/// A small restaurant for customers: a floor, the restore container, a spawner behind a desk, the seat checker, one
/// table with a tip pile and the food shelf. The desk stand-in queues guests in a row and serves the first
/// <see cref="DinerDesk.ServeLeft"/> of them once a seat is free.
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
        Shelf = NewShelf(dishes);
        Desk = new Entity("desk").Add(new DinerDesk { Shelf = Shelf, ServeLeft = serve });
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

    public DinerDesk Desk { get; }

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

    private static FoodShelfScript NewShelf(int dishes)
    {
        var root = new Entity("food shelf");
        root.Transform.Position = new Vector3(-2f, 0f, 1f);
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
        for (var i = 0; i < dishes; i++)
            slot.PushNew(FloorRig.Item(SubItemType.Food_0));
        return shelf;
    }

    /// <summary>Queues guests in one row before the desk and serves the head while a seat is free.</summary>
    internal sealed class DinerDesk : ReceptionManager
    {
        private readonly List<CustomerBase> _row = [];

        public required FoodShelfScript Shelf { get; init; }

        public int ServeLeft { get; set; }

        public List<CustomerBase> Restored { get; } = [];

        public int SeatEvents { get; private set; }

        public int RowLimit { get; set; } = 3;

        public override bool CanAddCustommer => _row.Count < RowLimit;

        public override void LoadSavedCustomer(CustomerBase customer)
        {
            Restored.Add(customer);
            Join(customer);
        }

        protected override void OnCreate()
        {
            Instance = this;
            GameEvents.onCustomerGoPaying += Join;
            GameEvents.onCustomerTakeSeat += OnTakeSeat;
        }

        protected override void OnDestroyed()
        {
            GameEvents.onCustomerGoPaying -= Join;
            GameEvents.onCustomerTakeSeat -= OnTakeSeat;
        }

        protected override void OnUpdate()
        {
            if (_row.Count == 0 || ServeLeft <= 0 || !TableSeatChecker.PublishedSeatIsFree())
                return;
            var head = _row[0];
            if (head.MovementScript.IsMoving || head.CurrentAction != ActionType.Pay)
                return;
            ServeLeft--;
            head.PayDirection = new Vector3(0f, 0f, -1f);
            head.SetFoodShelf(Shelf);
            head.NextAction();
        }

        private void Join(CustomerBase customer)
        {
            _row.Add(customer);
            customer.MoveTo(DeskPoint + new Vector3(0f, 0f, -1.2f * (_row.Count - 1)), null);
        }

        private void OnTakeSeat()
        {
            SeatEvents++;
            if (_row.Count > 0)
                _row.RemoveAt(0);
        }
    }
}
