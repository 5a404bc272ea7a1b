using Corvane.Engine.Animation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The worker's hands: standing in the dispenser's zone he picks rolls one ring at a time while he still needs some,
/// and in a stand's refill zone he drops one roll per cool-down, which refills that stand.
/// </summary>
public sealed class WarehouseCarrier : Component
{
    /// <summary>Name of the animator's carrying flag.</summary>
    public const string IsCarryingParameter = "IsCarrying";

    private float _nextTimeDrop;
    private ItemBaseSpawner? _source;

    /// <summary>The worker's animator.</summary>
    public Animator? Animator { get; init; }

    /// <summary>The fetching step, which says how many rolls this trip needs.</summary>
    public required TakePaperScript TakePaperScript { get; init; }

    /// <summary>The rolls carried.</summary>
    public required ContainerItemScript PaperContainer { get; init; }

    /// <summary>The pick-up ring.</summary>
    public required ActionTimerScript ActionScript { get; init; }

    /// <summary>Seconds between two drops.</summary>
    public float DropCooldown { get; init; } = 0.3f;

    protected override void OnCreate() => ActionScript.onCompleted += OnPicked;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag != MCCarrierScript.PaperSpawnerTag || !PaperContainer.CanPush)
            return;
        _source = other.Entity.Get<ItemBaseSpawner>();
        if (_source is null)
            return;
        ActionScript.actionType = ActionType.PickPaper;
        ActionScript.StartAction(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (
            other.Entity.Tag != MCCarrierScript.PaperReceptacleTag
            || GameTime.Time <= _nextTimeDrop
        )
            return;
        var zone = other.Entity.Get<ContainerItemScript>();
        if (zone is null || !zone.CanPush || PaperContainer.ItemCount == 0)
            return;
        var roll = PaperContainer.Pop();
        if (roll is null)
            return;
        zone.Push(roll, true);
        _nextTimeDrop = GameTime.Time + DropCooldown;
        if (PaperContainer.ItemCount == 0)
            Animator?.SetBool(IsCarryingParameter, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Tag != MCCarrierScript.PaperSpawnerTag)
            return;
        ActionScript.StopAction();
        TakePaperScript.TempPaper = 0;
        _source = null;
    }

    private void OnPicked()
    {
        if (_source is null || !_source.IsAlive())
            return;
        var roll = _source.SpawnItem(true);
        if (roll is null)
            return;
        if (PaperContainer.ItemCount == 0)
            Animator?.SetBool(IsCarryingParameter, true);
        PaperContainer.Push(roll, true);
        if (
            PaperContainer.CanPush
            && TakePaperScript.TempPaper > 0
            && PaperContainer.ItemCount < TakePaperScript.TempPaper
        )
            ActionScript.StartAction(true);
    }
}
