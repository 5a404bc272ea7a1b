using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Floor;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// Plays the stands scene: guests take the wine bar's stools and are brought goblets as a bartender would, the
/// restroom's stalls run out of paper in turn for the warehouse worker, and a guest walks in and out by the doors.
/// </summary>
public sealed class StandsDemo : Component
{
    private const float GobletDelay = 0.6f;
    private const float UseEvery = 7f;

    private readonly Dictionary<WineBarStandObject, float> _asked = [];
    private bool _started;
    private float _nextUse;
    private int _nextStand;
    private bool _doorInside;

    /// <summary>The worker, started once the restroom stands.</summary>
    public required WarehouseNPC Worker { get; init; }

    /// <summary>Where the worker waits.</summary>
    public required Transform Entrance { get; init; }

    /// <summary>Guests of the wine bar.</summary>
    public int Guests { get; init; } = 2;

    /// <summary>The two ends of the walk through the doors.</summary>
    public required Vector3[] DoorWalk { get; init; }

    protected override void OnUpdate()
    {
        var bar = GlobalValues
            .restrooms.OfType<WineBarObject>()
            .FirstOrDefault(b => b.IsRegistered);
        var restroom = GlobalValues.restrooms.FirstOrDefault(r =>
            r.BuildingType == BuildingType.Restroom
        );
        if (!_started)
        {
            if (bar is null || restroom is null || GlobalValues.warehouses.Count == 0)
                return;
            Start(bar);
        }

        ServeGoblets(bar);
        if (restroom is not null && GameTime.Time >= _nextUse)
            UseUp(restroom);
    }

    private void Start(WineBarObject bar)
    {
        _started = true;
        foreach (var stand in bar.StandObjs)
            stand.RefillArea?.Push(
                FloorItemPrefabs.Template(SubItemType.Wine).Create(stand.Transform.Position),
                false
            );
        var paper = GlobalValues.warehouses.Find(w => w.ItemType == ItemType.Paper);
        if (paper is not null)
            Worker.Init(Entrance, paper.PickPoint);
        if (GlobalValues.pendingRestroomStands.Count > 0)
            Worker.SetActionToTakePaper();
        _nextUse = GameTime.Time + UseEvery;
        for (var i = 0; i < Guests; i++)
        {
            var guest = Guest(bar.Transform.Position + new Vector3(i * 0.8f, 0f, -2.2f));
            bar.TryMoveCustomerToStand(guest, true);
        }

        var walker = Guest(DoorWalk[0]);
        WalkThroughDoors(walker);
    }

    private CustomerObject Guest(Vector3 at)
    {
        Entity root;
        using (World.Batch())
            root = CustomerPrefabs.Build(null, GameRandom.Range(0, CustomerPrefabs.TemplateCount));
        var guest = root.Get<CustomerObject>()!;
        guest.WarpPosition(at);
        return guest;
    }

    private void WalkThroughDoors(CustomerObject walker)
    {
        if (!walker.IsAlive())
            return;
        _doorInside = !_doorInside;
        walker.MovementScript.Speed = 2f;
        walker.MoveTo(DoorWalk[_doorInside ? 1 : 0], () => WalkThroughDoors(walker));
    }

    // Stands in for the bartender: an open goblet order is served a moment after it is placed.
    private void ServeGoblets(WineBarObject? bar)
    {
        if (bar is null)
            return;
        foreach (var stand in bar.StandObjs.OfType<WineBarStandObject>())
        {
            var objective = stand.CarryObjective;
            if (objective is null || objective.Orders.Count == 0)
            {
                _asked.Remove(stand);
                continue;
            }

            if (!_asked.TryGetValue(stand, out var since))
            {
                _asked[stand] = GameTime.Time;
                continue;
            }

            if (GameTime.Time - since < GobletDelay)
                continue;
            _asked.Remove(stand);
            objective.ReceiveItemNew(
                WineBarPrefabs.GobletTemplate().Create(objective.Transform.Position)
            );
        }

        foreach (var guest in GlobalValues.customers)
        {
            if (
                guest.RestroomScript is { IsUsing: false, RestroomStand: null } visit
                && !guest.MovementScript.IsMoving
            )
                visit.onComplete = () => Again(bar, guest);
        }
    }

    // A guest who has drunk comes back for another glass after a stroll.
    private static void Again(WineBarObject bar, CustomerObject guest)
    {
        if (!guest.IsAlive() || !bar.IsAlive())
            return;
        guest.MoveTo(
            bar.Transform.Position + new Vector3(1.5f, 0f, -2.5f),
            () => bar.TryMoveCustomerToStand(guest, true)
        );
    }

    private void UseUp(RestroomObject restroom)
    {
        _nextUse = GameTime.Time + UseEvery;
        if (restroom.StandObjs.Count == 0)
            return;
        var stand = restroom.StandObjs[_nextStand++ % restroom.StandObjs.Count];
        if (!stand.IsUsable)
            return;
        stand.CountUsage = stand.MaxCountUsage - 1;
        stand.IncreaseCountUsage();
    }
}
