using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The player's own timed actions: cleaning while standing still on a dirty seat's zone, and the receipt and talk
/// actions that the desk and the talk zones start on him. Cleaning runs without the ring: the seat shows its progress.
/// </summary>
public sealed class MCActionScript : Component
{
    /// <summary>Tag of a dirty seat's cleaning zone.</summary>
    public const string CleanTag = "CleanTrigger";

    private readonly Dictionary<Collider, CleanData> _cleanList = [];

    /// <summary>The player character.</summary>
    public required MainCharacterController Player { get; init; }

    /// <summary>The ring over the player, shared with the controller and the carrier.</summary>
    public required ActionTimerScript ActionTimer { get; init; }

    /// <summary>Zones the player is inside, with his state at each.</summary>
    public IReadOnlyDictionary<Collider, CleanData> CleanList => _cleanList;

    /// <summary>Starts a timed action with its completion; cleaning runs without the visible ring.</summary>
    public void Play(ActionType type, Action callback)
    {
        ActionTimer.actionType = type;
        ActionTimer.onCompleted = callback;
        ActionTimer.StartAction(type != ActionType.Clean);
        GlobalValues.isMCWorking = true;
    }

    /// <summary>Stops the running action; its completion does not run.</summary>
    public void Stop()
    {
        ActionTimer.StopAction();
        GlobalValues.isMCWorking = false;
    }

    protected override void OnFixedStep() => DropClosedZones();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag != CleanTag || _cleanList.ContainsKey(other))
            return;
        var target = other.Entity.Get<ICleaningTarget>();
        if (target is null)
            return;
        _cleanList[other] = new CleanData { target = target };
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!_cleanList.TryGetValue(other, out var data))
            return;
        if (Player.LastMovingState)
        {
            if (!data.isCleaning)
                return;
            data.target.CleanerCount--;
            data.isCleaning = false;
            return;
        }

        if (!data.isCleaning)
        {
            data.target.CleanerCount++;
            data.isCleaning = true;
            return;
        }

        data.target.UpdateProgression(GameTime.Delta / ActionTimer.Duration);
        if (data.target.Progress < 1f)
            return;
        data.target.Done();
        data.isCleaning = false;
        _cleanList.Remove(other);
        FinishClean();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_cleanList.Remove(other, out var data))
            return;
        if (data.isCleaning)
            data.target.CleanerCount--;
    }

    /// <summary>
    /// A zone closed by someone else (staff finished the seat, an upgrade swapped it) sends no exit; its entry goes
    /// without touching the seat's count, which belongs to the seat's next dirty spell and its cleaners.
    /// </summary>
    private void DropClosedZones()
    {
        if (_cleanList.Count == 0)
            return;
        foreach (var zone in _cleanList.Keys.ToArray())
        {
            if (!zone.IsAlive() || !zone.IsActiveAndEnabled)
                _cleanList.Remove(zone);
        }
    }

    private void FinishClean()
    {
        HapticManager.Instance?.TriggerHaptic();
        GlobalValues.isMCWorking = false;
        if (!GlobalValues.isTutorial)
            return;
        TutorialEvents.callStep.Raise(TutorialStep.CleanTableTut);
        GameEvents.BubbleTextShow.Raise(BubbleStep.CleanTableDone, Player.Transform);
    }
}
