namespace Corvane.Dev.Autoplay;

/// <summary>
/// Keeps the restroom and the wine bar going: with a used-up stand in sight, takes what refills it (paper at the
/// dispenser, only with empty hands since paper is carried alone; wine at the wine store, beside food) and puts it on
/// the stand's refill spot. Guests wait in line there while no stand is free. When a trip for it comes to nothing (the
/// hands take no wine, the spot takes nothing), the chores come first for a while: the bot tries again later rather
/// than over and over.
/// </summary>
internal sealed class RefillStands : IIntent
{
    private const float Patience = 15f;
    private const float RestSeconds = 45f;

    private Errand? _trip;
    private double _restUntil = double.NegativeInfinity;

    public bool Act(PointerBot bot)
    {
        var now = bot.Screen.World.Clock.RealTime;
        if (_trip is not null && !ReferenceEquals(bot.Errand, _trip))
        {
            // A trip cut short by a tap is no failure; one that used up its patience is.
            if (_trip.Seconds > Patience && !_trip.Done)
            {
                bot.Say($"{_trip.Name} came to nothing; the chores come first for a while");
                _restUntil = now + RestSeconds;
            }

            _trip = null;
        }

        var floor = bot.Floor;
        if (now < _restUntil || floor.Player is not { } player || floor.EmptyStands.Count == 0)
            return false;
        foreach (var refill in new[] { SubItemType.Wine, SubItemType.Paper })
        {
            var stands = floor
                .EmptyStands.Where(s => s.Refill == refill)
                .Select(s => s.At)
                .ToList();
            if (stands.Count == 0)
                continue;
            if (Carried(floor, refill) is var carried && carried > 0)
            {
                var stand = stands.MinBy(s => Distance.Flat(player, s));
                var open = floor.EmptyStands.Count;
                return Go(
                    bot,
                    new Errand(
                        $"refill a stand with {refill}",
                        stand,
                        () => Carried(floor, refill) < carried || floor.EmptyStands.Count < open,
                        Patience
                    )
                );
            }

            var source = refill == SubItemType.Paper ? floor.PaperSource : floor.WineSource;
            // The hands take no wine beside paper: paper in hand goes to its stand first.
            var handsAllow =
                refill == SubItemType.Paper
                    ? floor.Carried == 0
                    : floor.Carried < floor.Capacity && floor.CarriedPaper == 0;
            if (source is not { } at || floor.Capacity == 0 || !handsAllow)
                continue;
            var wanted = Math.Min(floor.Capacity - floor.Carried, stands.Count);
            return Go(
                bot,
                new Errand(
                    $"take {refill}",
                    at,
                    () => Carried(floor, refill) >= wanted || floor.Carried >= floor.Capacity,
                    Patience
                )
            );
        }

        return false;
    }

    private bool Go(PointerBot bot, Errand trip)
    {
        _trip = trip;
        return bot.Go(trip);
    }

    private static int Carried(FloorView floor, SubItemType refill) =>
        refill == SubItemType.Paper ? floor.CarriedPaper : floor.CarriedWine;
}
