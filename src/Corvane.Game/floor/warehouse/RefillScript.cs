/*
 * Walks the worker to the first live stand in the shared pending list and, on each arrival,
 * re-reads that list to choose between another stand, a new fetch and ending the step. The rolls
 * are dropped by WarehouseCarrier's trigger, not here.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The worker's delivering step: to the refill zone of each used-up stand in turn, fetching more when short.</summary>
public sealed class RefillScript : Component
{
    private WarehouseNPC? _warehouseNpc;

    /// <summary>Runs when the step ends.</summary>
    public Action? onComplete;

    private WarehouseNPC? Npc => _warehouseNpc ??= Get<WarehouseNPC>();

    /// <summary>Starts the deliveries.</summary>
    public void RefillPaper() => TryMoveToPendingStand();

    private void TryMoveToPendingStand()
    {
        var npc = Npc;
        var stand = GlobalValues.pendingRestroomStands.Find(s => s.IsAlive());
        // A list holding only stands that are no longer alive also ends the step.
        if (npc is null || stand is null)
        {
            npc?.ClearEvent();
            onComplete?.Invoke();
            return;
        }

        var zone = stand.RefillArea is { } area
            ? area.Transform.Position
            : stand.Transform.Position;
        npc.MoveTo(zone, HandleNextAction);
    }

    private void HandleNextAction()
    {
        var npc = Npc;
        if (npc is null)
            return;
        var pending = GlobalValues.pendingRestroomStands.Count;
        if (pending == 0)
        {
            npc.ClearEvent();
            onComplete?.Invoke();
            return;
        }

        // With 3 stands pending and 2 rolls carried he fetches more, skipping onComplete because
        // that would advance him to the entrance step; with 2 and 2 he walks on.
        if (npc.PaperContainer.ItemCount < pending)
            npc.SetActionToTakePaper();
        else
            TryMoveToPendingStand();
    }
}
