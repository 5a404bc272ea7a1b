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
    private const string LabName = "Recipe";
    private const string FreeName = "Free";
    private const string SpiceName = "Spice";
    private const double LabSeconds = 30;

    private readonly Travel _travel;
    private double _labAt = double.NegativeInfinity;

    /// <summary>An intent that keeps its trips in <paramref name="travel"/>.</summary>
    public ComposeMenu(Travel travel) => _travel = travel;

    public bool Act(PointerBot bot)
    {
        var screen = bot.Screen;
        var now = screen.World.Clock.RealTime;
        // In the lab it opened for a dish the menu lacks: a free development first, else one paid in spice (earned
        // by levels, neither gems nor ads). With neither, the lab is left to be closed.
        if (now - _labAt < LabSeconds)
        {
            var develop = Named(screen, FreeName) ?? Named(screen, SpiceName);
            if (develop is not null && !develop.Costs)
            {
                _labAt = double.NegativeInfinity;
                return bot.Tap(develop, "develop the dish the menu lacks");
            }
        }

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
        {
            // Every owned dish is on the menu and a slot is still empty: the lab makes another.
            var lab = Named(screen, LabName);
            if (lab is null || now - _labAt < LabSeconds)
                return false;
            _labAt = now;
            return bot.Tap(lab, "the menu lacks a dish: go to the recipe lab");
        }

        return bot.Tap(cards[bot.Random.Next(cards.Count)], "put a dish on the menu");
    }

    private static SeenButton? Named(ScreenView screen, string name) =>
        screen.Buttons.LastOrDefault(b => b.Tappable && b.Control is not null && b.Name == name);
}
