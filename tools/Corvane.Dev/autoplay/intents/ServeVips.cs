namespace Corvane.Dev.Autoplay;

/// <summary>
/// Serves the VIPs' orders shown over the tables of their rooms (the other guests eat from the shelf): brings a dish
/// in hand to the table that asks for it, or, with room in the hands, fetches the missing dishes at their counter.
/// </summary>
internal sealed class ServeVips : IIntent
{
    private const float Patience = 15f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.VipOrders.Count == 0)
            return false;
        var orders = floor.VipOrders.OrderBy(o => Distance.Flat(player, o.At)).ToList();
        foreach (var (dish, _, at) in orders)
        {
            var carried = floor.CarriedDishes.GetValueOrDefault(dish);
            if (carried == 0)
                continue;
            return bot.Go(
                new Errand(
                    $"serve {dish} to a VIP",
                    at,
                    () =>
                        floor.CarriedDishes.GetValueOrDefault(dish) < carried
                        || !floor.VipOrders.Any(o => o.Dish == dish && o.At == at),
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
                    $"fetch {dish} for a VIP",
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
}
