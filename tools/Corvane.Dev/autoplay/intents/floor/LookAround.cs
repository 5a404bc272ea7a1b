using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Dev.Autoplay;

/// <summary>With nothing in sight to do, walks a few steps somewhere else to see more of the floor.</summary>
internal sealed class LookAround : IIntent
{
    private const float Seconds = 4f;
    private const float Reach = 6f;

    public bool Act(PointerBot bot)
    {
        if (bot.Floor.Player is not { } player || bot.Screen.Camera is null)
            return false;
        var angle = bot.Random.NextDouble() * Math.PI * 2;
        var reach = Reach * (0.4f + 0.6f * (float)bot.Random.NextDouble());
        var goal =
            player + new Vector3(MathF.Cos((float)angle), 0f, MathF.Sin((float)angle)) * reach;
        if (NavSurface.Of(bot.Screen.World).NearestPoint(goal, out var walkable))
            goal = walkable;
        return bot.Go(new Errand("look around", goal, () => false, Seconds));
    }
}
