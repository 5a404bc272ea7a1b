namespace Corvane.Dev.Autoplay;

/// <summary>Carries the food in hand to the shelf by the desk, while a shelf there has room.</summary>
internal sealed class StockShelf : IIntent
{
    private const float Patience = 15f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (
            floor.Carried == 0
            || floor.ShelfDrop is not { } at
            || !floor.Shelves.Any(s => s.Count < s.Capacity)
        )
            return false;
        return bot.Go(
            new Errand(
                "stock the shelf",
                at,
                () => floor.Carried == 0 || floor.Shelves.All(s => s.Count >= s.Capacity),
                Patience
            )
        );
    }
}
