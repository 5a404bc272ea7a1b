namespace Corvane;

/// <summary>The saved contents of a restaurant's food shelves: dishes on shelf 0, 1, 2...</summary>
public sealed class FoodShelfData
{
    public int[] FoodCounts = [];
}
