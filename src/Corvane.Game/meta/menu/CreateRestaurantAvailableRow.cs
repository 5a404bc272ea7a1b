using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A row of the menu's recipe cards.</summary>
public class CreateRestaurantAvailableRow : Component
{
    /// <summary>The cards of the row, three in the layout.</summary>
    public List<CreateRestaurantAvailableItem> _items = [];

    /// <summary>The cards of the row.</summary>
    public IReadOnlyList<CreateRestaurantAvailableItem> Items => _items;
}
