using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Pays first for what makes the restaurant run by itself and brings the VIPs: staff posts (receptionist, waiters,
/// worker, bartender), the HR desk and the VIP rooms. Such a spot, once seen, is remembered, and the bot walks back to
/// it as soon as the cash covers its price, ahead of nearer tables. Once the HR desk is open, waiters are left to it
/// (<see cref="VisitHrDesk"/>). A spot that takes nothing is left for a while.
/// </summary>
internal sealed class BuyStaffAndRooms : IIntent
{
    private const float Patience = 30f;
    private const float NoPaymentSeconds = 4f;
    private const float ShunSeconds = 60f;
    private const float OnTheTile = 0.8f;

    private static readonly HashSet<UpgradeType> s_wanted =
    [
        .. StaffKinds.All,
        UpgradeType.HR,
        UpgradeType.RoomVip,
    ];

    // The worker keeps the stands stocked, so he is hired on his spot at once rather than at the next desk visit.
    private static readonly HashSet<UpgradeType> s_atDesk =
    [
        UpgradeType.Waitress,
        UpgradeType.WaitressVip,
    ];

    private readonly RememberedSpots _known = new(s_wanted);
    private readonly Dictionary<UpgradeObject, float> _shunned = [];
    private float _clock;

    /// <summary>Staff hired or upgraded by paying their floor spot.</summary>
    public int StaffOnSpots { get; private set; }

    /// <summary>VIP rooms opened or upgraded.</summary>
    public int VipRooms { get; private set; }

    public bool Act(PointerBot bot)
    {
        // Intents are asked only when the bot is free, so the time is the game's, not a count of calls.
        _clock = (float)bot.Screen.World.Clock.RealTime;
        var floor = bot.Floor;
        _known.Look(floor);
        if (floor.Player is not { } player || floor.Cash <= 0f || floor.PopupOpen)
            return false;
        // Once the HR desk is open, waiters are hired there, all in one place.
        var deskHires = floor.HrDesk is not null;
        var due = _known
            .Known.Where(k =>
                k.Key.IsActiveAndEnabled
                && !(deskHires && s_atDesk.Contains(k.Key.UpgradeType))
                && k.Key.CashRemain > 0f
                && k.Key.CashRemain <= floor.Cash
                && !(bot.Frugal && k.Key.IsAdsFace)
                && !(_shunned.TryGetValue(k.Key, out var until) && until > _clock)
            )
            .ToList();
        if (due.Count == 0)
            return false;
        var (spot, spotAt) = due.MinBy(k => Distance.Flat(player, k.Value));
        var level = spot.Level;
        var payment = new PaymentWatch(player, spotAt, floor.Cash, NoPaymentSeconds);
        var counted = false;
        return bot.Go(
            new Errand(
                $"pay {spot.Id}",
                spotAt,
                () =>
                {
                    if (!spot.IsActiveAndEnabled || spot.Level != level)
                    {
                        if (!counted)
                            Count(spot);
                        counted = true;
                        return true;
                    }

                    if (floor.PopupOpen || floor.Cash <= 0f)
                        return true;
                    if (!payment.Stalled(floor.Cash))
                        return false;
                    _shunned[spot] = _clock + ShunSeconds;
                    return true;
                },
                Patience,
                OnTheTile
            )
        );
    }

    private void Count(UpgradeObject spot)
    {
        if (StaffKinds.All.Contains(spot.UpgradeType))
            StaffOnSpots++;
        else if (spot.UpgradeType == UpgradeType.RoomVip)
            VipRooms++;
    }
}
