namespace Corvane.Dev.Autoplay;

/// <summary>Stands on a dirty seat's ring until it is clean: a guest can sit there only then.</summary>
internal sealed class CleanSeats : IIntent
{
    private const float Patience = 20f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.DirtySeats.Count == 0)
            return false;
        var (zone, at) = floor.DirtySeats.MinBy(d => Distance.Flat(player, d.At));
        return bot.Go(new Errand("clean a seat", at, () => !zone.ActiveInHierarchy, Patience));
    }
}
