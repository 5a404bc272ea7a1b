using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A card of an owned recipe in the menu, which puts the recipe into the first empty slot.</summary>
public class CreateRestaurantAvailableItem : Component
{
    /// <summary>The card's button.</summary>
    public Button? _button;

    /// <summary>The new badge.</summary>
    public Entity? _new;

    private RecipeData? _itemData;

    /// <summary>The recipe on the card.</summary>
    public RecipeData? ItemData => _itemData;

    /// <summary>The card takes presses (it is not in a slot).</summary>
    public bool Interactable { get; private set; }

    /// <summary>What the card shows.</summary>
    public string Name { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string IncomeText { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string Icon { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string Background { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public int Stars { get; private set; }

    /// <summary>The screen's refresh of the card's pictures and texts.</summary>
    public Action<CreateRestaurantAvailableItem>? Changed { get; init; }

    /// <summary>Shows an owned recipe.</summary>
    public void Init(RecipeData data, string icon)
    {
        if (!Entity.ActiveSelf)
            Entity.SetActive(true);
        _itemData = data;
        var local = LocalConfig.Instance;
        var recipe = local?.RecipeList.RecipeByIds.GetValueOrDefault(data.Id);
        var rarity = recipe is null
            ? null
            : local?.RarityList.RarityByIds.GetValueOrDefault(recipe.Rarity);
        Background = rarity?.Background ?? "";
        Icon = icon;
        Name = recipe?.Name ?? "";
        IncomeText = "+" + Utils.FormatNumber(data.Income);
        Stars = rarity?.Star ?? 0;
        if (_new.IsAlive())
            _new.SetActive(data.IsNew);
        SetInteractable(true);
    }

    /// <summary>The card went into a slot: looked at (in memory only) and no longer pressable.</summary>
    public void Select()
    {
        if (_itemData is not null)
            _itemData.IsNew = false;
        if (_new.IsAlive())
            _new.SetActive(false);
        SetInteractable(false);
    }

    /// <summary>The card left its slot.</summary>
    public void Deselect() => SetInteractable(true);

    /// <summary>Hides the card.</summary>
    public void Hide()
    {
        _itemData = null;
        Entity.SetActive(false);
    }

    private void SetInteractable(bool value)
    {
        Interactable = value;
        if (_button is not null)
            _button.Interactable = value;
        Changed?.Invoke(this);
    }
}
