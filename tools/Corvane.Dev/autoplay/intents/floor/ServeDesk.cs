namespace Corvane.Dev.Autoplay;

/// <summary>
/// Stands at the desk while a guest waits at the head of a row, a seat is free and the shelf has food for him.
/// </summary>
internal sealed class ServeDesk : IIntent
{
    private const float Patience = 15f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (
            floor.DeskZone is not { } at
            || floor.ReadyAtDesk == 0
            || !floor.SeatFree
            || !floor.Shelves.Any(s => s.Count > 0)
        )
            return false;
        return bot.Go(
            new Errand(
                "serve the desk",
                at,
                () => floor.ReadyAtDesk == 0 || !floor.SeatFree,
                Patience
            )
        );
    }
}
