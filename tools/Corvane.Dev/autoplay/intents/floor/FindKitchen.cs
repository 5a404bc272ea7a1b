using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// With no kitchen counter seen yet (a restaurant entered again after the game was closed, where no camera tour
/// shows it), walks far across the floor to find one: until it is seen, nobody carries food to the shelf.
/// </summary>
internal sealed class FindKitchen : IIntent
{
    private const float Seconds = 8f;
    private const float Reach = 16f;

    public bool Act(PointerBot bot)
    {
        var floor = bot.Floor;
        if (floor.Counters.Count > 0 || floor.Player is not { } player || bot.Screen.Camera is null)
            return false;
        var angle = bot.Random.NextDouble() * Math.PI * 2;
        var goal =
            player + new Vector3(MathF.Cos((float)angle), 0f, MathF.Sin((float)angle)) * Reach;
        if (NavSurface.Of(bot.Screen.World).NearestPoint(goal, out var walkable))
            goal = walkable;
        return bot.Go(
            new Errand("look for the kitchen", goal, () => floor.Counters.Count > 0, Seconds)
        );
    }
}
