using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Walks onto a booster waiting on the floor and stands there until its claim popup opens; the popup's free claim is
/// taken by <see cref="AnswerScreens"/> (a frugal player passes over the advertised one). A booster whose popup was
/// closed unclaimed is left alone for a while, and by a frugal player its whole kind.
/// </summary>
internal sealed class ClaimBoosters : IIntent
{
    private const float Patience = 12f;
    private const float ShunSeconds = 90f;
    private const float FruitlessSeconds = 600f;

    private readonly Dictionary<BoosterArea, float> _visited = [];
    private readonly Dictionary<SupplyDropType, double> _fruitless = [];
    private readonly List<(BoosterArea Area, double At)> _visitedAt = [];
    private float _clock;

    /// <summary>Boosters visited that then left the floor, claimed or replaced by a fresh one.</summary>
    public int Claimed { get; private set; }

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        _clock = (float)bot.Screen.World.Clock.RealTime;
        foreach (var area in _visited.Keys.Where(a => !a.IsAlive()).ToList())
        {
            _visited.Remove(area);
            Claimed++;
        }

        // A frugal player whose visit left a booster standing (its popup asked for an ad or gems) stops walking to
        // that kind of booster for a good while.
        var now = bot.Screen.World.Clock.RealTime;
        if (bot.Frugal)
        {
            foreach (var (area, at) in _visitedAt.Where(v => now - v.At > Patience))
            {
                if (area.IsAlive())
                    _fruitless[area.Type] = now + FruitlessSeconds;
            }

            _visitedAt.RemoveAll(v => now - v.At > Patience);
        }

        var floor = bot.Floor;
        if (floor.Player is not { } player || floor.PopupOpen)
            return false;
        var waiting = floor
            .Boosters.Where(b =>
                !(_visited.TryGetValue(b.Area, out var at) && at + ShunSeconds > _clock)
                && !(_fruitless.TryGetValue(b.Area.Type, out var until) && until > now)
            )
            .ToList();
        if (waiting.Count == 0)
            return false;
        var (booster, spot) = waiting.MinBy(b => Distance.Flat(player, b.At));
        _visited[booster] = _clock;
        _visitedAt.Add((booster, now));
        return bot.Go(
            new Errand(
                "claim a booster",
                spot,
                () => floor.PopupOpen || !booster.IsAlive(),
                Patience
            )
        );
    }
}
