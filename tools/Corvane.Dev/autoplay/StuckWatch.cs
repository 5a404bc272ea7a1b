using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Finds characters that stop for good. A guest is stuck when for a minute of play he makes no progress (he neither
/// moves, nor changes step, nor eats) while what he waits for is there: a server and a free seat at the head of a
/// row, food on every shelf while he fetches his dish, food on his table while he eats. The player is stuck when for
/// as long he is pushed and does not move, or is held with nothing on the screen to answer.
/// </summary>
internal sealed class StuckWatch
{
    /// <summary>Game seconds of no progress that make a stop a fault.</summary>
    public const float Limit = 60f;

    private const float Moved = 0.1f;

    // A player held against something jitters on the spot; walking takes him farther than this within a second.
    private const float PlayerMoved = 0.5f;

    private readonly Dictionary<CustomerBase, Guest> _guests = [];
    private readonly HashSet<CustomerBase> _seated = [];
    private readonly List<CustomerBase> _gone = [];
    private Vector3 _playerAnchor = new(float.NaN);
    private float _playerStill;
    private float _heldWithNothing;

    /// <summary>Stops found so far, one line each.</summary>
    public List<string> Found { get; } = [];

    /// <summary>Guests who have sat down with their food.</summary>
    public int Served { get; private set; }

    /// <summary>Looks at every character once per frame.</summary>
    public void Watch(
        ScreenView screen,
        FloorView floor,
        bool pushed,
        float dt,
        Func<bool> canAnswer
    )
    {
        var world = screen.World;
        WatchPlayer(world, floor, pushed, dt, canAnswer);
        WatchGuests(screen, floor, dt);
    }

    private void WatchPlayer(
        World world,
        FloorView floor,
        bool pushed,
        float dt,
        Func<bool> canAnswer
    )
    {
        if (floor.Player is not { } player)
        {
            _playerAnchor = new Vector3(float.NaN);
            _playerStill = 0f;
            _heldWithNothing = 0f;
            return;
        }

        if (!(Vector3.Distance(player, _playerAnchor) <= PlayerMoved))
        {
            _playerAnchor = player;
            _playerStill = 0f;
        }
        else if (pushed && !floor.PopupOpen)
        {
            _playerStill += dt;
            if (_playerStill > Limit)
            {
                Report(world, $"the player is pushed and has not moved from {Show(player)}");
                _playerStill = float.NegativeInfinity;
            }
        }

        var held = floor.PopupOpen || !floor.PlayerMovable;
        // The counters and buttons of the HUD are no answer to a hold: only what moves a screen on is.
        _heldWithNothing = held && !canAnswer() ? _heldWithNothing + dt : 0f;
        if (_heldWithNothing > Limit)
        {
            Report(
                world,
                $"the player is held at {Show(player)} with nothing on the screen to answer "
                    + $"({GlobalValues.popupCount} popup(s) counted open, movement "
                    + $"{(floor.PlayerMovable ? "allowed" : "stopped")})"
            );
            _heldWithNothing = float.NegativeInfinity;
        }
    }

    private void WatchGuests(ScreenView screen, FloorView floor, float dt)
    {
        var world = screen.World;
        foreach (var guest in _guests.Keys)
        {
            if (!guest.IsAlive() || !guest.Entity.ActiveInHierarchy)
                _gone.Add(guest);
        }

        foreach (var guest in _gone)
            _guests.Remove(guest);
        _gone.Clear();
        foreach (var guest in screen.Things.All<CustomerBase>())
        {
            // Diners and VIPs follow their steps; a visitor such as the benefactor stands and waits for the player
            // to come to him, which is no fault while the player is elsewhere.
            if (guest is not (CustomerObject or CustomerVipObject))
                continue;
            var state = Progress(guest);
            if (!_guests.TryGetValue(guest, out var known) || known.State != state)
            {
                _guests[guest] = new Guest(state, 0f);
                if (state.Action == ActionType.Eat && _seated.Add(guest))
                    Served++;
                continue;
            }

            if (!Waits(guest, state, floor))
            {
                _guests[guest] = known with { Still = 0f };
                continue;
            }

            var still = known.Still + dt;
            _guests[guest] = known with { Still = still };
            if (still > Limit && known.Still <= Limit)
                Report(
                    world,
                    $"guest {guest.Entity.Name} at {Show(guest.Transform.Position)} has made no progress at step {state.Action} for {Limit:0} s"
                        + Visit(guest, state)
                );
        }

        _seated.RemoveWhere(g => !g.IsAlive());
    }

    /// <summary>True when what the guest waits for is there, so that waiting longer is a fault.</summary>
    private static bool Waits(CustomerBase guest, GuestState state, FloorView floor)
    {
        switch (state.Action)
        {
            case ActionType.Pay:
            {
                var reception = ReceptionManager.Instance;
                if (reception is null || !floor.SeatFree)
                    return false;
                var server =
                    reception.HasReceptionist
                    || floor.Player is { } p
                        && floor.DeskZone is { } d
                        && Distance.Flat(p, d) < Walker.Arrived * 2f;
                if (!server || !floor.Shelves.All(s => s.Count > 0))
                    return false;
                for (var row = 0; row < reception.RowCount; row++)
                {
                    var guests = reception.Row(row);
                    if (guests.Count > 0 && guests[0] == guest && reception.IsRowReady(row))
                        return true;
                }

                return false;
            }
            case ActionType.TakeFood:
                return floor.Shelves.Count > 0 && floor.Shelves.All(s => s.Count > 0);
            case ActionType.Eat:
                return state.OnTable > 0;
            default:
                // Walking steps: the walk itself is the progress.
                return true;
        }
    }

    // What a guest at the bar or the restroom is held by: its place in the line, or its stand's state.
    private static string Visit(CustomerBase guest, GuestState state)
    {
        if (state.Action != ActionType.GoRest || guest.RestroomScript is not { } visit)
            return "";
        var building = visit.RestroomBuilding;
        var line = building?.WaitingLine.Customers.ToList().IndexOf(guest) ?? -1;
        var stand =
            visit.RestroomStand
            ?? building?.StandObjs.FirstOrDefault(s => s.CurrentCustomer == guest);
        var what = stand is null
            ? $"no stand, {(line >= 0 ? $"place {line} of the line" : "not in a line")}"
            : $"stand used {stand.CountUsage} of {stand.MaxCountUsage}, {(visit.IsUsing ? "in use" : "not begun")}"
                + (
                    stand is WineBarStandObject bar && bar.CarryObjective is { } order
                        ? $", {order.Orders.Count} order(s), {order.Container.ItemCount} on the bar"
                        : ""
                );
        return $" ({building?.Entity.Name ?? "no building"}: {what})";
    }

    private static GuestState Progress(CustomerBase guest)
    {
        var at = guest.Transform.Position;
        var eat = (guest as CustomerObject)?.EatScript;
        var onTable = eat?.TableFood?.CarryObjective?.Container.ItemCount ?? 0;
        return new GuestState(
            guest.CurrentAction,
            (int)MathF.Round(at.X / Moved),
            (int)MathF.Round(at.Z / Moved),
            eat?.FoodStack ?? 0,
            onTable
        );
    }

    private void Report(World world, string what)
    {
        var line = $"{world.Clock.RealTime:0.0} s: {what}";
        Found.Add(line);
    }

    private static string Show(Vector3 p) => $"({p.X:0.0}, {p.Z:0.0})";

    private readonly record struct GuestState(
        ActionType Action,
        int X,
        int Z,
        int Eaten,
        int OnTable
    );

    private readonly record struct Guest(GuestState State, float Still);
}
