using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The manage screen: every floor spot on offer, cheapest remaining cost first, bought from the list instead of on the
/// floor, and above it up to two sponsor offers. It lives hidden in the restaurant from the start and keeps its rows
/// up to date while hidden; only its backdrop, which holds the window, is shown and hidden.
/// </summary>
public sealed class UIManageUpgrade : Component
{
    /// <summary>Most sponsor cards shown at once.</summary>
    public const int MaxOffersShown = 2;

    private const float WindowGrow = 0.2f;

    public required Func<UiRect, ItemManageUpgrade> _upgradeAsset;
    public required UiRect _contentTransform;
    public required UiRect _rectScroll;
    public required Entity _shadow;
    public required Transform _window;
    public Button? _closeButton;
    public UpgradeOfferData _offerData = new();
    public required Func<UiRect, ItemUpgradeOffer> _upgradeOffer;
    public required UiRect _contentOffer;
    public required Entity _textNotUpgrade;

    /// <summary>Height one shown offer card takes from the list.</summary>
    public float _itemHeight = 250f;

    /// <summary>The list's anchored y once the offers are laid out.</summary>
    public float _positionY = -175f;

    private readonly List<ItemManageUpgrade> _itemManage = [];
    private readonly Dictionary<string, ItemManageUpgrade> _dictionaryUpgrades = [];
    private readonly List<KeyValuePair<UpgradeOfferType, ItemUpgradeOffer>> _dictionaryOffer = [];
    private float _rectHeight;
    private bool _isOpen;
    private bool _offersBuilt;

    /// <summary>The rows, in list order.</summary>
    public IReadOnlyList<ItemManageUpgrade> Rows => _itemManage;

    /// <summary>The sponsor cards, in the order they were made.</summary>
    public IEnumerable<ItemUpgradeOffer> Offers => _dictionaryOffer.Select(p => p.Value);

    /// <summary>Open, or opening after its delay.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>The backdrop and window are shown.</summary>
    public bool IsShown => _shadow.ActiveSelf;

    /// <summary>The list area's height now.</summary>
    public float ListHeight => _rectScroll.SizeDelta.Y;

    protected override void OnCreate()
    {
        _rectHeight = _rectScroll.SizeDelta.Y;
        _shadow.SetActive(false);
        GameEvents.onUpgradeObjectActived += OnUpgradeObjectActived;
        UIButtonEvent.ManageUpgradeOpen += OpenScreen;
        UIButtonEvent.ManageUpgradeClose += CloseScreen;
        GameEvents.GetUpgradeOffer += GetUpgradeOffer;
        GameEvents.onCashUpdated += OnCashUpdated;
        if (_closeButton is not null)
            _closeButton.Clicked += OnClickClose;
    }

    protected override void OnFirstFrame() => BuildOffers();

    protected override void OnDestroyed()
    {
        GlobalValues.waitingForManageUpgrade = false;
        if (_shadow.IsAlive() && _shadow.ActiveSelf)
        {
            GlobalValues.ManageUpgradeBuild = false;
            GlobalValues.allowAutoCameraFocus = true;
            GlobalValues.popupCount--;
        }

        GameEvents.onUpgradeObjectActived -= OnUpgradeObjectActived;
        UIButtonEvent.ManageUpgradeOpen -= OpenScreen;
        UIButtonEvent.ManageUpgradeClose -= CloseScreen;
        GameEvents.GetUpgradeOffer -= GetUpgradeOffer;
        GameEvents.onCashUpdated -= OnCashUpdated;
    }

    private void OnCashUpdated(float from, float to, bool animated) => UpdateInfo();

    private void OnUpgradeObjectActived(UpgradeObject spot, UpgradeType type, bool active)
    {
        if (active)
        {
            if (spot.IsAlive())
                CreateItem(spot, type);
            return;
        }

        if (!string.IsNullOrWhiteSpace(spot.Id) && _dictionaryUpgrades.ContainsKey(spot.Id))
        {
            RemoveItem(spot.Id);
            SortItem();
        }
    }

    /// <summary>Adds a row for a spot now on offer; a spot that has a row keeps its first one.</summary>
    public void CreateItem(UpgradeObject spot, UpgradeType type)
    {
        if (_dictionaryUpgrades.ContainsKey(spot.Id))
            return;
        // Rows are made at once, by the screen of the running restaurant, so none can arrive after it ended.
        var row = _upgradeAsset(_contentTransform);

        row.OnInit(spot, type, OnItemUpgrade);
        _dictionaryUpgrades[spot.Id] = row;
        _itemManage.Add(row);
        SortItem();
        // The cash gift is worth at least the full cost of every spot ever offered.
        if (GamePrefs.RestaurantBoosterCashUpgrade < spot.CashRequired)
            GamePrefs.RestaurantBoosterCashUpgrade = spot.CashRequired;
    }

    /// <summary>Takes a row out and destroys it.</summary>
    public void RemoveItem(string id)
    {
        if (!_dictionaryUpgrades.Remove(id, out var row))
            return;
        _itemManage.Remove(row);
        if (row.IsAlive())
            World.Destroy(row.Entity);
    }

    /// <summary>Orders the rows by what is left to pay, equal ones in the order they came.</summary>
    public void SortItem()
    {
        var sorted = _itemManage.OrderBy(r => r.CashRemain).ToList();
        _itemManage.Clear();
        _itemManage.AddRange(sorted);
        for (var i = 0; i < _itemManage.Count; i++)
            _itemManage[i].Transform.SetSiblingIndex(i);
        _textNotUpgrade.SetActive(_itemManage.Count == 0);
    }

    /// <summary>A row completed its upgrade: refresh it while its spot is still offered, else drop it.</summary>
    public void OnItemUpgrade(string id)
    {
        if (!_dictionaryUpgrades.TryGetValue(id, out var row))
            return;
        if (row.UpgradeObject.IsAlive() && row.UpgradeObject.Entity.ActiveInHierarchy)
        {
            row.Refresh();
            return;
        }

        RemoveItem(id);
        SortItem();
    }

    /// <summary>Refreshes every row and card and tells the HUD whether anything is affordable.</summary>
    public void UpdateInfo()
    {
        var affordable = false;
        foreach (var row in _itemManage)
            affordable |= row.Refresh();
        var paidOut = _itemManage.Where(r => r.CashRemain <= 0f).Select(r => r.Id).ToList();
        foreach (var id in paidOut)
            RemoveItem(id);
        if (paidOut.Count > 0)
            SortItem();
        foreach (var (type, card) in _dictionaryOffer)
        {
            if (type == UpgradeOfferType.Cash)
                card.Refresh();
        }

        GameEvents.ManageUpgradeNotification.Raise(affordable);
        _textNotUpgrade.SetActive(_itemManage.Count == 0);
    }

    private void BuildOffers()
    {
        if (_offersBuilt)
            return;
        _offersBuilt = true;
        foreach (var data in _offerData.Offer)
        {
            if (Prefs.HasKey(data.Type.ToString()) || _dictionaryOffer.Any(p => p.Key == data.Type))
                continue;
            var card = _upgradeOffer(_contentOffer);
            card.OnInit(data);
            card.Entity.SetActive(false);
            _dictionaryOffer.Add(new(data.Type, card));
        }
    }

    /// <summary>
    /// Shows at most two cards in order and shortens the list by their height; the table and staff offers then show
    /// only once some table or staff post is past its first level.
    /// </summary>
    public void CheckOffer()
    {
        // The list is shortened only by the cards that really show, or a hidden card leaves a gap above the rows.
        var count = 0;
        foreach (var (type, card) in _dictionaryOffer)
        {
            var show = count < MaxOffersShown && Eligible(type);
            card.Entity.SetActive(show);
            if (show)
                count++;
        }

        _rectScroll.SizeDelta = new Vector2(
            _rectScroll.SizeDelta.X,
            _rectHeight - _itemHeight * count
        );
        _rectScroll.AnchoredPosition = new Vector2(_rectScroll.AnchoredPosition.X, _positionY);
    }

    private static bool Eligible(UpgradeOfferType type) =>
        type switch
        {
            UpgradeOfferType.Table => GlobalValues.AllTables.Any(t => t.IsAlive() && t.Level > 1),
            UpgradeOfferType.Staff => GlobalValues.AllStaff.Any(s => s.IsAlive() && s.Level > 1),
            _ => true,
        };

    /// <summary>Grants a watched sponsor offer.</summary>
    public void GetUpgradeOffer(UpgradeOfferType type, int modelIndex)
    {
        if (modelIndex == 0)
            return;
        var index = _dictionaryOffer.FindIndex(p => p.Key == type);
        if (index < 0)
            return;
        var card = _dictionaryOffer[index].Value;
        if (type == UpgradeOfferType.Cash)
        {
            CloseScreen();
            var amount = GamePrefs.RestaurantBoosterCashUpgrade;
            GlobalValues.AddCash(amount, true);
            AnalyticGameplay.ResourceIncome("manage_upgrade_offer", "ads", "cash", (int)amount);
            GameEvents.OnCollectingReward.Raise(
                CurrencyType.Cash,
                new CollectingData { startTransform = _window.Position, goldEnd = (int)amount },
                ScreenType.Game
            );
        }
        else
        {
            card.Entity.SetActive(false);
            _dictionaryOffer.RemoveAt(index);
            Prefs.SetInt(type.ToString(), 1);
        }

        CheckOffer();
    }

    /// <summary>Opens after a delay of real time; not over a level-up popup, nor while open or opening.</summary>
    public void OpenScreen(float delay)
    {
        if (GlobalValues.isLevelUp || _isOpen)
            return;
        _isOpen = true;
        AnalyticManageUpgrade.Show();
        GlobalValues.waitingForManageUpgrade = true;
        StartRoutine(OpenLater(delay));
    }

    private IEnumerator OpenLater(float delay)
    {
        if (delay > 0f)
            yield return Wait.RealSeconds(delay);
        GlobalValues.allowAutoCameraFocus = false;
        GlobalValues.waitingForManageUpgrade = false;
        if (!_shadow.ActiveSelf)
            GlobalValues.popupCount++;
        _window.LocalScale = Vector3.Zero;
        _shadow.SetActive(true);
        GameEvents.OnLevelUpOnTop.Raise(true);
        Tween.Scale(_window, 1f, WindowGrow).Ease(Ease.Flash);
        UpdateInfo();
        CheckOffer();
    }

    /// <summary>Hides the screen and gives the popup count back.</summary>
    public void CloseScreen()
    {
        if (_shadow.ActiveSelf)
        {
            GlobalValues.popupCount--;
            GlobalValues.ManageUpgradeBuild = false;
            GlobalValues.allowAutoCameraFocus = true;
            _shadow.SetActive(false);
            _isOpen = false;
        }

        GameEvents.OnLevelUpOnTop.Raise(false);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        AnalyticManageUpgrade.Off();
        UIButtonEvent.ManageUpgradeClose.Raise();
    }
}
