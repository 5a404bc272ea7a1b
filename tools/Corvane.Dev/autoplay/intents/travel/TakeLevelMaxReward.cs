namespace Corvane.Dev.Autoplay;

/// <summary>
/// The finished restaurant's popup: waits for its free claim to show and takes it (the doubled one is an ad, so a
/// frugal player never takes it, and a player who is not frugal takes the free one as well, as most do).
/// </summary>
internal sealed class TakeLevelMaxReward : IIntent
{
    private const string Title = "RESTAURANT COMPLETE";
    private const string ClaimName = "Claim";

    public bool Act(PointerBot bot)
    {
        var screen = bot.Screen;
        if (!Travel.Shows(screen, Title))
            return false;
        var claim = screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == ClaimName
        );
        // Until the free claim shows there is nothing else to tap here: the closing answer must not pass it by.
        return claim is null || bot.Tap(claim, "take the level-max reward");
    }
}
