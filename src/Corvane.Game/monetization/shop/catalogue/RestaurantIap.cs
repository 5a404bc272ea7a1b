using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Purchases;

namespace Corvane.Iap;

/// <summary>
/// The shop manager, one for the app's life: indexes the configured catalogue once, groups the offers by the trigger
/// that raises them, buys store products and grants what a paid product holds.
/// </summary>
public sealed class RestaurantIap : Component
{
    private const string ShopLocation = "iap_shop";

    private static RestaurantIap? s_instance;

    /// <summary>The catalogue holder and product art.</summary>
    public required IapRemote _iapRemote;

    /// <summary>The reward icons.</summary>
    public required CurrencyList _currencyList;

    /// <summary>The shop screen, built once the catalogue is indexed.</summary>
    public IapPopup? _iapPopup;

    /// <summary>The store; the services' one when none was given.</summary>
    public IPurchaseService? Purchases { get; set; }

    /// <summary>The manager of this life, or none.</summary>
    public static RestaurantIap? Instance => s_instance.OrNone();

    /// <summary>Indexed rows by product: the first row of a product wins.</summary>
    public Dictionary<ProductId, ProductData> DicProductData { get; } = [];

    /// <summary>The offer rows, grouped by trigger.</summary>
    public List<RecurringDataType> ListData { get; } = [];

    /// <summary>The catalogue that was indexed.</summary>
    public IapData IapShopConfig { get; private set; } = new();

    /// <summary>Why rows of the configured catalogue were left out; empty when it was sound.</summary>
    public IReadOnlyList<string> Problems { get; private set; } = [];

    /// <summary>True once the catalogue is indexed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True while a store purchase waits for its answer; the screens refuse a second one meanwhile.</summary>
    public bool IsPurchasing { get; private set; }

    private IPurchaseService? Store => Purchases ?? GameServices.Current?.Purchases;

    protected override void OnCreate()
    {
        s_instance = this;
        Entity.KeepAcrossScenes();
        if (RemoteConfig.Loaded)
        {
            InitializePurchasing();
            return;
        }

        GameEvents.onRemoteConfigLoaded += InitializePurchasing;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRemoteConfigLoaded -= InitializePurchasing;
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Indexes the configured catalogue and builds the shop; runs once per app run.</summary>
    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        var data = RemoteConfig.Current.IapShopConfig ?? new IapData();
        var problems = CatalogueCheck.Clean(data);
        Problems = problems;
        if (problems.Count > 0)
            Log.Warning(
                "The shop catalogue has faults, shown without those rows: "
                    + string.Join("; ", problems)
            );
        IapShopConfig = data;
        _iapRemote.Data = data;
        InitPackage(data.Gems);
        InitPackage(data.Cash);
        InitPackage(data.Spices);
        InitPackage(data.Products);
        // A saved game from before the store kept ownership hands its flags over once, before the shop reads the store.
        if (Store is ISavedOwnership { OwnershipKept: false } saved)
            saved.TakeOver(PurchaseFlags.OwnedProducts(data));
        _iapPopup?.OnStart();
    }

    private void InitPackage(List<ProductData> rows)
    {
        foreach (var row in rows)
        {
            DicProductData.TryAdd(row.Item, row);
            if (row.Currency == CurrencyType.RealMoney && !string.IsNullOrWhiteSpace(row.Id))
                Store?.Register(row.Id, (StoreProductKind)row.Type);
            if (row.Offer == OfferType.Permanent || row.TriggerData.Trigger == TriggerType.None)
                continue;
            var group = ListData.Find(g => g.Trigger == row.TriggerData.Trigger);
            if (group is null)
            {
                group = new RecurringDataType { Trigger = row.TriggerData.Trigger };
                ListData.Add(group);
            }

            group.ListData.Add(row);
        }
    }

    /// <summary>The offer rows of one trigger, or none.</summary>
    public List<ProductData>? GetListProductData(TriggerType trigger) =>
        ListData.Find(g => g.Trigger == trigger)?.ListData;

    /// <summary>The first offer row that the trigger raises, or none.</summary>
    public ProductData? GetProductData(TriggerData triggerData) =>
        GetListProductData(triggerData.Trigger)?.Find(r => r.TriggerData.Matched(triggerData));

    /// <summary>The row icon of a reward kind, or none.</summary>
    public string? GetIconReward(CurrencyType type) => _currencyList.GetIcon(type);

    /// <summary>The store's price of a row (text and amount), or none when the store lists none.</summary>
    public StorePrice? Price(ProductData row) =>
        string.IsNullOrWhiteSpace(row.Id) || Store is not { } store ? null : store.Price(row.Id);

    /// <summary>True when the store reports a non-consumable row as the player's.</summary>
    public bool IsOwned(ProductData row) =>
        row.Type == ProductKind.NonConsumable
        && !string.IsNullOrWhiteSpace(row.Id)
        && Store?.IsOwned(row.Id) == true;

    /// <summary>The store's price text of a row, empty when the store has none.</summary>
    public string PriceText(ProductData row) => Price(row)?.Text ?? "";

    /// <summary>
    /// Buys a store product; on completion grants it and tells <paramref name="done"/> true. A failed or cancelled
    /// purchase grants nothing, tells the player why, and tells <paramref name="done"/> false.
    /// </summary>
    public void OnBuyProduct(
        Entity? productTransform,
        ProductData productData,
        Action<bool>? done = null,
        bool isFirstBuy = false
    )
    {
        if (IsPurchasing)
        {
            done?.Invoke(false);
            return;
        }

        if (Store is not { } store)
        {
            PlayerNotices.Show("The store is not available. Nothing was taken.");
            done?.Invoke(false);
            return;
        }

        IsPurchasing = true;
        GlobalValues.PackName = productData.Item.ToString();
        store.Buy(
            productData.Id,
            result =>
            {
                IsPurchasing = false;
                PlayerNotices.Show(result.Message);
                if (!result.Succeeded)
                {
                    OnFailedProduct();
                    done?.Invoke(false);
                    return;
                }

                OnCompleteBuy(productTransform, productData.Item, isFirstBuy);
                AnalyticFTUE.Shop("FTUE20_shop_buy_success");
                AnalyticFTUE.Shop("FTUE20_shop_buy_items_success");
                done?.Invoke(true);
                Prefs.Save();
            }
        );
    }

    /// <summary>Logs a purchase the store refused or the player cancelled.</summary>
    public void OnFailedProduct()
    {
        var location = GlobalValues.IsPopupPack ? "popup_offer" : "btnshop";
        AnalyticShop.ShopBuySuccess("shop_buy_items_fail", location, GlobalValues.PackName);
        if (GlobalValues.IsPopupPack)
            AnalyticShop.IapPack("iap_pack_buy_fail", GlobalValues.PackName);
    }

    /// <summary>Grants every reward of a paid product; gems count twice on a first buy.</summary>
    public void OnCompleteBuy(Entity? productTransform, ProductId productId, bool isFirstBuy)
    {
        if (!DicProductData.TryGetValue(productId, out var row))
        {
            Log.Warning($"The product {productId} is not in the catalogue; nothing is granted.");
            return;
        }

        var name = productId.ToString();
        var from = productTransform?.Transform.Position ?? default;
        foreach (var reward in row.Rewards)
        {
            switch (reward.Type)
            {
                case CurrencyType.Cash:
                    GlobalValues.AddCash(reward.Value, true);
                    AnalyticGameplay.ResourceIncome(ShopLocation, name, "cash", reward.Value);
                    FlyIn(CurrencyType.Cash, from, reward.Value);
                    break;
                case CurrencyType.Gem:
                    GlobalValues.Diamond += isFirstBuy ? reward.Value * 2 : reward.Value;
                    AnalyticGameplay.ResourceIncome(ShopLocation, name, "gem", reward.Value);
                    FlyIn(CurrencyType.Gem, from, reward.Value);
                    break;
                case CurrencyType.RemoveAds:
                    GlobalValues.NoAds = true;
                    GameEvents.BuyProduct.Raise(ProductId.NoAd);
                    GameEvents.RemoveAdsComplete.Raise();
                    break;
                case CurrencyType.Spice:
                    GlobalValues.Spice += reward.Value;
                    AnalyticGameplay.ResourceIncome(ShopLocation, name, "spice", reward.Value);
                    FlyIn(CurrencyType.Spice, from, reward.Value);
                    break;
                case CurrencyType.VehicleFree:
                    GamePrefs.IsVehicleFree = true;
                    break;
            }
        }

        GameEvents.BuyProduct.Raise(row.Item);
        GameEvents.HideOfferPackButton.Raise(row);
    }

    /// <summary>Raises the coin fly-in of a grant toward the shop's bars.</summary>
    public static void FlyIn(CurrencyType type, System.Numerics.Vector3 from, int amount) =>
        GameEvents.OnCollectingReward.Raise(
            type,
            new CollectingData
            {
                startTransform = from,
                goldStart = 0,
                goldEnd = amount,
            },
            ScreenType.Shop
        );
}
