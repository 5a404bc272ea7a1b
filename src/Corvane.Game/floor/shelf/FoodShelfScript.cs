using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// The self-service food shelf beside the reception: one shelf per food of the restaurant on one food slot. Staff are
/// called to refill a shelf once per fill, when it falls to the threshold; customers take their dish here. The
/// contents are saved per restaurant.
/// </summary>
public sealed class FoodShelfScript : Component
{
    /// <summary>Key of the saved contents; {0} is the map id.</summary>
    public const string KEY_FOOD_SHELF_MAP = "KEY_FOOD_SHELF_MAP_{0}";

    /// <summary>At or below this many dishes a shelf calls staff, unless set otherwise.</summary>
    public const int DefaultThreshold = 5;

    private bool[] _canCallOrders = [];
    private int _shelvesInUse;
    private bool _loaded;

    /// <summary>The shelf's food slot; its objective holds one stack per shelf and must keep completed orders.</summary>
    public required TableContainerScript TableContainer { get; init; }

    private FoodShelfSingle[] _shelfs = [];
    private ItemTemplate[] _prefabItems = [];

    /// <summary>The shelves, by shelf index.</summary>
    public required FoodShelfSingle[] Shelfs
    {
        get => _shelfs;
        init => _shelfs = value;
    }

    /// <summary>One dish template per shelf, used to rebuild the saved contents.</summary>
    public required ItemTemplate[] PrefabItems
    {
        get => _prefabItems;
        init => _prefabItems = value;
    }

    private string _ownerId = "";

    /// <summary>The slot's owner id.</summary>
    public string OwnerId
    {
        get => _ownerId;
        init => _ownerId = value;
    }

    private int _thresholdItemCount = DefaultThreshold;

    /// <summary>At or below this many dishes on a shelf, staff are called to refill it.</summary>
    public int ThresholdItemCount
    {
        get => _thresholdItemCount;
        init => _thresholdItemCount = value;
    }

    /// <summary>Shelves shown: the restaurant's size + 1.</summary>
    public int ShelvesInUse => _shelvesInUse;

    /// <summary>Whether the next fall to the threshold of each shelf calls staff.</summary>
    public IReadOnlyList<bool> CanCallOrders => _canCallOrders;

    /// <summary>The product of a shelf: 0 holds Food_0, 1 Food_1, every other Food_2.</summary>
    public static SubItemType ProductOf(int shelf) =>
        shelf switch
        {
            0 => SubItemType.Food_0,
            1 => SubItemType.Food_1,
            _ => SubItemType.Food_2,
        };

    /// <summary>The shelf of a product: Food_0 is 0, Food_1 is 1, anything else 2.</summary>
    public static int ShelfOf(SubItemType product) =>
        product switch
        {
            SubItemType.Food_0 => 0,
            SubItemType.Food_1 => 1,
            _ => 2,
        };

    // Asked by every guest at the desk each frame: a loop, where a predicate would be made anew each call.
    private int ShelfHolding(SubItemType product)
    {
        for (var i = 0; i < Shelfs.Length; i++)
            if (Shelfs[i].Container.CanPopType(product))
                return i;
        return -1;
    }

    /// <summary>A customer takes a dish of a product; none when no shelf holds one.</summary>
    public ItemScript? PopItem(SubItemType product)
    {
        var shelf = ShelfHolding(product);
        if (shelf < 0)
            return null;
        var item = TableContainer.PopType(product);
        if (item is null)
            return null;
        RefillCheck(product);
        var single = Shelfs[shelf];
        if (!single.Container.HasMaxItem)
            single.ActiveMax(false);
        single.CheckNotice();
        return item;
    }

    protected override void OnCreate()
    {
        GameEvents.onKitchenReady += OnKitchenReady;
        _canCallOrders = new bool[Shelfs.Length];
        _shelvesInUse = Math.Min(ShelvesOfRestaurant(), Shelfs.Length);
        var orders = new List<Order>();
        for (var i = 0; i < Shelfs.Length; i++)
        {
            var shelf = Shelfs[i];
            if (i >= _shelvesInUse)
            {
                shelf.Active(false);
                continue;
            }

            var product = ProductOf(i);
            shelf.Init(RecipeName(GlobalValues.GetRecipeIdBySubItemType(product)));
            shelf.Active(true);
            var capacity = shelf.Container.Capacity;
            orders.Add(
                new Order
                {
                    subItemType = product,
                    itemType = ItemType.Food,
                    required = capacity,
                }
            );
            TableContainer.AddCarryOrder(
                new CarryOrder
                {
                    subItemType = product,
                    itemType = ItemType.Food,
                    require = capacity,
                }
            );
        }

        TableContainer.OwnerId = OwnerId;
        TableContainer.Orders = orders;
        LoadData();
        for (var i = 0; i < Shelfs.Length; i++)
        {
            var shelf = Shelfs[i];
            shelf.CheckNotice();
            // A shelf restored full shows its sign: the push handler below only sees later arrivals.
            shelf.ActiveMax(shelf.Container.HasMaxItem);
            shelf.Container.onPushed += OnShelfPushed;
            _canCallOrders[i] = shelf.Container.ItemCount > ThresholdItemCount;
        }

        _loaded = true;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveData();
    }

    protected override void OnQuit() => SaveData();

    protected override void OnSave() => SaveData();

    protected override void OnDestroyed()
    {
        GameEvents.onKitchenReady -= OnKitchenReady;
        SaveData();
    }

    private static string Key => GamePrefs.Format(KEY_FOOD_SHELF_MAP, GamePrefs.MapId);

    private void LoadData()
    {
        for (var i = 0; i < PrefabItems.Length; i++)
        {
            var recipe = Recipe(Prefs.GetInt(GamePrefs.KitchenItemKey(GamePrefs.MapId, i), 0));
            if (recipe is not null)
                PrefabItems[i].SetData(new AssetRef(recipe.AssetRef), recipe.ItemHeight);
        }

        var text = Prefs.GetString(Key, "");
        if (string.IsNullOrWhiteSpace(text))
            return;
        var data = new FoodShelfData();
        if (!ConfigJson.TryOverwrite(data, text, out var error))
        {
            Log.Error($"The saved food shelf is unreadable ({error}); the shelves start empty.");
            return;
        }

        var objective = TableContainer.CarryObjective;
        if (!objective.IsAlive())
            return;
        var shelves = Math.Min(data.FoodCounts.Length, PrefabItems.Length);
        for (var i = 0; i < shelves; i++)
        {
            var at = Shelfs[Math.Min(i, Shelfs.Length - 1)].Container.Transform.Position;
            for (var n = 0; n < data.FoodCounts[i]; n++)
                objective.ReceiveItemNew(PrefabItems[i].Create(at));
        }
    }

    private void SaveData()
    {
        // Nothing is written before the saved contents are back, or an empty shelf would overwrite them.
        if (!_loaded)
            return;
        var data = new FoodShelfData
        {
            FoodCounts = Array.ConvertAll(Shelfs, shelf => shelf.Container.ItemCount),
        };
        Prefs.SetString(Key, ConfigJson.Serialize(data));
    }

    private void OnShelfPushed(ItemScript item)
    {
        var index = ShelfOf(item.SubItemType);
        if (index >= Shelfs.Length)
            return;
        var shelf = Shelfs[index];
        if (shelf.Container.HasMaxItem)
        {
            _canCallOrders[index] = true;
            shelf.ActiveMax(true);
        }

        shelf.CheckNotice();
    }

    private void RefillCheck(SubItemType product)
    {
        var objective = TableContainer.CarryObjective;
        var orders = TableContainer.Orders;
        if (!objective.IsAlive() || orders is null)
            return;
        var carryOrders = objective.Orders;
        var k = -1;
        for (var i = 0; i < carryOrders.Count; i++)
        {
            if (carryOrders[i].subItemType != product)
                continue;
            k = i;
            break;
        }

        if (k < 0 || k >= orders.Count || k >= _canCallOrders.Length)
            return;
        orders[k].current--;
        carryOrders[k].receipt--;
        if (!_canCallOrders[k] || orders[k].current > ThresholdItemCount)
            return;
        _canCallOrders[k] = false;
        objective.CallOrder();
    }

    private void OnKitchenReady(KitchenObject kitchen)
    {
        // Each shelf in use shows the recipe now mapped to its product; the kitchen that became ready changed one.
        for (var i = 0; i < _shelvesInUse; i++)
            Shelfs[i].Init(RecipeName(GlobalValues.GetRecipeIdBySubItemType(ProductOf(i))));
    }

    private static int ShelvesOfRestaurant()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants;
        var slot = GamePrefs.MapId;
        var ids = GlobalValues.mapSuffixIds;
        if (restaurants is null || slot < 0 || slot >= ids.Length)
            return 1;
        var index = ids[slot];
        return index >= 0 && index < restaurants.Length ? (int)restaurants[index].Size + 1 : 1;
    }

    private static RecipeConfig? Recipe(int id) =>
        LocalConfig.Instance?.RecipeList.RecipeByIds.GetValueOrDefault(id);

    private static string RecipeName(int id) => Recipe(id)?.Name ?? "";
}
