using Corvane.Content.Screens.Kit;
using Corvane.Iap;

namespace Corvane.Content;

/// <summary>
/// The shop as shipped: the catalogue (the built-in value of the configuration's shop key, which a configured
/// catalogue replaces), the chest's rewards, and the art of every product and reward kind.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>The resource name of the shipped catalogue.</summary>
    public const string Resource = "shop-catalogue.json";

    /// <summary>The icon of the vehicle the premium pack frees.</summary>
    public const string VehicleIcon = "scooter";

    /// <summary>A fresh copy of the shipped catalogue.</summary>
    public static IapData Load() =>
        ConfigJson.Deserialize<IapData>(ShippedConfiguration.Read(Resource));

    /// <summary>The chest's rewards: the first claim gives 10 gems, later ones 3 gems or the restaurant's cash.</summary>
    public static RandomChestTable ChestTable() =>
        new()
        {
            Rewards =
            [
                new RewardRandomChest
                {
                    Type = CurrencyType.Gem,
                    Value = 10,
                    Ratio = 15,
                    FirstClaim = true,
                },
                new RewardRandomChest
                {
                    Type = CurrencyType.Gem,
                    Value = 3,
                    Ratio = 35,
                },
                new RewardRandomChest { Type = CurrencyType.Cash, Ratio = 50 },
            ],
        };

    /// <summary>The icons of the reward kinds.</summary>
    public static CurrencyList Currencies() =>
        new()
        {
            Currency =
            [
                Kind(CurrencyType.Cash, Icons.Cash),
                Kind(CurrencyType.Gem, Icons.Gem),
                Kind(CurrencyType.Spice, Icons.Spice),
                Kind(CurrencyType.RemoveAds, Icons.NoAds),
                Kind(CurrencyType.VehicleFree, VehicleIcon),
            ],
        };

    private static CurrencyDataImage Kind(CurrencyType type, string icon) =>
        new()
        {
            Type = type,
            Icon = icon,
            IconPackOffer = icon,
        };

    /// <summary>The art of every product.</summary>
    public static IconIapShop Art() =>
        new()
        {
            Icons =
            [
                Art(ProductId.SmallPackOfCash, Icons.Cash),
                Art(ProductId.MediumPackOfCash, Icons.Cash),
                Art(ProductId.LargePackOfCash, Icons.Cash),
                Art(ProductId.SmallPackOfGem, Icons.Gem),
                Art(ProductId.MediumPackOfGem, Icons.Gem),
                Art(ProductId.LargePackOfGem, Icons.Gem),
                Art(ProductId.NoAd, Icons.NoAds, "blue"),
                Art(ProductId.NoAdKickoffPack, Icons.PackKickoff, "blue"),
                Art(ProductId.NoAdCombo, Icons.NoAds, "blue"),
                Art(ProductId.StarterPack, Icons.PackStarter, "green"),
                Art(ProductId.MediumPackOfCashSaleOff, Icons.PackCashSale, "red"),
                Art(ProductId.LargePackOfCashSaleOff, Icons.PackCashSale, "red"),
                Art(ProductId.RandomChest, Icons.Chest, "gold"),
                Art(ProductId.SmallSpice, Icons.Spice),
                Art(ProductId.MediumSpice, Icons.Spice),
                Art(ProductId.LargeSpice, Icons.Spice),
                Art(ProductId.PremiumPack, Icons.PackPremium, "gold"),
            ],
        };

    private static IconIapElement Art(ProductId id, string icon, string title = "violet") =>
        new()
        {
            Id = id,
            Icon = icon,
            TitleBackground = title,
            IconButton = icon,
            PopupBackground = icon,
        };
}
