namespace Corvane.Dev.Autoplay;

/// <summary>
/// The menu of a new restaurant: puts dishes from the cards into its kitchens' empty slots, the bot's seeded hand
/// choosing among the cards, and goes on with NEXT once every slot is filled.
/// </summary>
internal sealed class ComposeMenu : IIntent
{
    private const string Title = "MENU";
    private const string NextName = "Next";
    private const string NextGreyed = "Next inactive";
    private const string CardName = "Card";
    private const string OnMenuIcon = "check";

    private readonly Travel _travel;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public ComposeMenu(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        var screen = bot.Screen;
        // NEXT shows only for a restaurant not yet created; its greyed twin stands in while a slot is empty.
        var next = screen.Buttons.LastOrDefault(b => b.Name == NextName || b.Name == NextGreyed);
        if (next is null || !Travel.Shows(screen, Title))
            return false;
        if (next.Tappable && next.Name == NextName)
        {
            if (_travel.TappedSlot is { } slot)
            {
                _travel.Open.Add(slot);
                _travel.Newest = Math.Max(_travel.Newest, slot);
                _travel.UnlockNeeds = null;
            }

            return bot.Tap(next, "the menu is full: open the restaurant");
        }
        var cards = screen
            .Buttons.Where(b =>
                b.Tappable
                && b.Control is not null
                && b.Name == CardName
                && !b.Icons.Contains(OnMenuIcon)
            )
            .ToList();
        if (cards.Count == 0)
            return false;
        return bot.Tap(cards[bot.Random.Next(cards.Count)], "put a dish on the menu");
    }
}
