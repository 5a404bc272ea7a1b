using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The worker's fetching step: to the dispenser, and a wait there for each roll still missing.</summary>
public sealed class TakePaperScript : Component
{
    private WarehouseNPC? _warehouseNpc;
    private int _tempPaper;

    /// <summary>Runs when the step ends.</summary>
    public Action? onComplete;

    /// <summary>Seconds per roll.</summary>
    public float Duration { get; init; } = 2f;

    /// <summary>Rolls still to pick on this trip.</summary>
    public int TempPaper
    {
        get => _tempPaper;
        set => _tempPaper = value;
    }

    private WarehouseNPC? Npc => _warehouseNpc ??= Get<WarehouseNPC>();

    /// <summary>With no used-up stand the step ends at once; otherwise he goes to the dispenser.</summary>
    public void TakePaper()
    {
        if (GlobalValues.pendingRestroomStands.Count == 0)
        {
            Complete();
            return;
        }

        MoveToDispenser();
    }

    private void MoveToDispenser()
    {
        var npc = Npc;
        var dispenser = npc?.GetDispenserTransform();
        if (
            npc is null
            || dispenser is null
            || Carried() >= GlobalValues.pendingRestroomStands.Count
        )
        {
            Complete();
            return;
        }

        npc.MoveTo(dispenser.Position, HandleTakePaper);
    }

    private void HandleTakePaper()
    {
        var missing = GlobalValues.pendingRestroomStands.Count - Carried();
        if (missing <= 0)
        {
            Complete();
            return;
        }

        _tempPaper = missing;
        StartRoutine(WaitForRolls(missing));
    }

    private IEnumerator WaitForRolls(int rolls)
    {
        for (var i = 0; i < rolls; i++)
            yield return Wait.Seconds(Duration);
        Complete();
    }

    private int Carried() => Npc?.PaperContainer.ItemCount ?? 0;

    private void Complete() => onComplete?.Invoke();
}
