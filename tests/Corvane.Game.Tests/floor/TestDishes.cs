namespace Corvane.Tests.Floor;

/// <summary>
/// The dishes the floor tests cook, by id: each with a model of its own and a stacking height unlike the others, so a
/// stack shows which dish it holds.
/// </summary>
public static class TestDishes
{
    /// <summary>The first <paramref name="count"/> dishes: burger, steak, fries.</summary>
    public static RecipeConfig[] First(int count) =>
        [
            .. new[]
            {
                Dish(0, "Burger", 0.25f),
                Dish(1, "Steak", 0.2f),
                Dish(2, "Fries", 0.3f),
            }.Take(count),
        ];

    private static RecipeConfig Dish(int id, string name, float height) =>
        new()
        {
            Id = id,
            Name = name,
            AssetRef = $"Food_{name}",
            ItemHeight = height,
        };
}
