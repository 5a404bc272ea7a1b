using Corvane.Engine.Navigation;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Stands on a pay-in spot whose price the cash in hand covers, until it is paid and gone or the cash runs out. A spot
/// takes nothing from a player who was already standing where it appeared, so when the cash stops flowing he steps
/// off and comes back on.
/// </summary>
internal sealed class Build : IIntent
{
    private const float Patience = 30f;
    private const float NoPaymentSeconds = 3f;
    private const float StepOff = 1.8f;

    private UpgradeObject? _stepOffFrom;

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
        if (_stepOffFrom == spot && Distance.Flat(player, at) < StepOff)
        {
            var away = at + Vector3Of(player, at) * StepOff * 1.5f;
            if (NavSurface.Of(bot.Screen.World).NearestPoint(away, out var walkable))
                away = walkable;
            _stepOffFrom = null;
            return bot.Go(new Errand($"step off {spot.Id}", away, () => false, 1.5f));
        }

        var cash = floor.Cash;
        var sinceLastPayment = 0f;
        return bot.Go(
            new Errand(
                $"build {spot.Id}",
                at,
                () =>
                {
                    if (!spot.IsActiveAndEnabled || floor.Cash <= 0f || floor.PopupOpen)
                        return true;
                    if (floor.Cash < cash)
                    {
                        cash = floor.Cash;
                        sinceLastPayment = 0f;
                        return false;
                    }

                    if (floor.Player is { } p && Distance.Flat(p, at) < Walker.Arrived * 2f)
                        sinceLastPayment += 1f / 60f;
                    if (sinceLastPayment < NoPaymentSeconds)
                        return false;
                    _stepOffFrom = spot;
                    return true;
                },
                Patience
            )
        );
    }

    /// <summary>The floor direction from the spot toward the player, or any when he stands on its middle.</summary>
    private static System.Numerics.Vector3 Vector3Of(
        System.Numerics.Vector3 player,
        System.Numerics.Vector3 at
    )
    {
        var d = (player - at) with { Y = 0f };
        return d.LengthSquared() < 1e-4f
            ? System.Numerics.Vector3.UnitX
            : System.Numerics.Vector3.Normalize(d);
    }
}
