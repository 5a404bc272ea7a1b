using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Serves the orders that guests show over their seats (VIPs and the benefactor; the other guests eat from the shelf):
/// brings a dish in hand to the seat that asks for it, or, with room in the hands, fetches the missing dishes at their
/// counter. A frugal player leaves a VIP's special order alone: its better rewards are paid in ads or gems.
/// </summary>
internal sealed class ServeVips : IIntent
{
    private const float Patience = 15f;

    private readonly Dictionary<Component, Vector3> _seen = [];
    private readonly List<(SubItemType Dish, int Missing, Vector3 At)> _orders = [];

    /// <summary>Dishes put down at a VIP's or the benefactor's seat.</summary>
    public int DishesServed { get; private set; }

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        Look(bot);
        if (floor.Player is not { } player || floor.PopupOpen || _orders.Count == 0)
            return false;
        var orders = _orders.OrderBy(o => Distance.Flat(player, o.At)).ToList();
        foreach (var (dish, _, at) in orders)
        {
            var carried = floor.CarriedDishes.GetValueOrDefault(dish);
            if (carried == 0)
                continue;
            var counted = false;
            return bot.Go(
                new Errand(
                    $"serve {dish} at a seat",
                    at,
                    () =>
                    {
                        var now = floor.CarriedDishes.GetValueOrDefault(dish);
                        if (now < carried)
                        {
                            if (!counted)
                                DishesServed += carried - now;
                            counted = true;
                            return true;
                        }

                        return !_orders.Any(o => o.Dish == dish && o.At == at);
                    },
                    Patience
                )
            );
        }

        if (floor.CarriedPaper > 0 || floor.Capacity == 0 || floor.Carried >= floor.Capacity)
            return false;
        foreach (var (dish, missing, _) in orders)
        {
            var counters = floor.Counters.Where(c => c.Source.SubItemType == dish).ToList();
            if (counters.Count == 0)
                continue;
            var (_, counter) = counters.MinBy(c => Distance.Flat(player, c.At));
            var wanted = Math.Min(missing, floor.Capacity - floor.Carried);
            return bot.Go(
                new Errand(
                    $"fetch {dish} for a seat",
                    counter,
                    () =>
                        floor.CarriedDishes.GetValueOrDefault(dish) >= wanted
                        || floor.Carried >= floor.Capacity,
                    Patience
                )
            );
        }

        return false;
    }

    /// <summary>The orders shown over seats now: a guest's bubble once seen on the screen, while it still shows.</summary>
    private void Look(PointerBot bot)
    {
        _orders.Clear();
        var world = bot.Screen.World;
        foreach (var vip in bot.Screen.Things.All<CustomerVipObject>())
        {
            if (bot.Frugal && vip.EatScript.IsSpecial)
                continue;
            Add(bot, vip, vip.EatScript);
        }

        foreach (var benefactor in bot.Screen.Things.All<BenefactorObject>())
            Add(bot, benefactor, benefactor.EatScript);
        foreach (var gone in _seen.Keys.Where(c => !c.IsAlive()).ToList())
            _seen.Remove(gone);
    }

    private void Add(PointerBot bot, Component guest, EatScript eat)
    {
        if (
            eat.TableFood is not { } table
            || table.Orders is not { } orders
            || !(eat.OrdersScript.Entity.ActiveInHierarchy || SpecialShown(eat))
            || table.BoxCollider is { Enabled: false }
        )
            return;
        var at = ZoneOf(table.Entity);
        if (bot.Screen.OnScreen(guest.Transform.Position) is not null)
            _seen[guest] = at;
        if (!_seen.ContainsKey(guest))
            return;
        foreach (var order in orders)
        {
            if (order.itemType == ItemType.Food && order.current < order.required)
                _orders.Add((order.subItemType, order.required - order.current, at));
        }
    }

    // A special order shows its dishes on its own spot, not on the guest's bubble.
    private static bool SpecialShown(EatScript eat) =>
        eat is EatVipScript { IsSpecial: true, OrdersScriptSpecial.Entity.ActiveInHierarchy: true };

    /// <summary>The middle of a drop zone: where the player stands to serve it.</summary>
    private static Vector3 ZoneOf(Entity entity)
    {
        var at = entity.Transform.Position;
        if (entity.Get<Collider>() is { } collider && collider.Bounds.Max != collider.Bounds.Min)
            at = (collider.Bounds.Min + collider.Bounds.Max) * 0.5f;
        return at with { Y = 0f };
    }
}
