using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A menu slot: one kitchen's dish, an empty place for one, or a locked place.</summary>
public class CreateRestaurantSelectedItem : Component
{
    /// <summary>One object per state, in state order: Selected, Available, Locked.</summary>
    public Entity?[] _objStates = [];

    /// <summary>The slot's button, which empties it.</summary>
    public Button? _button;

    /// <summary>The recipe icon, inside the Selected object.</summary>
    public Entity? _iconItem;

    /// <summary>The highlight a tutorial turns on.</summary>
    public Entity? _objHightLight;

    private SelectedItemState _state = SelectedItemState.Locked;
    private int _recipeId = -1;

    /// <summary>The slot's state.</summary>
    public SelectedItemState State => _state;

    /// <summary>The recipe in the slot; -1 when empty.</summary>
    public int RecipeId => _recipeId;

    /// <summary>What the slot shows of its recipe.</summary>
    public string Name { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string IncomeText { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string Icon { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string Background { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public int Stars { get; private set; }

    /// <summary>The screen's refresh of the slot's pictures and texts.</summary>
    public Action<CreateRestaurantSelectedItem>? Changed { get; init; }

    /// <summary>Shows the object of a state only; the button takes presses when the icon shows.</summary>
    public void SetState(SelectedItemState state)
    {
        _state = state;
        if (state != SelectedItemState.Selected)
            _recipeId = -1;
        for (var i = 0; i < _objStates.Length; i++)
        {
            var target = _objStates[i];
            if (target.IsAlive())
                target.SetActive(i == (int)state);
        }

        if (_button is not null)
            _button.Interactable = _iconItem.IsAlive() && _iconItem.ActiveInHierarchy;
        Changed?.Invoke(this);
    }

    /// <summary>Puts a recipe in the slot.</summary>
    public void SetSelected(
        int recipeId,
        string background,
        string icon,
        string name,
        string incomeText,
        int stars
    )
    {
        Background = background;
        Icon = icon;
        Name = name;
        IncomeText = incomeText;
        Stars = stars;
        SetState(SelectedItemState.Selected);
        _recipeId = recipeId;
        Changed?.Invoke(this);
    }

    /// <summary>Shows this many stars.</summary>
    public void SetStar(int count)
    {
        Stars = count;
        Changed?.Invoke(this);
    }

    /// <summary>Empties the slot.</summary>
    public void Deselect() => SetState(SelectedItemState.Available);

    /// <summary>Shows or hides the highlight.</summary>
    public void ActiveHightLight(bool active)
    {
        if (_objHightLight.IsAlive())
            _objHightLight.SetActive(active);
    }
}
