namespace Corvane.Dev.Autoplay;

/// <summary>
/// Takes the day-1 gift: once its badge on the HUD can be pressed (the next day), presses it and claims the outfits
/// the gift window shows.
/// </summary>
internal sealed class ClaimGift : IEagerIntent
{
    private const string ClaimButton = "Claim";

    /// <summary>The gift was claimed.</summary>
    public bool Claimed { get; private set; }

    public bool Act(PointerBot bot) => false;

    public bool ActFirst(PointerBot bot)
    {
        var world = bot.Screen.World;
        if (DevelopRecipe.Open<GiftD1Popup>(bot.Screen) is { } gift)
        {
            var claim = bot.Screen.Buttons.LastOrDefault(b =>
                b.Tappable && b.Name == ClaimButton && IsUnder(b, gift)
            );
            if (claim is null)
                return false;
            if (!bot.Calm)
                return true;
            Claimed = true;
            return bot.Tap(claim, "claim the day-1 gift");
        }

        if (
            bot.Floor.PopupOpen
            || bot.Screen.Things.First<UIGiftD1>() is not { IsReady: true } badge
        )
            return false;
        var seen = bot.Screen.Buttons.LastOrDefault(b => b.Tappable && b.Control == badge._button);
        return seen is not null && bot.Tap(seen, "open the day-1 gift");
    }

    private static bool IsUnder(SeenButton button, GiftD1Popup gift)
    {
        for (var t = button.Control?.Transform; t is not null; t = t.Parent)
        {
            if (t.Entity == gift.Entity)
                return true;
        }

        return false;
    }
}
