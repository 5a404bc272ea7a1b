using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane.Iap;

/// <summary>
/// The shop screen: pack cards (the no-ads card and raised offers), the cash, gem and spice sections and the chest.
/// It is built once the catalogue is indexed, opens on <see cref="GameEvents.ShopOpen"/> at the section asked for,
/// and runs the chest and the card countdowns every frame, open or not.
/// </summary>
public sealed class IapPopup : Component
{
    private const float ChestHintDelay = 0.2f;
    private const float ScrollDelay = 0.1f;

    private static IapPopup? s_instance;

    public required IapRemote _iapRemote;

    /// <summary>The window, hidden while closed.</summary>
    public required Entity _window;

    /// <summary>The dimming behind the window, hidden while closed.</summary>
    public required Entity _background;

    public required Button _buttonClose;

    /// <summary>Makes a row of a section under its parent.</summary>
    public required Func<ViewType, ProductData, IapItem> _makeRow;

    /// <summary>Makes a pack card (true: the no-ads card) at a place among the cards.</summary>
    public required Func<ProductData, bool, int, PackItem> _makeCard;

    public required Entity _cashView;
    public required Entity _gemView;
    public required Entity _spiceView;
    public required RandomChestView _randomChestView;

    /// <summary>The shop's cash bar, shown only in a restaurant.</summary>
    public Entity? _cashBar;

    /// <summary>Moves the list to a section.</summary>
    public Action<ViewType>? _scrollTo;

    private readonly Dictionary<ProductId, PackItem> _dictionaryPack = [];
    private readonly Dictionary<ProductId, IapItem> _dictionaryCash = [];
    private bool _isLoad = true;
    private string _location = "";
    private ViewType _viewType;

    /// <summary>The shop of this life, or none.</summary>
    public static IapPopup? Instance => s_instance.OrNone();

    public bool IsOpen { get; private set; }

    public string Location => _location;

    public IReadOnlyDictionary<ProductId, PackItem> DictionaryPack => _dictionaryPack;

    public RandomChestView GetRandomChestView => _randomChestView;

    /// <summary>The rows of the sections, in the order they were made.</summary>
    public List<IapItem> Rows { get; } = [];

    /// <summary>True once the screen is built.</summary>
    public bool IsBuilt => !_isLoad;

    protected override void OnCreate()
    {
        s_instance = this;
        _window.SetActive(false);
        _background.SetActive(false);
        _buttonClose.Clicked += OnClose;
        GameEvents.BuyProduct += OnBuyProduct;
        GameEvents.RecurringTimeShow += OnRecurringTimeShow;
        GameEvents.ShopOpen += OnShow;
        GameEvents.RandomChestClick += OnRandomChestClick;
        UIManager.IsRandomChestCoolingDown = () => _randomChestView.IsCooldown;
    }

    protected override void OnDestroyed()
    {
        GameEvents.BuyProduct -= OnBuyProduct;
        GameEvents.RecurringTimeShow -= OnRecurringTimeShow;
        GameEvents.ShopOpen -= OnShow;
        GameEvents.RandomChestClick -= OnRandomChestClick;
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Builds the screen from the indexed catalogue; once.</summary>
    public void OnStart()
    {
        if (!_isLoad || RestaurantIap.Instance is not { IsInitialized: true } shop)
            return;
        var data = shop.IapShopConfig;
        _iapRemote.Data = data;
        for (var i = 0; i < data.Products.Count; i++)
        {
            var row = data.Products[i];
            var ownedInStore = shop.IsOwned(row);
            if (
                ownedInStore
                || (row.Type == ProductKind.NonConsumable && GlobalValues.BuyIAPGet(row.Item) == 1)
            )
            {
                // What the store owns counts as bought, and an owned no-ads product restores no-ads, whatever happened
                // to the saved flags (a new version of the game wipes them, the store keeps its purchases).
                if (ownedInStore)
                    GlobalValues.BuyIAPSet(row.Item);
                if (row.Item != ProductId.StarterPack)
                    GlobalValues.NoAds = true;
                continue;
            }

            if (row.Offer != OfferType.Permanent)
            {
                CheckProductId(row);
                continue;
            }

            if (GlobalValues.NoAds || _dictionaryPack.ContainsKey(row.Item))
                continue;
            _dictionaryPack[row.Item] = _makeCard(row, true, i);
        }

        Fill(data.Cash, ViewType.Cash, _cashView, true);
        Fill(data.Gems, ViewType.Gem, _gemView, false);
        Fill(data.Spices, ViewType.Spice, _spiceView, false);
        _randomChestView.OnInit(data.RandomChest);
        _isLoad = false;
    }

    private void Fill(List<ProductData> rows, ViewType view, Entity section, bool keep)
    {
        var any = false;
        foreach (var row in rows)
        {
            if (!row.Remote)
                continue;
            any = true;
            var item = _makeRow(view, row);
            item.OnInit(row, _iapRemote.Icon.GetIcon(row.Item), this);
            Rows.Add(item);
            if (keep)
                _dictionaryCash.TryAdd(row.Item, item);
        }

        section.SetActive(any);
    }

    /// <summary>Opens the shop at a section; ignored while open.</summary>
    public void OnShow(string location, ViewType viewType)
    {
        if (IsOpen)
            return;
        var inRestaurant = UIManager.Instance is not null;
        _cashBar?.SetActive(inRestaurant);
        IsOpen = true;
        AdsController.IsShopOpen = true;
        GlobalValues.popupCount += 1;
        AnalyticFTUE.Shop("FTUE20_shop_btn_click");
        AnalyticShop.Shop("shop_btn_click", location);
        _location = location;
        _viewType = viewType;
        _background.SetActive(true);
        _window.SetActive(true);
        if (_isLoad)
            OnStart();
        _cashView.SetActive(inRestaurant && _dictionaryCash.Count > 0);
        AnalyticShop.Shop("shop_show", location);
        // The list is laid out on the first frame it shows; the scroll to the section waits for that.
        _scrollTo?.Invoke(ViewType.Default);
        StartRoutine(Utils.DelayAction(ScrollDelay, () => _scrollTo?.Invoke(viewType)));
        if (viewType == ViewType.Chest && _randomChestView.IsFree)
            StartRoutine(Utils.DelayAction(ChestHintDelay, _randomChestView.TutorialShow));
        GameEvents.onResetUIOrder.Raise();
        AdsController.ShowBanner(BannerAdsPosition.Shop);
        foreach (var row in _dictionaryCash.Values)
            row.UpdatePriceReward();
    }

    /// <summary>Closes the shop.</summary>
    public void OnClose()
    {
        if (!IsOpen)
            return;
        SoundManager.Instance?.PlayUIClick();
        _background.SetActive(false);
        _window.SetActive(false);
        AnalyticShop.Shop("shop_show_off", _location);
        if (_viewType is ViewType.Cash or ViewType.Gem or ViewType.Spice)
        {
            // Over the skin shop the bars stay on top, where that shop wants them.
            if (Skin.SkinPopup.Instance?.IsOpen == true)
                GameEvents.onSetUIOnTop.Raise();
            else
                GameEvents.onResetUIOrder.Raise();
        }
        IsOpen = false;
        AdsController.IsShopOpen = false;
        GlobalValues.popupCount = Math.Max(0, GlobalValues.popupCount - 1);
        AdsController.ShowBanner(
            UIManager.Instance is not null ? BannerAdsPosition.Play : BannerAdsPosition.WorldMap
        );
    }

    /// <summary>A product was granted: its card goes and stays gone.</summary>
    public void OnBuyProduct(ProductId id)
    {
        AnalyticShop.ShopBuySuccess("shop_buy_items_success", _location, id.ToString());
        if (GlobalValues.IsPopupPack)
            AnalyticShop.IapPack("iap_pack_buy_success", id.ToString());
        if (!_dictionaryPack.TryGetValue(id, out var card))
            return;
        card.Entity.SetActive(false);
        GlobalValues.BuyIAPSet(id);
    }

    /// <summary>
    /// An offer trigger fired: its card is shown with a fresh countdown and a fresh record, unless the product was
    /// bought or it takes away the ads that are gone already.
    /// </summary>
    public void OnRecurringTimeShow(TriggerData triggerData)
    {
        if (RestaurantIap.Instance?.GetProductData(triggerData) is not { } row)
            return;
        if (GlobalValues.BuyIAPGet(row.Item) == 1 || (row.IsNoAds && GlobalValues.NoAds))
            return;
        var card = CreatePack(row);
        card.LoadTime(row);
        SaveProductId(row);
    }

    /// <summary>Finds where a raised offer stands in its windows and shows or hides its card.</summary>
    public void CheckProductId(ProductData row)
    {
        var key = row.Item.ToString();
        if (!Prefs.HasKey(key))
            return;
        RecurringTimeSave record;
        try
        {
            record = ConfigJson.Deserialize<RecurringTimeSave>(Prefs.GetString(key, "{}"));
        }
        catch (System.Text.Json.JsonException)
        {
            Log.Warning(
                $"The saved offer {key} could not be read; the offer waits for its trigger."
            );
            Prefs.DeleteKey(key);
            return;
        }

        var check = OfferWindows.At(row, record, GameClock.Now);
        if (check.Moved is { } moved)
            Prefs.SetString(key, ConfigJson.Serialize(moved));
        _dictionaryPack.TryGetValue(row.Item, out var card);
        if (!check.Shown)
        {
            card?.Entity.SetActive(false);
            return;
        }

        if (GlobalValues.BuyIAPGet(row.Item) == 1 || (row.IsNoAds && GlobalValues.NoAds))
            return;
        var shown = card ?? CreatePack(row);
        shown.LoadTime(check.MinutesLeft);
        shown.Entity.SetActive(true);
        if (card is null)
            GameEvents.ShowOfferPackButton.Raise(row, check.MinutesLeft * 60f);
    }

    /// <summary>Starts the saved record of an offer at its first window, now.</summary>
    public static void SaveProductId(ProductData row) =>
        Prefs.SetString(
            row.Item.ToString(),
            ConfigJson.Serialize(
                new RecurringTimeSave
                {
                    Trigger = row.TriggerData.Trigger,
                    Id = row.Item,
                    StartTime = GameClock.Now.Ticks,
                    Index = 0,
                }
            )
        );

    /// <summary>Shows the card of an offer, making it on first use.</summary>
    public PackItem CreatePack(ProductData row)
    {
        if (!_dictionaryPack.TryGetValue(row.Item, out var card))
        {
            var index =
                row.Offer == OfferType.TimeLimited
                    ? 0
                    : Math.Max(0, RestaurantIap.Instance?.IapShopConfig.Products.IndexOf(row) ?? 0);
            card = _makeCard(row, false, index);
            _dictionaryPack[row.Item] = card;
        }

        card._isOff = false;
        card.Entity.SetActive(true);
        return card;
    }

    /// <summary>Claims the chest at once: free or by ad.</summary>
    public void OnRandomChestClick(bool isFree)
    {
        if (isFree)
            _randomChestView.OnClickFree();
        else
            _randomChestView.OnClickFreeAds();
    }

    protected override void OnUpdate()
    {
        _randomChestView.OnUpdateTime();
        var dt = GameTime.UnscaledDelta;
        foreach (var card in _dictionaryPack.Values)
            card.OnUpdateTime(dt);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            _randomChestView.SaveTime();
    }

    protected override void OnSave() => _randomChestView.SaveTime();

    protected override void OnQuit() => _randomChestView.SaveTime();
}
