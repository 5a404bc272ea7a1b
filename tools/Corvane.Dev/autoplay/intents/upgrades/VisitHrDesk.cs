namespace Corvane.Dev.Autoplay;

/// <summary>
/// Walks to the HR desk now and then, once it is ready and there is cash to spend, to see whom the staff popup offers
/// for hire or upgrade. Standing in its zone opens the popup; <see cref="HireStaff"/> pays there. A walk cut short
/// (a booster's popup met on the way, a tap that had to be made) is tried again soon.
/// </summary>
internal sealed class VisitHrDesk : IIntent
{
    private const float EverySeconds = 45f;
    private const float RetrySeconds = 5f;
    private const float Patience = 15f;
    private const float MinimumCash = 100f;

    private float _nextVisit;

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        var world = bot.Screen.World;
        var clock = (float)world.Clock.RealTime;
        var floor = bot.Floor;
        if (
            clock < _nextVisit
            || floor.PopupOpen
            || floor.Cash < MinimumCash
            || floor.HrDesk is not { } at
        )
            return false;
        _nextVisit = clock + RetrySeconds;
        return bot.Go(
            new Errand(
                "see the staff",
                at,
                () =>
                {
                    if (bot.Screen.Things.First<StaffPopup>() is null)
                        return false;
                    _nextVisit = (float)world.Clock.RealTime + EverySeconds;
                    return true;
                },
                Patience
            )
        );
    }
}
