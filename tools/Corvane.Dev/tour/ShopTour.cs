using Corvane.Iap;
using Corvane.Services;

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

    /// <summary>
    /// Opens the shop and buys the no-ads card from a store told how to answer (fail, be cancelled, or answer later
    /// than the pictures take), so that the store's message, or the cover that waits for it, shows.
    /// </summary>
    public static void StorePurchase(TourMoment moment, Action<ServiceFaults> answer)
    {
        if (GameServices.Current is not { } services)
            return;
        answer(services.Faults);
        Open(ViewType.Default);
        moment.Settle();
        IapPopup.Instance?.DictionaryPack.GetValueOrDefault(ProductId.NoAd)?.OnBuyStore();
        moment.Settle();
    }

    /// <summary>Raises an offer by its own trigger and opens the shop on its card.</summary>
    public static void Offer(ProductId id)
    {
        if (RestaurantIap.Instance?.DicProductData.GetValueOrDefault(id) is not { } row)
            return;
        GameEvents.RecurringTimeShow.Raise(row.TriggerData);
        Open(ViewType.Default);
    }

    /// <summary>Raises every offer by its own trigger, closes the popup they open and shows their cards together.</summary>
    public static void AllCards()
    {
        RaiseAll();
        Open(ViewType.Default);
    }

    /// <summary>Raises every offer and closes its popup, so that the offer buttons show on their own.</summary>
    public static void Buttons() => RaiseAll();

    private static void RaiseAll()
    {
        if (RestaurantIap.Instance is not { } shop)
            return;
        foreach (var row in shop.IapShopConfig.Products)
        {
            if (row.Offer == OfferType.Permanent)
                continue;
            GameEvents.RecurringTimeShow.Raise(row.TriggerData);
            if (RecurringPopupOpen() is { } popup)
                popup.OnClosePopup();
        }
    }

    private static RecurringPopup? RecurringPopupOpen() =>
        Corvane.Engine.Scenes.World.Current?.Find<RecurringPopup>() is { IsOpen: true } popup
            ? popup
            : null;
}
