namespace Corvane;

/// <summary>A recipe of the designer list.</summary>
public sealed class RecipeConfig
{
    public int Id;

    public string Name = "";

    public string Description = "";

    public Rarity Rarity;

    public float BiasWeight;

    /// <summary>Stacking height of the food item.</summary>
    public float ItemHeight;

    public string Icon = "";

    /// <summary>Address of the food model.</summary>
    public string AssetRef = "";

    public RecipeState State;
}
