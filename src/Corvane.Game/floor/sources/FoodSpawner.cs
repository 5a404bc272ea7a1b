using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>A kitchen counter: its dishes take the model and height of the recipe chosen for its kitchen slot.</summary>
public sealed class FoodSpawner : ItemBaseSpawner
{
    private int _recipeId;

    /// <summary>The recipe its dishes show, read by <see cref="Init"/>.</summary>
    public int RecipeId
    {
        get => _recipeId;
        private set => _recipeId = value;
    }

    /// <summary>
    /// Reads the recipe saved for this kitchen slot on the current map (0 when none is saved) and gives the template its
    /// model and height.
    /// </summary>
    public override void Init()
    {
        RecipeId = Prefs.GetInt(
            GamePrefs.Format(KeySaveLoadDefine.KITCHEN_ITEM, GamePrefs.MapId, Id),
            0
        );
        var template = PrefabItem;
        if (template is null)
            return;
        var recipes = LocalConfig.Instance?.RecipeList.RecipeByIds;
        if (recipes is null || !recipes.TryGetValue(RecipeId, out var recipe))
        {
            Log.Error($"Kitchen '{Id}' serves recipe {RecipeId}, which the recipe list lacks.");
            return;
        }

        template.SetData(new AssetRef(recipe.AssetRef), recipe.ItemHeight);
    }

    protected override void OnSourceDestroyed() => PrefabItem?.ResetData();
}
