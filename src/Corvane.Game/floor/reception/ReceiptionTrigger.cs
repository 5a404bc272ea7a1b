using Corvane.Engine.Physics;

namespace Corvane;

/// <summary>
/// The floor area in front of the desk: a player standing still in it serves the head of the row, one receipt after
/// another, in place of the nearest receptionist. Walking off or leaving gives the work back. During the first
/// restaurant's tutorial entering holds the player until one receipt is done.
/// </summary>
public sealed class ReceiptionTrigger : UpgradeObjectBase
{
    /// <summary>Fired when the player's receipt completes; wire it to the desk's <see cref="ReceptionManager.ReceiptByMC"/>.</summary>
    public Action? action;

    /// <summary>Fired when the player enters the zone.</summary>
    public Action? enterAction;

    /// <summary>Fired when the player leaves the zone.</summary>
    public Action? exitAction;

    private MCActionScript? _mcActionScript;
    private bool _canCallAction;
    private bool _isMCMoving;
    private bool _isServing;
    private int _customerCount;

    /// <summary>The desk.</summary>
    public required ReceptionManager ReceptionManager { get; init; }

    /// <summary>Receipts that end the tutorial hold.</summary>
    public int CustomerMax { get; init; } = 1;

    /// <summary>True while the player's receipt ring runs.</summary>
    public bool IsServing => _isServing;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        _mcActionScript ??= PlayerActionsOf(other);
        // Armed on every entry: a player who comes before a head is ready serves it as soon as it is.
        _canCallAction = true;
        enterAction?.Invoke();
        _isMCMoving = true;
        GameEvents.onWaitingCustomerThresholdReached.Raise(false);
        if (IsStop)
            GlobalValues.playerMovable = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger || _mcActionScript is null)
            return;
        var moving = _mcActionScript.Player.LastMovingState;
        if (_canCallAction && ReceptionManager.CanReceiptByMC && !moving)
        {
            _canCallAction = false;
            _isServing = true;
            _mcActionScript.Play(ActionType.Receipt, OnReceiptCompleted);
            ReceptionManager.OverrideActionByMC(_mcActionScript.Player.Transform.Position);
        }
        else if (!_isMCMoving && moving)
        {
            _canCallAction = true;
            GiveWorkBack();
        }

        _isMCMoving = moving;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        // Leaving in the very step the player starts walking sends no moving check: give the work back here too.
        _canCallAction = true;
        GiveWorkBack();
        exitAction?.Invoke();
    }

    private void GiveWorkBack()
    {
        ReceptionManager.ReleaseActionByMC();
        if (!_isServing)
            return;
        _isServing = false;
        _mcActionScript?.Stop();
    }

    private void OnReceiptCompleted()
    {
        _isServing = false;
        action?.Invoke();
        _canCallAction = true;
        if (!IsStop)
            return;
        _customerCount++;
        if (_customerCount < CustomerMax)
            return;
        IsStop = false;
        TutorialPass();
    }

    private static MCActionScript? PlayerActionsOf(Collider other) =>
        other.Entity.Get<MCActionScript>()
        ?? other.Entity.GetInParent<MCActionScript>()
        ?? other.Entity.GetInChildren<MCActionScript>();
}
