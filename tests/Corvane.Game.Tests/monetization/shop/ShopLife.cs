using Corvane.Content;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Scenes;
using Corvane.Iap;
using Corvane.Services;
using Corvane.Services.Purchases;

namespace Corvane.Tests;

/// <summary>A fresh life with the shipped configuration, the real shop screen and a store that can be told to fail.</summary>
public sealed class ShopLife : IDisposable
{
    public ShopLife(
        TimeProvider? clock = null,
        Action<IapData>? catalogue = null,
        Action? beforeShop = null,
        IReadOnlyDictionary<string, decimal>? prices = null
    )
    {
        Meta = new MetaLife(clock);
        beforeShop?.Invoke();
        Remote = RemoteConfig.Current;
        ShippedConfiguration.ApplyTo(Remote);
        catalogue?.Invoke(Remote.IapShopConfig);
        Faults = new ServiceFaults();
        Store = new LocalPurchases(Meta.World, Faults, prices);
        Parts = ShopScreen.Build();
        Parts.Manager.Purchases = Store;
        Meta.Step();
        Parts.Manager.InitializePurchasing();
        Meta.Step();
    }

    public MetaLife Meta { get; }
    public RemoteConfig Remote { get; }
    public ServiceFaults Faults { get; }
    public LocalPurchases Store { get; }
    public ShopScreen.Parts Parts { get; }

    public RestaurantIap Manager => Parts.Manager;
    public IapPopup Shop => Parts.Shop;

    /// <summary>The shop row that sells a product.</summary>
    public IapItem Row(ProductId id) => Shop.Rows.Single(r => r._productData?.Item == id);

    /// <summary>Lets the store answer and the world settle.</summary>
    public void Settle() => Meta.Step(3);

    public void Dispose() => Meta.Dispose();
}
