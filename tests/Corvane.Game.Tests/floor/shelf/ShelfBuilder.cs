/*
 * Prepares the config and globals a food shelf reads, then assembles the shelf with its stacks,
 * slot and item templates. The constructor does the global part and Build the entities, so a test
 * can write saved contents to Prefs between the two or before both. Shelf and Slot are null until
 * Build has run.
 */
using Corvane.Engine.Scenes;
using Corvane.Serving;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Shelf;

/// <summary>A food shelf of three shelves of capacity 10, each stack taking its own product only.</summary>
public sealed class ShelfBuilder
{
    public const int Capacity = 10;

    public ShelfBuilder(RestaurantSize size, CoreLife life)
        : this(size, life.World) { }

    public ShelfBuilder(RestaurantSize size, World world)
    {
        var config = new Entity("local config").Add(new LocalConfig());
        config.RestaurantList.Restaurants = [new RestaurantConfig { Size = size }];
        config.RecipeList.Recipes = TestDishes.First(3);
        // Runs after both lists are set, because the lookups are built from them.
        config.BuildLookups();
        GlobalValues.mapSuffixIds = [0];
        // The dictionary is static, so entries of earlier tests are cleared first. Food_0 gets no
        // entry, and its shelf is still expected to show the first recipe.
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_1] = 1;
        GlobalValues.recipeIdByFoodTypes[SubItemType.Food_2] = 2;
        GamePrefs.MapId = 0;
    }

    public FoodShelfScript Shelf { get; private set; } = null!;

    public TableContainerScript Slot { get; private set; } = null!;

    /// <summary>Builds the shelf as a scene would: stacks and slot first, the shelf last.</summary>
    public FoodShelfScript Build()
    {
        var singles = new FoodShelfSingle[3];
        var stacks = new ContainerItem[3];
        for (var i = 0; i < 3; i++)
        {
            // The same product goes to the stack's filter and, in the same order, to PrefabItems
            // below, so shelf i holds only dishes of its own kind.
            var product = FoodShelfScript.ProductOf(i);
            var shelf = new Entity($"shelf {i}");
            stacks[i] = new Entity("stack", shelf).Add(
                new ContainerItem { Capacity = Capacity, ItemSubTypes = [product] }
            );
            singles[i] = shelf.Add(
                new FoodShelfSingle
                {
                    Container = stacks[i],
                    Model = new Entity("model", shelf),
                    MaxText = new Entity("max", shelf, active: false),
                    Notice = new Entity("notice", shelf, active: false),
                }
            );
        }

        var group = FloorFixture.Group(0, stacks);
        // Completed orders stay listed, since tests read the counts of full shelves and take
        // dishes from them afterwards.
        Slot = FloorFixture.Slot(group, removeCompleted: false);
        Shelf = new Entity("food shelf").Add(
            new FoodShelfScript
            {
                TableContainer = Slot,
                Shelfs = singles,
                PrefabItems =
                [
                    FloorFixture.Template(SubItemType.Food_0),
                    FloorFixture.Template(SubItemType.Food_1),
                    FloorFixture.Template(SubItemType.Food_2),
                ],
                OwnerId = "shelf",
            }
        );
        return Shelf;
    }
}
