namespace Corvane.Dev.Autoplay;

/// <summary>Takes what the hands hold to the trash when no shelf will take it.</summary>
internal sealed class ThrowAway : IIntent
{
    private const float Patience = 10f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.Carried == 0 || floor.Trash.Count == 0)
            return false;
        var at = floor.Trash.MinBy(t => Distance.Flat(player, t));
        return bot.Go(new Errand("throw away", at, () => floor.Carried == 0, Patience));
    }
}
