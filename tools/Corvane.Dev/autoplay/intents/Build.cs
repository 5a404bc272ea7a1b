namespace Corvane.Dev.Autoplay;

/// <summary>
/// Stands on a pay-in spot whose price the cash in hand covers, until it is paid and gone or the cash runs out.
/// </summary>
internal sealed class Build : IIntent
{
    private const float Patience = 30f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.Cash <= 0f)
            return false;
        var affordable = floor
            .Spots.Where(s =>
                s.Asks > 0f && s.Asks <= floor.Cash && !(bot.Frugal && s.Spot.IsAdsFace)
            )
            .ToList();
        if (affordable.Count == 0)
            return false;
        var (spot, at, _) = affordable.MinBy(s => Distance.Flat(player, s.At));
        return bot.Go(
            new Errand(
                $"build {spot.Id}",
                at,
                () => !spot.IsActiveAndEnabled || floor.Cash <= 0f || bot.Floor.PopupOpen,
                Patience
            )
        );
    }
}
