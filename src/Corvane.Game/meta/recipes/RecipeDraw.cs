using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The draws that pick the recipe of a development.</summary>
public static class RecipeDraw
{
    /// <summary>The draw for the development that follows <paramref name="developments"/> completed ones; none when nothing can be drawn.</summary>
    public static RecipeConfig? ForDevelopment(int developments) =>
        developments switch
        {
            0 => CalculateNewRecipe2Star(),
            1 => RandomBetweenFirstFoods(),
            _ => CalculateNewRecipeByRates(),
        };

    /// <summary>The first development: an unowned, available recipe of the premium rarity.</summary>
    public static RecipeConfig? CalculateNewRecipe2Star()
    {
        var local = LocalConfig.Instance;
        if (local is null)
            return null;
        var rarityWeight = local.RarityList.RarityByIds.TryGetValue(Rarity.Premium, out var rarity)
            ? rarity.Weight
            : 0;
        var levelWeight = LevelWeight(local, 0);
        return Pick(
            local.RecipeList.Recipes,
            recipe =>
                recipe.State == RecipeState.Available
                && LevelOf(recipe.Id) == 0
                && recipe.Rarity == Rarity.Premium
                    ? (recipe.BiasWeight + rarityWeight) * levelWeight
                    : 0f
        );
    }

    /// <summary>The second development: one of the welcome recipes, chosen evenly, owned or not.</summary>
    public static RecipeConfig? RandomBetweenFirstFoods()
    {
        var list = LocalConfig.Instance?.RecipeList;
        if (list is null || list.WelcomeIds.Length == 0)
            return null;
        var id = list.WelcomeIds[GameRandom.Range(0, list.WelcomeIds.Length)];
        return list.RecipeByIds.GetValueOrDefault(id);
    }

    /// <summary>Later developments: every available recipe, weighted by rarity and by its current mastery.</summary>
    public static RecipeConfig? CalculateNewRecipeByRates()
    {
        var local = LocalConfig.Instance;
        if (local is null)
            return null;
        return Pick(local.RecipeList.Recipes, recipe => RateWeight(local, recipe));
    }

    /// <summary>The weight of a recipe in the later draws; 0 for one that cannot be drawn.</summary>
    public static float RateWeight(LocalConfig local, RecipeConfig recipe)
    {
        if (recipe.State == RecipeState.Unavailable)
            return 0f;
        var rarityWeight = local.RarityList.RarityByIds.TryGetValue(recipe.Rarity, out var rarity)
            ? rarity.Weight
            : 0;
        return (recipe.BiasWeight + rarityWeight) * LevelWeight(local, LevelOf(recipe.Id));
    }

    /// <summary>
    /// A weighted pick in list order: r in [0, total] is walked down by the weights; a draw the walk cannot place (r of
    /// exactly 0, or float drift at the end) yields the last recipe of positive weight, never one of weight 0.
    /// </summary>
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, float> weight)
        where T : class
    {
        var weights = new float[entries.Count];
        var total = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            weights[i] = MathF.Max(weight(entries[i]), 0f);
            total += weights[i];
        }

        if (entries.Count == 0 || total <= 0f)
            return null;
        var r = GameRandom.Value * total;
        T? lastPositive = null;
        for (var i = 0; i < entries.Count; i++)
        {
            if (weights[i] <= 0f)
                continue;
            lastPositive = entries[i];
            if (r <= 0f)
                break;
            r -= weights[i];
            if (r <= 0f)
                return entries[i];
        }

        return lastPositive;
    }

    private static float LevelWeight(LocalConfig local, int level) =>
        local.MasteryList.MasteryByLevels.TryGetValue(level, out var mastery) ? mastery.Weight : 0f;

    private static int LevelOf(int id) =>
        GlobalValues.recipeByIds.TryGetValue(id, out var data) ? data.Level : 0;
}
