namespace Corvane.Dev.Autoplay;

/// <summary>
/// With cash in hand and nothing known that it buys, taps the HUD's star, which flies the camera over every open
/// upgrade spot: the spots it shows are remembered, so a spot that opened out of sight is found. Now and then only.
/// </summary>
internal sealed class LookAtUpgrades : IIntent
{
    private const string FocusButton = "Upgrade focus button";
    private const float EverySeconds = 60f;

    private double _next = EverySeconds;

    public bool Act(PointerBot bot)
    {
        var now = bot.Screen.World.Clock.RealTime;
        var floor = bot.Floor;
        if (now < _next || floor.Player is null || floor.PopupOpen || floor.Cash <= 0f)
            return false;
        if (
            floor.Spots.Any(s =>
                s.Asks > 0f && s.Asks <= floor.Cash && !(bot.Frugal && s.Spot.IsAdsFace)
            )
        )
            return false;
        var star = bot.Screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.Name == FocusButton
        );
        if (star is null)
            return false;
        _next = now + EverySeconds;
        return bot.Tap(star, "look at the open upgrades");
    }
}
