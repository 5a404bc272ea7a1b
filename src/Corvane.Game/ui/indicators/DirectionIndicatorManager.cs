using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The four arrows of a restaurant's HUD toward what needs the player: the nearest trash box while the hands hold the
/// wrong items (switched by the carrying), the nearest table when every seat is dirty, the desk while its queue is
/// long, and the paper supply when a restroom's line is full. Tapping an arrow's icon sends the camera there.
/// </summary>
public sealed class DirectionIndicatorManager : Component
{
    private const float ReferenceRatio = 0.5625f;

    private RestroomObject? _restroom;
    private int _carryPaperCount;
    private bool _checkDirty;
    private readonly HashSet<TableObject> _watched = [];

    public required DirectionIndicator TrashIndicator { get; init; }
    public required DirectionIndicator CleanIndicator { get; init; }
    public required DirectionIndicator ReceptionIndicator { get; init; }
    public required DirectionIndicator PaperIndicator { get; init; }

    /// <summary>Parent of all arrows; the camera shows it only while it stands still.</summary>
    public required Entity ViewHolder { get; init; }

    /// <summary>Switches the clean-table arrow: on toward the nearest table, off hides it.</summary>
    public void ToggleShowCleanTableIndicator(bool isAllDirty)
    {
        if (TutorialPrefs.IsTutorial)
            return;
        if (isAllDirty)
        {
            var player = GameController.Instance?.MainCharacter.Transform.Position ?? Vector3.Zero;
            var nearest =
                GlobalValues.tables.Count > 0
                    ? Utils.GetClosetFromList(GlobalValues.tables, player)
                    : null;
            CleanIndicator.Target = nearest;
            CleanIndicator.Show(nearest is not null);
            return;
        }

        if (!CleanIndicator.Entity.ActiveSelf)
            return;
        CleanIndicator.Target = null;
        CleanIndicator.Show(false);
    }

    /// <summary>Switches the reception arrow: on toward the desk, off hides it (keeping its target).</summary>
    public void ToggleShowReceptionIndicator(bool reachedMaxThreshold)
    {
        if (TutorialPrefs.IsTutorial)
            return;
        if (reachedMaxThreshold)
        {
            var desk = ReceptionManager.Instance;
            if (desk is null)
                return;
            ReceptionIndicator.Target = desk.Transform;
            ReceptionIndicator.Show(true);
            return;
        }

        if (ReceptionIndicator.Entity.ActiveSelf)
            ReceptionIndicator.Show(false);
    }

    /// <summary>The clean arrow's icon: the camera visits its table.</summary>
    public void ClickIconClean() => Focus(CleanIndicator.Target);

    /// <summary>The reception arrow's icon: the camera visits the desk.</summary>
    public void ClickIconReception() => Focus(ReceptionIndicator.Target);

    /// <summary>The paper arrow's icon: the camera visits the full line.</summary>
    public void ClickIconPaper()
    {
        if (_restroom.IsAlive())
            GameEvents.callCameraFocus.Raise(_restroom.WaitingLine.GetPosition(), static () => { });
    }

    /// <summary>The trash arrow's icon: the camera visits the nearest trash box; nothing without one.</summary>
    public void ClickIconTrash()
    {
        var player = GameController.Instance?.MainCharacter;
        if (player is null || GlobalValues.trashBoxes.Count == 0)
            return;
        TrashBoxScript? nearest = null;
        var best = float.MaxValue;
        foreach (var box in GlobalValues.trashBoxes)
        {
            var distance = Vector3.Distance(box.Transform.Position, player.Transform.Position);
            if (distance >= best)
                continue;
            best = distance;
            nearest = box;
        }

        if (nearest is not null)
            GameEvents.callCameraFocus.Raise(nearest.Transform.Position, static () => { });
    }

    protected override void OnCreate()
    {
        GameEvents.onRestroomWaitingFull += OnRestroomWaitingFull;
        GameEvents.onMCCarryPaperUpdated += OnCarryPaperUpdated;
        GameEvents.onWorkerCountUpdated += OnRefilled;
        GameEvents.onWaitingCustomerThresholdReached += ToggleShowReceptionIndicator;
        GameEvents.onAllTableDirty += ToggleShowCleanTableIndicator;
        GameEvents.onTableAdded += WatchTables;
        RestroomStandObject.OnFinishRefill += OnRefilled;
    }

    protected override void OnFirstFrame()
    {
        var ratio =
            World.Screen.Height > 0
                ? World.Screen.Width / (float)World.Screen.Height
                : ReferenceRatio;
        if (ratio < ReferenceRatio)
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position with { Y = position.Y * ReferenceRatio / ratio };
        }

        var controller = GameController.Instance;
        if (controller is null)
            return;
        if (controller.MainCharacter.MCCarrierScript is MCCarrierScript carrier)
            carrier.TrashIndicator = TrashIndicator;
        controller.MainCamera.Entity.Get<CameraController>()?.Mover.DirectionView = ViewHolder;
        WatchTables();
    }

    protected override void OnLateUpdate()
    {
        if (!_checkDirty)
            return;
        _checkDirty = false;
        if (AllSeatsDirty())
            ToggleShowCleanTableIndicator(true);
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRestroomWaitingFull -= OnRestroomWaitingFull;
        GameEvents.onMCCarryPaperUpdated -= OnCarryPaperUpdated;
        GameEvents.onWorkerCountUpdated -= OnRefilled;
        GameEvents.onWaitingCustomerThresholdReached -= ToggleShowReceptionIndicator;
        GameEvents.onAllTableDirty -= ToggleShowCleanTableIndicator;
        GameEvents.onTableAdded -= WatchTables;
        RestroomStandObject.OnFinishRefill -= OnRefilled;
        foreach (var table in _watched)
        {
            if (table.IsAlive())
                table.onDirty -= OnSeatDirty;
        }
    }

    private void Focus(Transform? target)
    {
        if (target is not null && target.Entity.IsAlive())
            GameEvents.callCameraFocus.Raise(target.Position, static () => { });
    }

    // A seat turning dirty is heard from each table; whether all are dirty is read once the zone is open.
    private void WatchTables()
    {
        foreach (var table in GlobalValues.tables)
        {
            if (_watched.Add(table))
                table.onDirty += OnSeatDirty;
        }
    }

    private void OnSeatDirty() => _checkDirty = true;

    private static bool AllSeatsDirty()
    {
        var any = false;
        foreach (var table in GlobalValues.tables)
        {
            if (!table.IsAlive())
                continue;
            for (var i = 0; i < table.Seats.Count; i++)
            {
                any = true;
                var dirty =
                    i < table.CleaningTriggers.Count
                    && table.CleaningTriggers[i].IsAlive()
                    && table.CleaningTriggers[i].ActiveSelf;
                if (!dirty)
                    return false;
            }
        }

        return any;
    }

    private void OnRestroomWaitingFull(RestroomObject restroom)
    {
        if (GlobalValues.workerCount > 0 || GamePrefs.PaperIndicatorCount > 0)
            return;
        _restroom = restroom;
        if (AimPaper())
            PaperIndicator.Show(true);
    }

    private void OnCarryPaperUpdated(int count)
    {
        _carryPaperCount = count;
        if (PaperIndicator.Entity.ActiveSelf && !AimPaper())
            PaperIndicator.Show(false);
    }

    // With paper in hand the arrow leads to the line's stand; without, to the first store. Neither: no arrow.
    private bool AimPaper()
    {
        Transform? target = null;
        if (_carryPaperCount > 0 && _restroom.IsAlive())
            target = _restroom.GetRefillTransform(1);
        else if (GlobalValues.warehouses.Count > 0 && GlobalValues.warehouses[0].IsAlive())
            target = GlobalValues.warehouses[0].PickPoint;
        PaperIndicator.Target = target;
        return target is not null;
    }

    private void OnRefilled()
    {
        if (!PaperIndicator.Entity.ActiveSelf)
            return;
        PaperIndicator.Show(false);
        GamePrefs.PaperIndicatorCount++;
    }
}
