using System.Numerics;
using Corvane.Engine.Navigation;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Stands still on a pay-in spot whose price the cash in hand covers, until it is paid and gone or the cash runs out.
/// A spot takes nothing from a player who was already standing where it appeared, so when the cash does not flow he
/// steps off and comes back on; a spot that still takes nothing is left alone for a while.
/// </summary>
internal sealed class Build : IIntent
{
    private const float Patience = 30f;
    private const float NoPaymentSeconds = 3f;
    private const float StepOff = 1.8f;
    private const float ShunSeconds = 60f;

    // Anywhere on the spot's tile pays; the tile of a built table lies partly under the table.
    private const float OnTheTile = 0.8f;

    private readonly Dictionary<UpgradeObject, int> _failures = [];
    private readonly Dictionary<UpgradeObject, float> _shunned = [];
    private UpgradeObject? _stepOffFrom;
    private float _clock;

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        _clock = (float)bot.Screen.World.Clock.RealTime;
        var floor = bot.Floor;
        // A popup holds the floor still: an errand begun under it would end at once, frame after frame.
        if (floor.Player is not { } player || floor.Cash <= 0f || floor.PopupOpen)
            return false;
        var affordable = floor
            .Spots.Where(s =>
                s.Asks > 0f
                && s.Asks <= floor.Cash
                && !(bot.Frugal && s.Spot.IsAdsFace)
                && !(_shunned.TryGetValue(s.Spot, out var until) && until > _clock)
            )
            .ToList();
        if (affordable.Count == 0)
            return false;
        var (spot, at, _) = affordable.MinBy(s => Distance.Flat(player, s.At));
        if (_stepOffFrom == spot && Distance.Flat(player, at) < StepOff)
        {
            var away = at + Away(player, at) * StepOff * 1.5f;
            if (NavSurface.Of(bot.Screen.World).NearestPoint(away, out var walkable))
                away = walkable;
            _stepOffFrom = null;
            return bot.Go(new Errand($"step off {spot.Id}", away, () => false, 1.5f));
        }

        var payment = new PaymentWatch(player, at, floor.Cash, NoPaymentSeconds);
        return bot.Go(
            new Errand(
                $"build {spot.Id}",
                at,
                () =>
                {
                    if (!spot.IsActiveAndEnabled || floor.PopupOpen)
                    {
                        _failures.Remove(spot);
                        return true;
                    }

                    if (floor.Cash <= 0f)
                        return true;
                    if (!payment.Stalled(floor.Cash))
                        return false;
                    Failed(spot);
                    return true;
                },
                Patience,
                OnTheTile
            )
        );
    }

    private void Failed(UpgradeObject spot)
    {
        var failures = _failures.GetValueOrDefault(spot) + 1;
        _failures[spot] = failures;
        _stepOffFrom = spot;
        if (failures < 2)
            return;
        _shunned[spot] = _clock + ShunSeconds;
        _failures.Remove(spot);
    }

    /// <summary>The floor direction from the spot toward the player, or any when he stands on its middle.</summary>
    private static Vector3 Away(Vector3 player, Vector3 at)
    {
        var d = (player - at) with { Y = 0f };
        return d.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(d);
    }
}
