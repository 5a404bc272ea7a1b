namespace Corvane.Dev.Autoplay;

/// <summary>
/// Walks to the HR desk now and then, once it is ready and there is cash to spend, to see whom the staff popup offers
/// for hire or upgrade. Standing in its zone opens the popup; <see cref="HireStaff"/> pays there.
/// </summary>
internal sealed class VisitHrDesk : IIntent
{
    private const float EverySeconds = 45f;
    private const float Patience = 15f;
    private const float MinimumCash = 100f;

    private float _clock;
    private float _nextVisit;

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        _clock = (float)bot.Screen.World.Clock.RealTime;
        var floor = bot.Floor;
        if (
            _clock < _nextVisit
            || floor.PopupOpen
            || floor.Cash < MinimumCash
            || floor.HrDesk is not { } at
        )
            return false;
        _nextVisit = _clock + EverySeconds;
        return bot.Go(new Errand("see the staff", at, () => floor.PopupOpen, Patience));
    }
}
