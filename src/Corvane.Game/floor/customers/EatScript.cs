using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Serving;

namespace Corvane;

/// <summary>
/// A customer's order and meal: creates the order, prices it, shows the bubble, asks staff through the seat's slot,
/// hands the order to the carrying routine, eats one item per use duration, tips and reports completion. It is
/// disabled until the customer sits down, so food that arrives early waits on the slot.
/// </summary>
public class EatScript : Component
{
    /// <summary>Name of the animator's eating flag.</summary>
    public const string IsEatingParameter = "IsEating";

    /// <summary>Name of the animator's idle pose parameter: 0 and 1 eating, 2 normal.</summary>
    public const string IdleStateParameter = "IdleState";

    /// <summary>Idle pose value of a customer who is not eating.</summary>
    public const int NormalIdleState = 2;

    /// <summary>Meals begun since the start that use the short tutorial duration.</summary>
    public const int TutorialMeals = 2;

    private const float ResetModelSeconds = 0.25f;
    private static readonly Vector3 _defaultPos = Vector3.Zero;
    private static readonly Vector3 s_tipLift = new(0f, 1f, 0f);

    /// <summary>The table or VIP room.</summary>
    protected TableObject? _table;

    /// <summary>The food slot of the customer's seat.</summary>
    protected TableContainerScript? _tableFood;

    /// <summary>The order lines.</summary>
    protected List<Order>? _orders;

    private OrdersScript? _ordersScript;
    private CustomerCarryScript? _carryScript;
    private Component? _animatorState;
    private FoodShelfScript? _foodShelf;
    private bool _keepLastItem;
    private float _tip;
    private float _doneTime;
    private float _timer;
    private float _payment;
    private float _duration;
    private int _foodStack;
    private bool _isCompletedOrders;
    private bool _isDone;

    /// <summary>Raised when the meal is over.</summary>
    public Action? onCompleted;

    /// <summary>Raised when a new order list has been created.</summary>
    public Action? onOrderCreated;

    /// <summary>Raised when the seat's slot has received the whole order.</summary>
    public Action? onOrderCompleted;

    /// <summary>The character model, moved back to rest when the meal ends.</summary>
    public Transform? Model { get; init; }

    /// <summary>The character's animator.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The order bubble.</summary>
    public required OrdersScript OrdersScript
    {
        get =>
            _ordersScript
            ?? throw new InvalidOperationException($"{Entity.Name} has no order bubble.");
        init => _ordersScript = value;
    }

    /// <summary>Eating animation variation, enabled while eating.</summary>
    public Component? AnimatorState
    {
        get => _animatorState;
        init => _animatorState = value;
    }

    /// <summary>The customer's carrying routine.</summary>
    public required CustomerCarryScript CarryScript
    {
        get =>
            _carryScript
            ?? throw new InvalidOperationException($"{Entity.Name} has no carrying routine.");
        init => _carryScript = value;
    }

    /// <summary>When set, the last item of a meal stays on the slot until the meal completes.</summary>
    public bool KeepLastItem
    {
        get => _keepLastItem;
        init => _keepLastItem = value;
    }

    /// <summary>The food slot of the customer's seat.</summary>
    public TableContainerScript? TableFood => _tableFood;

    /// <summary>The order lines, or none before ordering.</summary>
    public List<Order>? Orders => _orders;

    /// <summary>True once the meal is done.</summary>
    public bool IsDone
    {
        get => _isDone;
        protected set => _isDone = value;
    }

    /// <summary>Engine time set when the meal is done.</summary>
    public float DoneTime => _doneTime;

    /// <summary>Seconds per item of the current meal.</summary>
    public float Duration => _duration;

    /// <summary>Items on the slot not yet eaten.</summary>
    public int FoodStack => _foodStack;

    /// <summary>True once the slot has received the whole order.</summary>
    public bool IsCompletedOrders
    {
        get => _isCompletedOrders;
        protected set => _isCompletedOrders = value;
    }

    /// <summary>The shelf the food is fetched from.</summary>
    public FoodShelfScript? FoodShelf
    {
        private get => _foodShelf;
        set => _foodShelf = value;
    }

    /// <summary>Tip factor.</summary>
    public float Tip
    {
        get => _tip;
        set => _tip = value;
    }

    /// <summary>Binds the meal to a table and a seat's slot; with <paramref name="addCallback"/> the slot reports here.</summary>
    public void SetTable(TableObject table, TableContainerScript? tableSlot, bool addCallback)
    {
        GlobalValues.eatingCount++;
        _duration =
            GlobalValues.isTutorial && GlobalValues.eatingCount <= TutorialMeals
                ? RemoteConfig.Current.FirstCustomerEatDuration
                : table.GetUseDuration();
        _table = table;
        _tableFood = tableSlot;
        if (addCallback && tableSlot is not null)
            tableSlot.onItemTaken = OnTableSlotTakeFood;
    }

    /// <summary>Creates the order, shows it and asks staff for it through the slot.</summary>
    public void ShowOrderLoop2()
    {
        CreateOrders();
        ShowOrder();
        CreateCarryOrders();
    }

    /// <summary>Replaces the order lines and prices them again (a restore).</summary>
    public void SetOrder(List<Order> foodOrders)
    {
        _orders = foodOrders;
        CalculatePayment();
    }

    /// <summary>Starts the carrying routine on the shelf for the current orders.</summary>
    public virtual void TakeFoodFromShelf()
    {
        if (FoodShelf is null)
        {
            Log.Warning($"{Entity.Name} was sent for food without a shelf.");
            return;
        }

        CarryScript.TakeItems(FoodShelf, _orders);
    }

    /// <summary>Counts one fetched item on the first order line of its product.</summary>
    public void OnTakeFoodFromShelf(SubItemType type)
    {
        var line = _orders?.Find(o => o.subItemType == type);
        if (line is not null)
            line.current++;
        ShowOrder();
    }

    /// <summary>The sit-down part of the meal: shows eating, opens the slot and puts the carried food on it.</summary>
    public virtual void StartEating()
    {
        AnimatorState?.Enabled = true;
        Animator?.SetFloat(IdleStateParameter, GameRandom.Range(0, 2));
        Animator?.SetBool(IsEatingParameter, true);
        Enabled = true;
        _isCompletedOrders = false;
        _isDone = false;
        _foodStack = 0;
        _timer = 0f;
        SetTableState();
        DropFoodOnTable();
    }

    /// <summary>The meal is done: tips and completes.</summary>
    public virtual void Done()
    {
        _isDone = true;
        _doneTime = GameTime.Time + RemoteConfig.Current.CustomerEatDoneTime;
        Completed(true);
    }

    /// <summary>Ends the meal: tips when asked, clears the slot, rests the model and reports.</summary>
    public void Completed(bool payTip)
    {
        if (payTip)
            PayTip();
        while (_tableFood.IsAlive() && _tableFood.CanPop())
            UseItem();
        AnimatorState?.Enabled = false;
        Animator?.SetBool(IsEatingParameter, false);
        Animator?.SetBool(CustomerBase.IsSittingParameter, false);
        Animator?.SetFloat(IdleStateParameter, NormalIdleState);
        if (Model is not null)
            Tween.LocalMove(Model, _defaultPos, ResetModelSeconds);
        if (_tableFood.IsAlive())
            _tableFood.onItemTaken = null;
        Enabled = false;
        onCompleted?.Invoke();
        GameEvents.onCustomerEatCompleted?.Invoke();
    }

    /// <summary>Switches the seat's slot off.</summary>
    public virtual void ReleaseTable()
    {
        if (_tableFood.IsAlive())
            _tableFood.Active(false);
    }

    /// <summary>What the customer pays at the reception.</summary>
    public float GetPayment() => _payment;

    /// <summary>Mirrors the order bubble.</summary>
    public void SetOrderViewFlipX(bool value) => OrdersScript.FlipX = value;

    /// <summary>The tip factor used for the tip.</summary>
    protected virtual float GetTip() => Tip;

    /// <summary>Takes the top item off the slot and destroys it.</summary>
    protected virtual void UseItem()
    {
        var item = _tableFood.IsAlive() ? _tableFood.Pop() : null;
        if (item is not null)
            World.Destroy(item.Entity);
    }

    /// <summary>Opens the slot for deliveries and shows it the orders.</summary>
    protected virtual void SetTableState()
    {
        if (!_tableFood.IsAlive())
            return;
        _tableFood.Orders = _orders;
        _tableFood.Active(true);
        _tableFood.ActiveCollider(true);
    }

    /// <summary>Puts the carried food onto the slot.</summary>
    protected virtual void DropFoodOnTable() => CarryScript.DropItem(_tableFood);

    /// <summary>Asks staff, through the slot, for each order line.</summary>
    protected virtual void CreateCarryOrders()
    {
        if (!_tableFood.IsAlive() || _orders is null)
            return;
        foreach (var order in _orders)
        {
            _tableFood.AddCarryOrder(
                new CarryOrder
                {
                    itemType = order.itemType,
                    subItemType = order.subItemType,
                    require = order.required,
                    isSpecial = order.isSpecial,
                }
            );
        }

        _tableFood.CallCarryOrder();
    }

    /// <summary>A one-item order from the menu, made only when there is none yet.</summary>
    protected virtual void CreateOrders()
    {
        if (_orders is { Count: > 0 })
            return;
        var foods = GlobalValues.availableFoods;
        var product =
            foods.Count == 0 ? SubItemType.Food_0 : foods[GameRandom.Range(0, foods.Count)];
        _orders =
        [
            new Order
            {
                subItemType = product,
                itemType = ItemType.Food,
                required = 1,
                current = 0,
            },
        ];
        CalculatePayment();
        onOrderCreated?.Invoke();
        TutorialEvents.callStep?.Invoke(TutorialStep.CustomerShowOrder);
    }

    /// <summary>An item arrived on the seat's slot.</summary>
    protected virtual void OnTableSlotTakeFood(SubItemType type)
    {
        if (_foodStack == 0)
            _timer = _duration;
        _foodStack++;
        ShowOrder();
        CheckCompleted();
        if (!_isCompletedOrders)
            return;
        onOrderCompleted?.Invoke();
        if (!_tableFood.IsAlive())
            return;
        _tableFood.ActiveCollider(false);
        _tableFood.Orders = null;
    }

    /// <summary>Reads from the bubble whether the whole order has arrived.</summary>
    protected virtual void CheckCompleted() => _isCompletedOrders = OrdersScript.IsCompleted;

    /// <summary>The table or VIP room of the meal, or none.</summary>
    public TableObject? Table => _table;

    /// <summary>Shows the order lines on the bubble.</summary>
    protected virtual void ShowOrder() => OrdersScript.Show(_orders ?? []);

    protected override void OnCreate() => OrdersScript.Init();

    protected override void OnUpdate()
    {
        if (_foodStack < 1)
            return;
        _timer -= GameTime.Delta * (1f + GlobalValues.npcBonusWorkSpeed);
        if (_timer > 0f)
            return;
        _foodStack--;
        if (!(_foodStack == 0 && KeepLastItem))
            UseItem();
        if (_foodStack == 0)
            Done();
        else
            _timer += _duration;
    }

    protected override void OnDestroyed()
    {
        if (Model is not null)
            Tween.Kill(Model);
    }

    /// <summary>Prices the order lines: their recipes' income times the table's.</summary>
    protected void CalculatePayment()
    {
        var sum = 0f;
        foreach (var order in _orders ?? [])
        {
            var recipeId = GlobalValues.GetRecipeIdBySubItemType(order.subItemType);
            var income = GlobalValues.recipeByIds.TryGetValue(recipeId, out var recipe)
                ? recipe.Income
                : 0f;
            sum += income * order.required;
        }

        _payment = sum * (_table?.GetIncome() ?? 0f);
    }

    /// <summary>Pays the tip factor times the table's income onto the table's pile.</summary>
    protected void PayTip()
    {
        var pile = _table?.MoneyArea;
        if (_table is null || !pile.IsAlive())
            return;
        var amount = GetTip() * _table.GetIncome();
        if (amount <= 0f)
            return;
        pile.AddMoneyToStack(Transform.LocalPosition + s_tipLift, amount, true, false);
        GameEvents.onCustomerTipped?.Invoke(amount);
    }
}
