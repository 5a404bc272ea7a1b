using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The restaurant floor as the player sees it on the screen: where he stands and what he carries, the pay-in spots
/// with their prices, the cash piles, the dirty seats, the desk and its queue, the shelf, the kitchen counters and the
/// trash. Only what the camera shows counts, but places once seen are remembered, as a player remembers a room.
/// </summary>
internal sealed class FloorView
{
    private readonly Dictionary<Component, Vector3> _remembered = [];

    /// <summary>Where the player stands, or null when no player shows.</summary>
    public Vector3? Player { get; private set; }

    /// <summary>Items in the player's hands.</summary>
    public int Carried { get; private set; }

    /// <summary>Items his hands hold at most.</summary>
    public int Capacity { get; private set; }

    /// <summary>The cash the counter at the top shows.</summary>
    public float Cash { get; private set; }

    /// <summary>The restaurant level the bar shows.</summary>
    public int Level { get; private set; }

    /// <summary>A popup holds the floor still.</summary>
    public bool PopupOpen { get; private set; }

    /// <summary>The player may walk (no hold of the game on him).</summary>
    public bool PlayerMovable { get; private set; }

    /// <summary>Pay-in spots seen and still open, each with the cash it still asks.</summary>
    public List<(UpgradeObject Spot, Vector3 At, float Asks)> Spots { get; } = [];

    /// <summary>Cash piles with bills on them.</summary>
    public List<(MoneyArea Pile, Vector3 At)> Piles { get; } = [];

    /// <summary>Seats waiting to be cleaned.</summary>
    public List<(Entity Zone, Vector3 At)> DirtySeats { get; } = [];

    /// <summary>Kitchen counters that hand out food, with their dish.</summary>
    public List<(FoodSpawner Source, Vector3 At)> Counters { get; } = [];

    /// <summary>Trash boxes.</summary>
    public List<Vector3> Trash { get; } = [];

    /// <summary>Where the player stands to serve the desk, or null.</summary>
    public Vector3? DeskZone { get; private set; }

    /// <summary>Guests waiting at the head of a desk row, ready to be served.</summary>
    public int ReadyAtDesk { get; private set; }

    /// <summary>Guests in the desk rows.</summary>
    public int Queued { get; private set; }

    /// <summary>A free seat waits for the next guest.</summary>
    public bool SeatFree { get; private set; }

    /// <summary>The player serves the desk now (its ring shows).</summary>
    public bool Serving { get; private set; }

    /// <summary>Where the player stands at the HR desk to see the staff, or null while it is not ready.</summary>
    public Vector3? HrDesk { get; private set; }

    /// <summary>Rolls of paper in the player's hands.</summary>
    public int CarriedPaper { get; private set; }

    /// <summary>Dishes in the player's hands, by product.</summary>
    public Dictionary<SubItemType, int> CarriedDishes { get; } = [];

    /// <summary>Orders shown over the tables of the VIP rooms, each with the dishes still missing.</summary>
    public List<(SubItemType Dish, int Missing, Vector3 At)> VipOrders { get; } = [];

    /// <summary>Boosters waiting on the floor, in sight.</summary>
    public List<(BoosterArea Area, Vector3 At)> Boosters { get; } = [];

    /// <summary>Bottles of wine in the player's hands.</summary>
    public int CarriedWine { get; private set; }

    /// <summary>Where paper is picked up, or null while none has been seen.</summary>
    public Vector3? PaperSource { get; private set; }

    /// <summary>Where wine is picked up, or null while none has been seen.</summary>
    public Vector3? WineSource { get; private set; }

    /// <summary>Used-up stands (restroom or wine bar), with what refills them and where it is put.</summary>
    public List<(SubItemType Refill, Vector3 At)> EmptyStands { get; } = [];

    /// <summary>Where food is put on the shelf, or null.</summary>
    public Vector3? ShelfDrop { get; private set; }

    /// <summary>Dishes on each shelf in use and how many each holds.</summary>
    public List<(SubItemType Dish, int Count, int Capacity)> Shelves { get; } = [];

    /// <summary>Looks at the floor as the last frame left it.</summary>
    public void Look(ScreenView screen)
    {
        var world = screen.World;
        Spots.Clear();
        Piles.Clear();
        DirtySeats.Clear();
        Counters.Clear();
        Trash.Clear();
        Shelves.Clear();
        DeskZone = null;
        HrDesk = null;
        PaperSource = null;
        CarriedDishes.Clear();
        Boosters.Clear();
        VipOrders.Clear();
        WineSource = null;
        EmptyStands.Clear();
        ShelfDrop = null;
        ReadyAtDesk = 0;
        Queued = 0;
        Serving = false;
        Cash = GlobalValues.Cash;
        Level = GlobalValues.restaurantLevel;
        PopupOpen = GlobalValues.popupCount > 0;
        PlayerMovable = GlobalValues.playerMovable;
        SeatFree = GlobalValues.hasTableSeat;

        var player = screen.Things.First<MainCharacterController>();
        Player = player?.Transform.Position;
        var carrier = screen.Things.First<MCCarrierScript>();
        Carried = carrier?.ItemCount ?? 0;
        Capacity = carrier?.Capacity ?? 0;
        CarriedPaper = carrier?.PaperContainer.ItemCount ?? 0;
        CarriedWine = carrier?.WineCount ?? 0;
        if (carrier is not null)
        {
            foreach (var (dish, count) in carrier.FoodContainer.SubTypeCount)
            {
                if (count > 0)
                    CarriedDishes[dish] = count;
            }
        }
        if (screen.Camera is null)
            return;

        foreach (var spot in screen.Things.All<UpgradeObject>())
        {
            // A spot once seen is remembered with its price, as a player remembers what he could buy where.
            if (Remembered(screen, spot, ZoneOf(spot.Entity)) is { } at)
                Spots.Add((spot, at, spot.CashRemain));
        }

        foreach (var pile in screen.Things.All<MoneyArea>())
        {
            if (pile.CurrentMoney > 0f && Seen(screen, pile, ZoneOf(pile.Entity)) is { } at)
                Piles.Add((pile, at));
        }

        foreach (var zone in screen.Things.All<CleaningTrigger>())
        {
            if (Seen(screen, zone, ZoneOf(zone.Entity)) is { } at)
                DirtySeats.Add((zone.Entity, at));
        }

        foreach (var source in screen.Things.All<FoodSpawner>())
        {
            if (Remembered(screen, source, ZoneOf(source.Entity)) is { } at)
                Counters.Add((source, at));
        }

        foreach (var trash in screen.Things.All<TrashBoxScript>())
        {
            if (Remembered(screen, trash, ZoneOf(trash.Entity)) is { } at)
                Trash.Add(at);
        }

        if (screen.Things.First<ReceiptionTrigger>() is { } desk)
        {
            DeskZone = Remembered(screen, desk, ZoneOf(desk.Entity));
            Serving = desk.IsServing;
        }

        if (ReceptionManager.Instance is { } reception)
        {
            for (var row = 0; row < reception.RowCount; row++)
            {
                var guests = reception.Row(row);
                Queued += guests.Count;
                if (guests.Count > 0 && reception.IsRowReady(row))
                    ReadyAtDesk++;
            }
        }

        foreach (var source in screen.Things.All<ItemBaseSpawner>())
        {
            var tag = source.Entity.Tag;
            if (tag != MCCarrierScript.PaperSpawnerTag && tag != MCCarrierScript.WineSpawnerTag)
                continue;
            if (Remembered(screen, source, ZoneOf(source.Entity)) is not { } at)
                continue;
            if (tag == MCCarrierScript.PaperSpawnerTag)
                PaperSource = at;
            else
                WineSource = at;
        }

        foreach (var area in screen.Things.All<BoosterArea>())
        {
            if (Seen(screen, area, ZoneOf(area.Entity)) is { } at)
                Boosters.Add((area, at));
        }

        foreach (var table in screen.Things.All<TableContainerScript>())
        {
            if (
                table.Orders is not { } orders
                || table.Entity.Tag != MCCarrierScript.FoodReceptacleTag
                || table.BoxCollider is { Enabled: false }
                || !InVipRoom(table.Entity)
                || Remembered(screen, table, ZoneOf(table.Entity)) is not { } at
            )
                continue;
            foreach (var order in orders)
            {
                if (order.itemType == ItemType.Food && order.current < order.required)
                    VipOrders.Add((order.subItemType, order.required - order.current, at));
            }
        }

        foreach (var refill in screen.Things.All<StandRefillArea>())
        {
            // The drop zone opens only while its stand is used up, and its marker shows then.
            if (
                refill.BoxCollider is { Enabled: true } zone
                && Remembered(screen, refill, ZoneOf(zone.Entity)) is { } at
            )
                EmptyStands.Add((refill.SubItemType, at));
        }

        if (screen.Things.First<HRObject>() is { HasReadyService: true } hr)
            HrDesk = Remembered(screen, hr, ZoneOf(hr.Collider.Entity));

        if (screen.Things.First<FoodShelfScript>() is { } shelf)
        {
            ShelfDrop = Remembered(
                screen,
                shelf.TableContainer,
                ZoneOf(shelf.TableContainer.Entity)
            );
            for (var i = 0; i < shelf.ShelvesInUse && i < shelf.Shelfs.Length; i++)
            {
                var container = shelf.Shelfs[i].Container;
                Shelves.Add(
                    (FoodShelfScript.ProductOf(i), container.ItemCount, container.Capacity)
                );
            }
        }
    }

    /// <summary>The walkable middle of a trigger zone: where the player stands to use it.</summary>
    private static Vector3 ZoneOf(Entity entity)
    {
        var at = entity.Transform.Position;
        if (entity.Get<Collider>() is { } collider && collider.Bounds.Max != collider.Bounds.Min)
            at = (collider.Bounds.Min + collider.Bounds.Max) * 0.5f;
        return at with { Y = 0f };
    }

    /// <summary>The thing stands in a VIP room, as its walls and furniture show.</summary>
    private static bool InVipRoom(Entity entity)
    {
        for (var t = entity.Transform; t is not null; t = t.Parent)
        {
            if (t.Entity.Get<BuildingObject>() is { BuildingType: BuildingType.RoomVip })
                return true;
        }

        return false;
    }

    /// <summary>A thing counts while it shows on the screen.</summary>
    private Vector3? Seen(ScreenView screen, Component thing, Vector3 at)
    {
        if (!thing.IsActiveAndEnabled || screen.OnScreen(at) is null)
            return null;
        _remembered[thing] = at;
        return at;
    }

    /// <summary>A fixed place counts once it has been on the screen, as long as it is still there.</summary>
    private Vector3? Remembered(ScreenView screen, Component thing, Vector3 at)
    {
        if (!thing.IsActiveAndEnabled)
            return null;
        if (screen.OnScreen(at) is not null)
            _remembered[thing] = at;
        return _remembered.TryGetValue(thing, out var known) ? known : null;
    }
}
