using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A recipe card of the grid: stars, icon, background, name, income and the new badge.</summary>
public class UIRecipeItem : Component
{
    /// <summary>Popup asset key of the mastery popup a card opens.</summary>
    public const string MasteryPopupKey = "MasteryUpPopup";

    private RecipeData? _data;

    /// <summary>The recipe shown, if any.</summary>
    public RecipeData? Data => _data;

    /// <summary>Stars shown: the rarity's star count.</summary>
    public int Stars { get; private set; }

    /// <summary>Icon address.</summary>
    public string Icon { get; private set; } = "";

    /// <summary>Background address of the rarity.</summary>
    public string Background { get; private set; } = "";

    public string Name { get; private set; } = "";

    /// <summary>"+" and the income factor; a recipe not owned shows its level-1 income.</summary>
    public string IncomeText { get; private set; } = "";

    /// <summary>The new badge shows.</summary>
    public bool NewShown { get; private set; }

    /// <summary>Fills the card from a recipe's state.</summary>
    public virtual void SetData(RecipeData data)
    {
        _data = data;
        var local = LocalConfig.Instance;
        if (local is null || !local.RecipeList.RecipeByIds.TryGetValue(data.Id, out var recipe))
        {
            Log.Error($"Recipe {data.Id} has no designer entry; its card stays empty.");
            return;
        }

        var rarity = local.RarityList.RarityByIds.GetValueOrDefault(recipe.Rarity);
        Stars = rarity?.Star ?? 0;
        Icon = recipe.Icon;
        Background = rarity?.Background ?? "";
        Name = recipe.Name;
        var income = data.Income > 0 ? data.Income : RecipeProgress.FirstLevelIncome(recipe);
        IncomeText = "+" + Utils.FormatNumber(income);
        NewShown = data.IsNew;
    }

    /// <summary>Sets the card's active state when it differs.</summary>
    public void Active(bool active)
    {
        if (Entity.ActiveSelf != active)
            Entity.SetActive(active);
    }

    /// <summary>Looks at the recipe (the badge goes, in memory only) and opens its mastery popup.</summary>
    public void ClickItem()
    {
        if (_data is not { } data)
            return;
        data.IsNew = false;
        NewShown = false;
        GameEvents.showPopup.Raise(
            MasteryPopupKey,
            popup =>
            {
                if (popup.Get<UIMasteryUp>() is { } mastery)
                    mastery.Show(data);
            }
        );
    }
}
