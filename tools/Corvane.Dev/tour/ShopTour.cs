using Corvane.Iap;

namespace Corvane.Dev.Tour;

/// <summary>What the tour does to show the shop, its popups and each offer.</summary>
internal static class ShopTour
{
    private const string Location = "tour";

    /// <summary>Opens the shop at a section.</summary>
    public static void Open(ViewType view) => GameEvents.ShopOpen.Raise(Location, view);

    /// <summary>Opens the gem popup, as a short gem payment does.</summary>
    public static void GemPopup()
    {
        Open(ViewType.Gem);
        GameEvents.GemPopup.Raise(Location, true);
    }

    /// <summary>Opens the shop at the chest and claims it, which shows the claim popup.</summary>
    public static void ClaimChest()
    {
        Open(ViewType.Chest);
        IapPopup.Instance?.GetRandomChestView.OnClickFree();
    }

    /// <summary>Raises an offer by its own trigger and opens the shop on its card.</summary>
    public static void Offer(ProductId id)
    {
        if (RestaurantIap.Instance?.DicProductData.GetValueOrDefault(id) is not { } row)
            return;
        GameEvents.RecurringTimeShow.Raise(row.TriggerData);
        Open(ViewType.Default);
    }
}
