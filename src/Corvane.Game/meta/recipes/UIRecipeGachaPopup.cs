using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The development's reveal: the tray belt spins to the drawn recipe's group, the tray shows the dish, and the
/// new-recipe card follows (which is where the development counts).
/// </summary>
public class UIRecipeGachaPopup : Component
{
    /// <summary>Popup asset key of the card that follows the reveal.</summary>
    public const string NewPopupKey = "RecipeNewPopup";

    /// <summary>The tray belt.</summary>
    public required GachaTraysMover _mover;

    /// <summary>The result trays.</summary>
    public required GachaTraysResult _result;

    private RecipeConfig? _recipe;
    private bool _cardRequested;

    /// <summary>The recipe being revealed.</summary>
    public RecipeConfig? Recipe => _recipe;

    /// <summary>The tray group of a rarity: standard and premium 0, deluxe and gourmet 1, divine 2.</summary>
    public static int Group(Rarity rarity) => (int)rarity / 2;

    protected override void OnCreate()
    {
        _mover.onCompleted += OnMoverCompleted;
        _result.onCompleted += OnResultCompleted;
    }

    protected override void OnDestroyed()
    {
        _mover.onCompleted -= OnMoverCompleted;
        _result.onCompleted -= OnResultCompleted;
    }

    /// <summary>Plays the reveal of <paramref name="recipe"/>.</summary>
    public virtual void Play(RecipeConfig recipe)
    {
        _recipe = recipe;
        _mover.Play(Group(recipe.Rarity));
    }

    /// <summary>The belt stopped: the tray of the recipe's group shows it.</summary>
    public void OnMoverCompleted()
    {
        if (_recipe is not { } recipe)
            return;
        _mover.Entity.SetActive(false);
        _result.ShowResult(Group(recipe.Rarity), new AssetRef(recipe.AssetRef));
    }

    /// <summary>The lid lifted: the new-recipe card opens and the reveal goes.</summary>
    public void OnResultCompleted()
    {
        // Once only: the card is where the development counts.
        if (_recipe is not { } recipe || _cardRequested)
            return;
        _cardRequested = true;
        GameEvents.showPopup.Raise(
            NewPopupKey,
            popup =>
            {
                popup.Get<UIRecipeNew>()?.Show(recipe);
                if (Entity.IsAlive())
                    World.Destroy(Entity);
            }
        );
    }
}
