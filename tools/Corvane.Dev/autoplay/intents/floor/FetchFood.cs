/*
 * Sends the bot to the nearest counter for the emptiest shelf that has one in view, and gives way
 * to other intents when the hands have no room or no short shelf has a counter.
 */
namespace Corvane.Dev.Autoplay;

/// <summary>
/// Fills the hands at a kitchen counter whose dish runs short on the shelf, then lets the shelf intent carry it over.
/// </summary>
internal sealed class FetchFood : IIntent
{
    private const float Patience = 12f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (
            floor.Player is not { } player
            || floor.Capacity == 0
            || floor.Carried >= floor.Capacity
        )
            return false;
        // Sorted by dishes left, not by room: 2 of 3 comes before 4 of 12.
        var wanted = floor.Shelves.Where(s => s.Count < s.Capacity).OrderBy(s => s.Count).ToList();
        foreach (var shelf in wanted)
        {
            var counters = floor.Counters.Where(c => c.Source.SubItemType == shelf.Dish).ToList();
            if (counters.Count == 0)
                continue;
            var (_, at) = counters.MinBy(c => Distance.Flat(player, c.At));
            var before = floor.Carried;
            // Filling the gap ends the trip only after a pickup: hands already holding 3 for a gap
            // of 2 would otherwise finish before taking anything.
            return bot.Go(
                new Errand(
                    $"fetch {shelf.Dish}",
                    at,
                    () =>
                        floor.Carried >= floor.Capacity
                        || floor.Carried > before && floor.Carried >= shelf.Capacity - shelf.Count,
                    Patience
                )
            );
        }

        return false;
    }
}
