using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Vip;

/// <summary>
/// Plays the VIP scene: a VIP waits on a special order in the first room, another eats an ordinary order in the
/// second, and the arrows point at the desk and the trash box; optionally the special-order popup is open.
/// </summary>
public sealed class VipDemo : Component
{
    private bool _started;

    /// <summary>Opens the special-order popup once the VIPs sit.</summary>
    public bool OpenPopup { get; init; }

    protected override void OnUpdate()
    {
        if (_started || GlobalValues.roomVips.Count < 2)
            return;
        _started = true;
        GlobalValues.nextTimeSpecialOrder = 0f;
        var special = Seat(GlobalValues.roomVips[0]);
        Seat(GlobalValues.roomVips[1]);
        if (GameController.Instance?.directionIndicatorManager is { } arrows)
        {
            arrows.ReceptionIndicator.SetTarget(ReceptionManager.Instance?.Transform);
            arrows.ReceptionIndicator.Show(ReceptionManager.Instance is not null);
            if (GlobalValues.trashBoxes.Count > 0)
            {
                arrows.TrashIndicator.SetTarget(GlobalValues.trashBoxes[0].Transform);
                arrows.TrashIndicator.Show(true);
            }
        }

        if (!OpenPopup || special.EatScript.OrdersScriptSpecial is not { } spot)
            return;
        var orders = special.EatScript.Orders ?? [];
        if (orders.Count > 0)
            orders[0].current = orders[0].required / 2;
        UIManager.Instance?.ShowPopup(
            OrderSpecialController.PopupKey,
            instance =>
                instance
                    .Get<OrderSpecialPopup>()
                    ?.Init(orders, spot.OrderScript.TimeRemain, spot.Reward)
        );
    }

    private CustomerVipObject Seat(RoomVipObject room)
    {
        Entity root;
        using (World.Batch())
            root = VipPrefabs.Build(null);
        var vip = root.Get<CustomerVipObject>()!;
        vip.EatScript.SpecialConfigMap = new SpecialConfigMap
        {
            BaseSpecialOrder = Restaurants.RestaurantBuildings.SpecialOrderItems,
        };
        room.TakeSeat(out var seat, out var slot);
        if (seat is null)
            return vip;
        vip.WarpPosition(seat.Position);
        vip.EatScript.SetTable(room, slot, true);
        vip.EatScript.ShowOrderLoop2();
        vip.Indicator?.SetActive(false);
        vip.SitOnTarget(seat);
        vip.EatScript.StartEating();
        vip.EatScript.OrdersScriptSpecial?.SetPositionBycamera();
        return vip;
    }
}
