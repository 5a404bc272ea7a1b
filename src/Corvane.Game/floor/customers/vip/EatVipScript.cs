using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A VIP's meals: it orders <see cref="CustomerVipConfig.OrderNumber"/> times per visit, each order several items of
/// one kitchen's dish, served at its table, with a tip after each. When the restaurant's special-order timer has run
/// out and the table allows it, an order becomes a special order on the special spot: served by the player only, not
/// eaten, ended by its popup; the VIP then leaves without the wine bar and without dirtying its seat.
/// </summary>
public sealed class EatVipScript : EatScript
{
    /// <summary>Preference key of the first special order's tutorial arrow, set once it is done.</summary>
    public const string TutorialArrowKey = "TUT_ARROW_SPECIAL_ORDER";

    /// <summary>Text of the guide line to the first special order.</summary>
    public const string ServeSpecialText = "Serve special order";

    private const float SpotDelaySeconds = 1f;

    private CustomerVipConfig _config = new();
    private SpecialConfigMap _specialConfigMap = new();
    private double _orderTime;
    private int _orderNumber;
    private bool _isSpecial;
    private bool _specialFinished;

    /// <summary>The special-order spot with its own bubble.</summary>
    public OrderSpecialController? OrdersScriptSpecial { get; init; }

    /// <summary>Orders finished in this visit.</summary>
    public int OrderNumber => _orderNumber;

    /// <summary>True while the current order is a special order.</summary>
    public bool IsSpecial => _isSpecial;

    /// <summary>Seconds since 2020-01-01 when the current order was made.</summary>
    public double OrderTime => _orderTime;

    /// <summary>The restaurant's special-order settings, given by the VIP spawner.</summary>
    public SpecialConfigMap SpecialConfigMap
    {
        get => _specialConfigMap;
        set => _specialConfigMap = value;
    }

    /// <summary>A VIP never waits for wine.</summary>
    public static bool IsWaitingWine() => false;

    /// <summary>Restores an order in progress: its lines (priced again), its number, moment and special state.</summary>
    public void SetOrder(List<Order> orders, int orderNumber, double orderTime, bool isSpecial)
    {
        SetOrder(orders);
        _orderNumber = orderNumber;
        _orderTime = orderTime;
        _isSpecial = isSpecial;
        UpdateSpecialState();
    }

    /// <summary>
    /// Ends a special order once (its popup has closed on a complete order): the meal completes, the table accepts
    /// guests again and the next special order may come after the interval.
    /// </summary>
    public void FinishSpecialOrder()
    {
        if (!_isSpecial || _specialFinished)
            return;
        _specialFinished = true;
        Completed(false);
        if (_table.IsAlive())
            _table.SeatAcceptable = true;
        GlobalValues.nextTimeSpecialOrder = GameTime.Time + _config.SpecialInterval;
        if (_tableFood.IsAlive())
            GameEvents.removeLineArrowFocusPosition.Raise(_tableFood.Transform.Position);
    }

    /// <summary>The order is eaten up: tip, and the next order, or the end of the visit after the last.</summary>
    public override void Done()
    {
        IsDone = true;
        _orders = null;
        PayTip();
        _orderNumber++;
        if (_orderNumber < _config.OrderNumber)
        {
            ShowOrderLoop2();
            StartEating();
            return;
        }

        if (!_isSpecial)
            Completed(false);
    }

    /// <summary>The base sit-down; the per-frame eating runs only for an ordinary order.</summary>
    public override void StartEating()
    {
        base.StartEating();
        if (!_isSpecial)
            return;
        Enabled = false;
        Delay.Call(SpotDelaySeconds, ShowSpecialSpot, realTime: true, owner: this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _config = RemoteConfig.Current.CustomerVipConfig;
        if (OrdersScriptSpecial is null)
            return;
        OrdersScriptSpecial.OrderScript.Init();
        OrdersScriptSpecial.onPopupOpened += OnSpecialPopupOpened;
        OrdersScriptSpecial.onPopupClosed += OnSpecialPopupClosed;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Tween.Kill(this);
        if (OrdersScriptSpecial is null)
            return;
        OrdersScriptSpecial.onPopupOpened -= OnSpecialPopupOpened;
        OrdersScriptSpecial.onPopupClosed -= OnSpecialPopupClosed;
    }

    /// <summary>A new order, made only when there is none: special when the timer allows and the table too.</summary>
    protected override void CreateOrders()
    {
        if (_orders is { Count: > 0 })
            return;
        _orderTime = Utils.GetSecondsTotal();
        _isSpecial =
            OrdersScriptSpecial is not null
            && GameTime.Time >= GlobalValues.nextTimeSpecialOrder
            && _table?.AllowSpecialOrder == true;
        UpdateSpecialState();
        var count = _isSpecial
            ? Math.Max(1, _specialConfigMap.SpecialItem(GamePrefs.RestaurantLevel))
            : GameRandom.Range(_config.MinItemPerOrder, _config.MaxItemPerOrder + 1);
        var product = DrawFood();
        _orders =
        [
            new Order
            {
                subItemType = product,
                itemType = ItemType.Food,
                required = count,
                current = 0,
                isSpecial = _isSpecial,
            },
        ];
        CalculatePayment();
        onOrderCreated?.Invoke();
        if (!_isSpecial)
            return;
        AnalyticFTUE.LogEvent("FTUE5_first_special_order");
        AnalyticSpecialOrder.LogEvent(CountSOEventType.show, EventClaimType.free, count);
    }

    /// <summary>An ordinary order on the bubble; a special one on the special spot with its countdown.</summary>
    protected override void ShowOrder()
    {
        if (!_isSpecial || OrdersScriptSpecial is null)
        {
            base.ShowOrder();
            return;
        }

        OrdersScript.Entity.SetActive(false);
        OrdersScriptSpecial.Show(_orders ?? [], _orderTime, _table?.GetIncome() ?? 0f);
    }

    /// <summary>Carry orders on the seat's slot; staff are asked only for an ordinary order.</summary>
    protected override void CreateCarryOrders()
    {
        if (!_tableFood.IsAlive() || _orders is null)
            return;
        foreach (var order in _orders)
            _tableFood.AddCarryOrder(
                new CarryOrder
                {
                    itemType = order.itemType,
                    subItemType = order.subItemType,
                    require = order.required,
                    isSpecial = order.isSpecial,
                }
            );
        if (!_isSpecial)
            _tableFood.CallCarryOrder();
    }

    /// <summary>Counts an item on the slot; the last item of a special order opens its popup.</summary>
    protected override void OnTableSlotTakeFood(SubItemType type)
    {
        base.OnTableSlotTakeFood(type);
        if (!_isSpecial)
            return;
        Prefs.SetInt(TutorialArrowKey, 1);
        if (_tableFood.IsAlive())
            GameEvents.removeLineArrowFocusPosition.Raise(_tableFood.Transform.Position);
        AnalyticSpecialOrder.LogEvent(
            CountSOEventType.serve,
            EventClaimType.free,
            _orders is { Count: > 0 } lines ? lines[0].required : 0
        );
        if (IsCompletedOrders)
            OrdersScriptSpecial?.Complete();
    }

    /// <summary>An ordinary order reads its bubble; a special one the special spot's.</summary>
    protected override void CheckCompleted()
    {
        if (_isSpecial && OrdersScriptSpecial is not null)
            IsCompletedOrders = OrdersScriptSpecial.OrderScript.IsCompleted;
        else
            base.CheckCompleted();
    }

    // A running special order parks the timer (no second one) and closes the table to the seat checker.
    private void UpdateSpecialState()
    {
        if (!_isSpecial)
            return;
        GlobalValues.nextTimeSpecialOrder = float.MaxValue;
        if (_table.IsAlive())
            _table.SeatAcceptable = false;
    }

    // Only dishes: the wine station is no kitchen a VIP orders from.
    private static SubItemType DrawFood()
    {
        var foods = GlobalValues.kitchens.FindAll(k => k.IsAlive() && k.ItemType == ItemType.Food);
        return foods.Count == 0
            ? SubItemType.Food_0
            : foods[GameRandom.Range(0, foods.Count)].SubItemType;
    }

    private void ShowSpecialSpot()
    {
        if (!_isSpecial || OrdersScriptSpecial is null)
            return;
        OrdersScriptSpecial.SetPositionBycamera();
        if (Prefs.GetInt(TutorialArrowKey, 0) == 1 || !_tableFood.IsAlive())
            return;
        GameEvents.callCameraFocus.Raise(Transform.LocalPosition, static () => { });
        GameEvents.callLineArrowFocusPosition.Raise(
            new LineArrowPosition(_tableFood.Transform.Position, ServeSpecialText, false)
        );
    }

    private void OnSpecialPopupOpened() => Prefs.SetInt(TutorialArrowKey, 1);

    private void OnSpecialPopupClosed()
    {
        if (OrdersScriptSpecial?.OrderScript.IsCompleted == true)
            FinishSpecialOrder();
    }
}
