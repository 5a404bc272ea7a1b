using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The spot of a VIP's special order: its bubble with the dishes, the reward and the countdown, and a zone at the
/// VIP where the player, standing still with empty hands, opens the special-order popup. The last dish served opens
/// it too. It hides when the order is complete or its time has run out.
/// </summary>
public sealed class OrderSpecialController : Component
{
    /// <summary>Asset key of the special-order popup.</summary>
    public const string PopupKey = "OrderSpecialPopup";

    private const float CameraDistance = 3f;
    private const float DropGraceSeconds = 1f;

    private List<Order> _orders = [];
    private bool _canOpenPopup = true;
    private float _reward;

    /// <summary>Raised when the spot opens its popup.</summary>
    public Action? onPopupOpened;

    /// <summary>Raised when that popup starts to close.</summary>
    public Action? onPopupClosed;

    /// <summary>The special bubble.</summary>
    public required OrdersSpecialScript OrderScript { get; init; }

    /// <summary>The zone at the VIP; off until the meal has begun.</summary>
    public required BoxCollider BoxCollider { get; init; }

    /// <summary>The cash reward, fixed when the order is first shown.</summary>
    public float Reward => _reward;

    /// <summary>The dishes of the order.</summary>
    public IReadOnlyList<Order> Orders => _orders;

    /// <summary>Shows the order; the first call fixes the reward (the dishes' incomes times the ratio) and starts the countdown.</summary>
    public void Show(List<Order> orders, double orderTime, float tableIncome)
    {
        if (_reward == 0f)
            _reward = RewardOf(orders);
        _orders = orders;
        Entity.SetActive(true);
        OrderScript.Show(orders, orderTime, _reward);
    }

    /// <summary>The last dish is served: the spot hides and the popup opens.</summary>
    public void Complete()
    {
        _canOpenPopup = false;
        Entity.SetActive(false);
        OpenPopup();
    }

    /// <summary>The countdown ran out: the failure is logged and the spot hides.</summary>
    public void OnTimeOut()
    {
        AnalyticSpecialOrder.LogEvent(
            CountSOEventType.fail,
            EventClaimType.free,
            _orders.Count > 0 ? _orders[0].required : 0
        );
        Entity.SetActive(false);
    }

    /// <summary>Moves the bubble toward the viewer while the zone stays at the VIP, and switches the zone on.</summary>
    public void SetPositionBycamera()
    {
        var camera = Camera.Main;
        if (camera.IsAlive())
            Transform.Position +=
                Vector3.Transform(-Vector3.UnitZ, camera.Transform.LocalRotation) * CameraDistance;
        BoxCollider.Center =
            -Transform.LocalPosition + new Vector3(0f, BoxCollider.Size.Y / 2f, 0f);
        BoxCollider.Enabled = true;
    }

    /// <summary>The reward of dishes: each recipe's income times its count, all times the remote ratio.</summary>
    public static float RewardOf(IEnumerable<Order> orders)
    {
        var sum = 0f;
        foreach (var order in orders)
        {
            var id = GlobalValues.GetRecipeIdBySubItemType(order.subItemType);
            if (GlobalValues.recipeByIds.TryGetValue(id, out var recipe))
                sum += recipe.Income * order.required;
        }

        return sum * RemoteConfig.Current.CustomerVipConfig.SpecialRewardRatio;
    }

    protected override void OnCreate() => OrderScript.onTimeOut += OnTimeOut;

    protected override void OnDestroyed() => OrderScript.onTimeOut -= OnTimeOut;

    protected override void OnTriggerEnter(Collider other)
    {
        var carrier = Carrier(other);
        if (carrier is null)
            return;
        _canOpenPopup =
            carrier.ItemCount == 0 && GameTime.Time - carrier.LastTimeDrop > DropGraceSeconds;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (
            !_canOpenPopup
            || Carrier(other) is null
            || GameController.Instance?.MainCharacter.LastMovingState != false
        )
            return;
        _canOpenPopup = false;
        OpenPopup();
        onPopupOpened?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Carrier(other) is not null)
            _canOpenPopup = true;
    }

    private static MCCarrierScript? Carrier(Collider other) => other.Entity.Get<MCCarrierScript>();

    private void OpenPopup() =>
        UIManager.Instance?.ShowPopup(
            PopupKey,
            instance =>
            {
                var popup = instance.Get<OrderSpecialPopup>();
                if (popup is null)
                    return;
                popup.Init(_orders, OrderScript.TimeRemain, _reward);
                popup.OnStartClose += () => onPopupClosed?.Invoke();
            }
        );
}
