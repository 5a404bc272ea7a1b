namespace Corvane;

/// <summary>A restaurant's VIP and special-order settings.</summary>
public sealed class SpecialConfigMap
{
    /// <summary>VIPs come once this building has reached this level.</summary>
    public BuildingRequireData? StartSpawner;

    /// <summary>The restaurant has special orders.</summary>
    public bool HaveSpecialOrder;

    /// <summary>Special orders start once this building has reached this level.</summary>
    public BuildingRequireData? StartSpecialOrder;

    /// <summary>Items of a special order at restaurant level 0.</summary>
    public int BaseSpecialOrder = 1;

    /// <summary>Items added per restaurant level.</summary>
    public int IncreaseOrder;

    /// <summary>Items of a special order at a restaurant level.</summary>
    public int SpecialItem(int restaurantLevel) =>
        BaseSpecialOrder + restaurantLevel * IncreaseOrder;
}
