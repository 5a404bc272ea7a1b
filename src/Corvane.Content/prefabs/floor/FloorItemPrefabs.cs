using Corvane.Content.Models.Cash;
using Corvane.Content.Models.Food;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The carried items by asset key: the dish templates of the three kitchen slots (whose look is their recipe's model),
/// wine and paper; the recipes' dish models ("Food_" and the recipe's name); the bill and the floating amount.
/// </summary>
public static class FloorItemPrefabs
{
    /// <summary>Asset key of the bill model (a prefab builder registered as data).</summary>
    public const string BillKey = "Money_Bill";

    /// <summary>Asset key of the floating amount over a pile.</summary>
    public const string MoneyViewKey = "Money_View";

    /// <summary>Prefix of a dish model's key; the rest is the recipe's name.</summary>
    public const string DishPrefix = "Food_";

    /// <summary>Stacking heights of the items that have a look of their own.</summary>
    public const float WineHeight = 0.42f;
    public const float PaperHeight = 0.3f;

    /// <summary>The dish's height until the kitchen gives it its recipe's.</summary>
    public const float DishHeight = 0.25f;

    /// <summary>A fresh template of a product: each source and shelf changes its own.</summary>
    public static ItemTemplate Template(SubItemType product) =>
        product switch
        {
            SubItemType.Wine => new ItemTemplate
            {
                Name = "Wine",
                ItemType = ItemType.Drink,
                SubItemType = SubItemType.Wine,
                Height = WineHeight,
                Dress = item => Dress(item, "wine"),
            },
            SubItemType.Paper => new ItemTemplate
            {
                Name = "Paper",
                ItemType = ItemType.Paper,
                SubItemType = SubItemType.Paper,
                Height = PaperHeight,
                Dress = item => Dress(item, "paper"),
            },
            _ => new ItemTemplate
            {
                Name = product.ToString(),
                ItemType = ItemType.Food,
                SubItemType = product,
                Height = DishHeight,
            },
        };

    /// <summary>The food model key of a recipe's name, when one exists ("Burger" is "burger").</summary>
    public static string? ModelOf(string recipeName)
    {
        var key = Foods.Normalise(recipeName);
        return Foods.Has(key) ? key : null;
    }

    /// <summary>The key of the dish model of a food model ("burger" is "Food_Burger"), as recipes name it.</summary>
    public static string DishKey(string model) =>
        DishPrefix + char.ToUpperInvariant(model[0]) + model[1..];

    /// <summary>Registers the templates, a dish model per food model, the bill and the amount text.</summary>
    public static void Register(AssetRegistry assets)
    {
        assets.RegisterData("Food_0", () => Template(SubItemType.Food_0));
        assets.RegisterData("Food_1", () => Template(SubItemType.Food_1));
        assets.RegisterData("Food_2", () => Template(SubItemType.Food_2));
        assets.RegisterData("Wine", () => Template(SubItemType.Wine));
        assets.RegisterData("Paper", () => Template(SubItemType.Paper));
        foreach (var model in Foods.Keys)
        {
            var key = DishKey(model);
            if (!assets.Has(key))
                assets.RegisterPrefab(key, parent => Dish(parent, model));
        }

        PrefabBuilder bill = Bill;
        assets.RegisterData(BillKey, bill);
        assets.RegisterPrefab(MoneyViewKey, MoneyViewPrefab);
    }

    /// <summary>A bill lying flat.</summary>
    public static Entity Bill(Entity? parent)
    {
        var bill = new Entity("Bill", parent);
        // The model lies along x; piles lay their bills along z.
        var look = new Entity("Look", bill);
        look.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
        look.Add(new MeshRenderer { Mesh = CashModels.Bill() });
        bill.Add(new MoneyObject());
        return bill;
    }

    /// <summary>The floating "+amount" in cash green.</summary>
    public static Entity MoneyViewPrefab(Entity? parent)
    {
        var root = new Entity("Money view", parent);
        var text = new Entity("Text", root);
        text.Transform.LocalScale = new System.Numerics.Vector3(0.45f);
        var renderer = text.Add(new MeshRenderer { CastsShadow = false });
        root.Add(new MoneyView { ShowText = BlockText.Setter(renderer, Models.Palette.Cash) });
        return root;
    }

    private static Entity Dish(Entity? parent, string model)
    {
        var dish = new Entity($"Dish {model}", parent);
        dish.Add(new MeshRenderer { Mesh = Foods.Get(model) });
        return dish;
    }

    private static void Dress(Entity item, string model) =>
        new Entity("Look", item).Add(new MeshRenderer { Mesh = Foods.Get(model) });
}
