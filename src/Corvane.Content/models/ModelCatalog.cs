/*
 * Turns the model names found in data into meshes through one table of keys and maker functions.
 * Build fills the table once, when the class is first used, and the lookups only read it. A maker
 * runs when Get is called, so listing or checking keys makes no mesh. A new model needs only a new
 * entry in Build.
 */
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Cash;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Models.Street;
using Corvane.Engine.Graphics;

namespace Corvane.Content.Models;

/// <summary>
/// The models a data file may name, by key: "table_2_1" is a level 2 table in its second model choice, "food_burger"
/// a dish. Pieces sized by a floor plan (walls, floors, lanes) are built from the plan instead.
/// </summary>
public static class ModelCatalog
{
    private static readonly Dictionary<string, Func<Mesh>> s_models = Build();

    /// <summary>Every key, in a fixed order.</summary>
    public static IReadOnlyCollection<string> Keys => s_models.Keys;

    /// <summary>True when a model of this key exists.</summary>
    public static bool Has(string key) => s_models.ContainsKey(key);

    /// <summary>The model of a key; an unknown key is refused with its name.</summary>
    public static Mesh Get(string key) =>
        s_models.TryGetValue(key, out var make)
            ? make()
            : throw new KeyNotFoundException($"There is no model called '{key}'.");

    /// <summary>
    /// Entries are set by indexer, so a key written twice keeps the later maker without any error.
    /// </summary>
    private static Dictionary<string, Func<Mesh>> Build()
    {
        var models = new Dictionary<string, Func<Mesh>>();
        for (var level = 1; level <= Tables.MaxLevel; level++)
        {
            for (var option = 0; option < Tables.Options; option++)
            {
                // A for loop has one variable for all its passes. Without these copies each maker
                // would read the values left after the loops, with a level of MaxLevel + 1.
                var (l, o) = (level, option);
                models[$"table_{l}_{o}"] = () => Tables.Table(l, o);
                models[$"chair_{l}_{o}"] = () => Tables.Chair(l, o);
            }
        }

        // This bound is written out here, unlike that of the tables, so a fourth level of any of
        // these needs a change here too.
        for (var level = 1; level <= 3; level++)
        {
            // Copied for the makers as above; otherwise all of them would ask for level 4.
            var l = level;
            models[$"chef_station_{l}"] = () => KitchenStations.Station(l);
            models[$"stove_{l}"] = () => Kitchen.Stove(l);
            models[$"counter_{l}"] = () => Kitchen.Counter(1.2f, l);
            models[$"food_shelf_{l}"] = () => Kitchen.FoodShelf(3, l);
            models[$"reception_desk_{l}"] = () => Reception.Desk(l);
            models[$"vip_sofa_{l}"] = () => VipRoom.Sofa(l);
            models[$"vip_table_{l}"] = () => VipRoom.Table(l);
            models[$"vip_rug_{l}"] = () => VipRoom.Rug(l);
            // Plants and trees count from zero, so levels 1 to 3 give plant_0 to plant_2, and
            // plant_3 is refused by Get.
            models[$"plant_{l - 1}"] = () => Decor.Plant(l - 1);
            models[$"tree_{l - 1}"] = () => StreetModels.Tree(l - 1);
        }

        // These pieces stop at level 2, so a data file that names wine_bar_3 makes Get throw.
        for (var level = 1; level <= 2; level++)
        {
            var l = level;
            models[$"wine_bar_{l}"] = () => WineBar.Counter(2.4f, l);
            models[$"bar_stool_{l}"] = () => WineBar.Stool(l);
            models[$"wine_rack_{l}"] = () => WineBar.Rack(l);
            models[$"hr_desk_{l}"] = () => Office.HrDesk(l);
        }

        models["trash_bin"] = KitchenStations.TrashBin;
        models["queue_post"] = () => Reception.QueuePost();
        models["queue_post_gold"] = () => Reception.QueuePost(gold: true);
        models["vip_sign"] = VipRoom.Sign;
        models["wine_barrel"] = WineBar.Barrel;
        models["waiter_station"] = Office.WaiterStation;
        models["cleaning_cart"] = Office.CleaningCart;
        models["floor_lamp"] = Decor.FloorLamp;
        models["wall_lamp"] = Decor.WallLamp;
        models["menu_board"] = () => Decor.MenuBoard();
        models["street_lamp"] = StreetModels.Lamp;
        models["bench"] = StreetModels.Bench;
        models["scooter"] = () => StreetModels.Scooter();
        models["bill"] = CashModels.Bill;
        models["cash_pile"] = () => CashModels.Pile(12);
        // No copy is needed here, because foreach gives each pass its own variable; "burger"
        // becomes the key food_burger.
        foreach (var food in Foods.Keys)
            models[$"food_{food}"] = () => Foods.Get(food);
        return models;
    }
}
