namespace Corvane;

/// <summary>The restaurants, indexed by GlobalValues.mapSuffixIds.</summary>
public sealed class RestaurantListConfig
{
    public RestaurantConfig[] Restaurants = [];
}
