using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A warehouse worker who keeps used-up stands supplied on his own: he waits at the entrance, fetches as many rolls as
/// there are used-up stands from the dispenser and drops one into each stand's refill zone, then goes back. He hears
/// the stands only once <see cref="Init"/> has been called; a scene that places him must call it.
/// </summary>
public sealed class WarehouseNPC : Component
{
    /// <summary>Index of the step that waits at the entrance.</summary>
    public const int MoveToEntranceStep = 0;

    /// <summary>Index of the fetching step.</summary>
    public const int TakePaperStep = 1;

    /// <summary>Index of the delivering step.</summary>
    public const int RefillStep = 2;

    private readonly List<Action> _actions = [];
    private Transform? _warehouseEntrance;
    private Transform? _toiletPaperDispenser;
    private int _actionIndex = -1;
    private bool _listening;

    /// <summary>The rolls carried.</summary>
    public required ContainerItemScript PaperContainer { get; init; }

    /// <summary>The walker.</summary>
    public required MovementScript MovementScript { get; init; }

    /// <summary>The fetching step.</summary>
    public required TakePaperScript TakePaperScript { get; init; }

    /// <summary>The delivering step.</summary>
    public required RefillScript RefillScript { get; init; }

    /// <summary>The current step; -1 before the first.</summary>
    public int ActionIndex => _actionIndex;

    /// <summary>Sets where he waits and where the paper is, and starts listening to the stands.</summary>
    public void Init(Transform entrance, Transform dispenser)
    {
        _warehouseEntrance = entrance;
        _toiletPaperDispenser = dispenser;
        if (_listening)
            return;
        _listening = true;
        RestroomStandObject.OnFinishRefill += OnPlayerRefill;
        RestroomStandObject.OnReachedMaxUsage += OnReachedMaxUsage;
    }

    /// <summary>The paper source he walks to.</summary>
    public Transform? GetDispenserTransform() => _toiletPaperDispenser;

    /// <summary>Walks to a point; <paramref name="onComplete"/> runs on arrival.</summary>
    public void MoveTo(Vector3 destination, Action? onComplete) =>
        MovementScript.Move(new Vector3(destination.X, 0f, destination.Z), onComplete);

    /// <summary>Goes on to the next step, after the last back to the first.</summary>
    public void NextAction() => SetAction((_actionIndex + 1) % _actions.Count);

    /// <summary>Jumps to the fetching step unless already in it.</summary>
    public void SetActionToTakePaper()
    {
        if (_actionIndex != TakePaperStep)
            SetAction(TakePaperStep);
    }

    /// <summary>Nothing to tidy between trips.</summary>
    public void ClearEvent() { }

    protected override void OnCreate()
    {
        _actions.Add(MoveToEntrance);
        _actions.Add(TakePaperScript.TakePaper);
        _actions.Add(RefillScript.RefillPaper);
        TakePaperScript.onComplete += NextAction;
        RefillScript.onComplete += NextAction;
    }

    protected override void OnFirstFrame() => NextAction();

    protected override void OnDestroyed()
    {
        if (!_listening)
            return;
        RestroomStandObject.OnFinishRefill -= OnPlayerRefill;
        RestroomStandObject.OnReachedMaxUsage -= OnReachedMaxUsage;
    }

    private void SetAction(int index)
    {
        _actionIndex = index;
        _actions[index]();
    }

    private void MoveToEntrance()
    {
        if (_warehouseEntrance is not null)
            MoveTo(_warehouseEntrance.Position, null);
    }

    private void OnPlayerRefill()
    {
        if (_actionIndex is MoveToEntranceStep or TakePaperStep)
            return;
        SetAction(TakePaperStep);
    }

    private void OnReachedMaxUsage()
    {
        if (_actionIndex is TakePaperStep or RefillStep)
            return;
        SetAction(TakePaperStep);
    }
}
