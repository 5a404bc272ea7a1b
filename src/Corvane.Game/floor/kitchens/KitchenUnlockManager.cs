using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Decides which kitchen areas of the restaurant are open, places the beef kitchen beside the vegetable one or alone
/// in the middle, and has the chef of each open area created. Outside the first restaurant both open at once.
/// </summary>
public sealed class KitchenUnlockManager : Component
{
    private RestaurantSize _mapSize;

    /// <summary>The vegetable kitchen area.</summary>
    public Entity? VegetableKitchen { get; init; }

    /// <summary>The area of the vegetable kitchen's chef.</summary>
    public Entity? ChefKitchen { get; init; }

    /// <summary>The beef kitchen.</summary>
    public Entity? BeefKitchen { get; init; }

    /// <summary>The beef kitchen's place beside the vegetable kitchen.</summary>
    public Transform? PosKitchenBeef { get; init; }

    /// <summary>The beef kitchen's place when it stands alone.</summary>
    public Transform? PosMiddle { get; init; }

    /// <summary>Seconds of the vegetable area's reveal; nothing reads it.</summary>
    public float DurationShowVegetable { get; init; }

    /// <summary>The spawner of the chefs, on the same object.</summary>
    public ChefSpawner? ChefSpawn { get; init; }

    /// <summary>The size of the current restaurant.</summary>
    public RestaurantSize MapSize => _mapSize;

    /// <summary>Starts creating the chef of a slot.</summary>
    public void SpawnChef(int index) => (ChefSpawn ?? Get<ChefSpawner>())?.SpawnPerChef(index);

    /// <summary>Opens the beef kitchen (all buildings ready, or the tutorial shows the kitchen) and re-applies the vegetable area.</summary>
    public void ManualUnlockKitchenBeef()
    {
        GamePrefs.UnlockedBeefKitchen = true;
        ShowBeefKitchen();
        GamePrefs.UnlockedKitchen_1 = _mapSize != RestaurantSize.Small;
        ApplyVegetableArea();
    }

    /// <summary>Re-applies the vegetable area's state.</summary>
    public void TestKitchen() => ApplyVegetableArea();

    protected override void OnCreate()
    {
        _mapSize = CurrentRestaurant()?.Size ?? RestaurantSize.Small;
        if (!GamePrefs.IsFirstPlayMap)
        {
            GamePrefs.UnlockedBeefKitchen = true;
            GamePrefs.UnlockedKitchen_1 = _mapSize != RestaurantSize.Small;
        }

        ShowBeefKitchen();
        GameEvents.manualUnlockKitchenBeef += ManualUnlockKitchenBeef;
    }

    protected override void OnFirstFrame()
    {
        SpawnChef(0);
        ApplyVegetableArea();
    }

    protected override void OnDestroyed() =>
        GameEvents.manualUnlockKitchenBeef -= ManualUnlockKitchenBeef;

    private void ShowBeefKitchen()
    {
        if (!GamePrefs.UnlockedBeefKitchen || !BeefKitchen.IsAlive())
            return;
        BeefKitchen.SetActive(true);
        var place = GamePrefs.UnlockedKitchen_1 ? PosKitchenBeef : PosMiddle;
        if (place is not null)
            BeefKitchen.Transform.Position = place.Position;
    }

    private void ApplyVegetableArea()
    {
        var open = GamePrefs.UnlockedKitchen_1;
        VegetableKitchen?.SetActive(open);
        ChefKitchen?.SetActive(open);
        if (open)
            SpawnChef(1);
    }

    private static RestaurantConfig? CurrentRestaurant()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants;
        var slot = GamePrefs.MapId;
        if (restaurants is null || slot < 0 || slot >= GlobalValues.mapSuffixIds.Length)
            return null;
        var index = GlobalValues.mapSuffixIds[slot];
        return index >= 0 && index < restaurants.Length ? restaurants[index] : null;
    }
}
