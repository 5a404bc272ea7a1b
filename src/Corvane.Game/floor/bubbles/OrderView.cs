using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>One row of an order bubble: the recipe's icon and how many are still missing.</summary>
public class OrderView : Component
{
    /// <summary>Shows the icon named by a recipe's name.</summary>
    public Action<string>? ShowIcon { get; init; }

    /// <summary>Writes the count text.</summary>
    public Action<string>? ShowCount { get; init; }

    /// <summary>The icon shown, by recipe name.</summary>
    public string Icon { get; private set; } = "";

    /// <summary>The count text shown.</summary>
    public string Count { get; private set; } = "";

    /// <summary>Hides the row when the order is served; else shows the product's icon and the count.</summary>
    public void Show(Order order)
    {
        if (order.required == order.current)
        {
            Entity.SetActive(false);
            return;
        }

        Entity.SetActive(true);
        var id = GlobalValues.GetRecipeIdBySubItemType(order.subItemType);
        if (LocalConfig.Instance?.RecipeList.RecipeByIds.TryGetValue(id, out var recipe) == true)
        {
            Icon = recipe.Name;
            ShowIcon?.Invoke(Icon);
        }

        UpdateCount(order);
    }

    /// <summary>Sets the count text: the items still missing.</summary>
    public virtual void UpdateCount(Order order) =>
        SetCount((order.required - order.current).ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes a count text.</summary>
    protected void SetCount(string text)
    {
        Count = text;
        ShowCount?.Invoke(text);
    }
}
