namespace Corvane.Dev.Autoplay;

/// <summary>Walks over the nearest pile of bills to pick it up.</summary>
internal sealed class CollectCash : IIntent
{
    private const float Patience = 10f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.Piles.Count == 0)
            return false;
        var (pile, at) = floor.Piles.MinBy(p => Distance.Flat(player, p.At));
        return bot.Go(new Errand("collect cash", at, () => pile.CurrentMoney <= 0f, Patience));
    }
}
