using System.Text.Json.Serialization;

namespace Corvane;

/// <summary>The recipes and the rules of their development.</summary>
public sealed class RecipeListConfig
{
    public bool AllowDevelopBySpice = true;

    public bool AllowDevelopByAds = true;

    public int DevelopFreeCount = 1;

    /// <summary>The two recipes offered when the first restaurant is created.</summary>
    public int[] WelcomeIds = [];

    /// <summary>Spice price of the n-th development.</summary>
    public float[] DevelopCosts = [];

    public RecipeConfig[] Recipes = [];

    /// <summary>Recipes by id, built by <see cref="LocalConfig"/>.</summary>
    [JsonIgnore]
    public Dictionary<int, RecipeConfig> RecipeByIds = [];
}
