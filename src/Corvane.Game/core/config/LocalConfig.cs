using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The designer data shipped with the game: restaurants, rarities, masteries and recipes, with lookup tables built
/// when the component is created.
/// </summary>
public sealed class LocalConfig : FastSingleton<LocalConfig>
{
    public RestaurantListConfig RestaurantList = new();

    public RarityListConfig RarityList = new();

    public MasteryListConfig MasteryList = new();

    public RecipeListConfig RecipeList = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
            return;
        BuildLookups();
    }

    /// <summary>Rebuilds the lookup tables from the lists; a repeated key keeps its first entry and is logged.</summary>
    public void BuildLookups()
    {
        RarityList.RarityByIds = Index(RarityList.Rarities, rarity => rarity.Id, "rarity");
        MasteryList.MasteryByLevels = Index(
            MasteryList.Masteries,
            mastery => mastery.Level,
            "mastery level"
        );
        RecipeList.RecipeByIds = Index(RecipeList.Recipes, recipe => recipe.Id, "recipe id");
    }

    private static Dictionary<TKey, TValue> Index<TKey, TValue>(
        TValue[] entries,
        Func<TValue, TKey> key,
        string what
    )
        where TKey : notnull
    {
        var table = new Dictionary<TKey, TValue>();
        foreach (var entry in entries)
        {
            if (!table.TryAdd(key(entry), entry))
                Log.Error(
                    $"Designer data lists {what} {key(entry)} twice; the first entry is used."
                );
        }

        return table;
    }
}
