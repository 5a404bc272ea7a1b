namespace Corvane;

/// <summary>One restaurant of the designer list.</summary>
public sealed class RestaurantConfig
{
    public string Name = "Map0";

    /// <summary>Address of the restaurant's scene.</summary>
    public string Scene = "Map0";

    public string Location = "Urban";

    public string StageName = "Stage 1";

    public float StartCash = 1000;

    public float UnlockCost = 1000;

    /// <summary>Cash per bill of a cash pile.</summary>
    public float MoneyUnitValue = 5;

    public RestaurantSize Size = RestaurantSize.Medium;

    public LevelDesignScriptableData Data = new();

    /// <summary>Skeleton data of its world-map card.</summary>
    public string SpineData = "";
}
