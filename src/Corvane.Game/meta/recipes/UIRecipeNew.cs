using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The new-recipe card. Showing it counts the development (and, for a recipe not owned, the new ownership); Continue
/// opens the mastery popup, which applies the mastery step.
/// </summary>
public class UIRecipeNew : Component
{
    private const int EffectStars = 2;

    private int _recipeId = -1;
    private bool _continued;

    /// <summary>The recipe shown; -1 before.</summary>
    public int RecipeId => _recipeId;

    /// <summary>The recipe's name.</summary>
    public string Name { get; private set; } = "";

    /// <summary>Icon address.</summary>
    public string Icon { get; private set; } = "";

    /// <summary>The rarity's background address.</summary>
    public string Background { get; private set; } = "";

    /// <summary>Stars shown.</summary>
    public int Stars { get; private set; }

    /// <summary>The sparkle of rarities with more than two stars shows.</summary>
    public bool EffectShown { get; private set; }

    /// <summary>Called after the card is filled, for the screen's pictures.</summary>
    public Action<UIRecipeNew>? Filled { get; init; }

    protected override void OnFirstFrame() => GameEvents.onRecipeNewOpen.Raise(this);

    protected override void OnDestroyed() => GameEvents.onRecipeNewClose.Raise();

    /// <summary>Counts the development and shows the recipe.</summary>
    public void Show(RecipeConfig config)
    {
        if (_recipeId >= 0)
            return;
        _recipeId = config.Id;
        RecipeProgress.CardShown(config);
        AnalyticFTUE.LogEvent("FTUE6_tut_recipe_popup");
        var rarity = LocalConfig.Instance?.RarityList.RarityByIds.GetValueOrDefault(config.Rarity);
        Name = config.Name;
        Icon = config.Icon;
        Background = rarity?.Background ?? "";
        Stars = rarity?.Star ?? 0;
        EffectShown = Stars > EffectStars;
        Filled?.Invoke(this);
    }

    /// <summary>Continue: the card goes and the mastery popup applies the step.</summary>
    public void ClickButtonContinue()
    {
        if (_recipeId < 0 || _continued)
            return;
        _continued = true;
        var id = _recipeId;
        World.Destroy(Entity);
        GameEvents.showPopup.Raise(
            UIRecipeItem.MasteryPopupKey,
            popup =>
            {
                if (popup.Get<UIMasteryUp>() is not { } mastery)
                    return;
                mastery.Show(RecipeProgress.Data(id));
                mastery.MasteryUp(true);
                GamePrefs.DevelopRecipeIdCached = -1;
            }
        );
    }
}
