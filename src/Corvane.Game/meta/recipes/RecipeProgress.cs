using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The steps of a development after its draw, as the reveal screens apply them.</summary>
public static class RecipeProgress
{
    /// <summary>
    /// The new-recipe card is shown: the development counts, the recipe waits for its mastery step, and an unowned
    /// recipe becomes new and counts as owned.
    /// </summary>
    public static void CardShown(RecipeConfig recipe)
    {
        GamePrefs.DevelopeRecipeCount += 1;
        GamePrefs.DevelopRecipeIdCached = recipe.Id;
        var data = Data(recipe.Id);
        if (data.Level > 0)
            return;
        data.IsNew = true;
        GamePrefs.OwnRecipeCount += 1;
    }

    /// <summary>The player continued from the card: the waiting recipe takes its mastery step.</summary>
    public static void ApplyMasteryStep(int recipeId)
    {
        if (GamePrefs.DevelopRecipeIdCached != recipeId)
        {
            Log.Warning($"Recipe {recipeId} has no development waiting; its mastery is unchanged.");
            return;
        }

        Data(recipeId).LevelUp();
        GamePrefs.DevelopRecipeIdCached = -1;
    }

    /// <summary>The live state of a recipe, created and registered when missing.</summary>
    public static RecipeData Data(int recipeId)
    {
        if (GlobalValues.recipeByIds.TryGetValue(recipeId, out var data))
            return data;
        data = new RecipeData(recipeId);
        GlobalValues.recipeByIds[recipeId] = data;
        return data;
    }

    /// <summary>The level-1 income factor of a recipe, shown on cards of recipes not owned yet.</summary>
    public static float FirstLevelIncome(RecipeConfig recipe)
    {
        var local = LocalConfig.Instance;
        if (
            local is null
            || !local.MasteryList.MasteryByLevels.TryGetValue(1, out var mastery)
            || !local.RarityList.RarityByIds.TryGetValue(recipe.Rarity, out var rarity)
        )
            return 0f;
        return mastery.Value * rarity.Value / 100f;
    }
}
