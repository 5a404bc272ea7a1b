using Corvane.Engine.Physics;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The HR desk: a player standing still in front of it opens the staff popup, once per stay. After the popup's camera
/// tour the HUD's buttons come back and a player still standing there gets the popup again.
/// </summary>
public sealed class HRObject : BuildingObject
{
    /// <summary>Seconds after a camera tour before the HUD's buttons return.</summary>
    public const float ReshowDelay = 0.5f;

    /// <summary>Fired to open the staff popup.</summary>
    public Action? onTrigger;

    private bool _hasTrigger;

    /// <summary>The desk zone, on the same object; off until the desk is ready.</summary>
    public required Collider Collider { get; init; }

    /// <summary>True once the desk zone is on.</summary>
    public bool HasReadyService => Collider.Enabled;

    /// <summary>The popup was opened during this stay.</summary>
    public bool HasTrigger => _hasTrigger;

    /// <summary>Counts the desk ready, turns its zone on and announces it to the HUD.</summary>
    public override void ReadyToService()
    {
        base.ReadyToService();
        Collider.Enabled = true;
        GameEvents.onHRStaffReady.Raise();
    }

    protected override void OnCreate()
    {
        LinkParentBuilding();
        GameEvents.onHRStaffPopupCompleted += OnPopupCompleted;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onHRStaffPopupCompleted -= OnPopupCompleted;
        GameEvents.completeCameraFocus -= Reshow;
        GameEvents.disableCameraFollow -= Reshow;
        Tween.Kill(this);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_hasTrigger)
            return;
        var player = GameController.Instance?.MainCharacter;
        if (player is null || player.LastMovingState)
            return;
        _hasTrigger = true;
        onTrigger?.Invoke();
    }

    protected override void OnTriggerExit(Collider other) => _hasTrigger = false;

    private void OnPopupCompleted()
    {
        UIManager.Instance?.ActiveGroupButton(false);
        GameEvents.completeCameraFocus += Reshow;
        GameEvents.disableCameraFollow += Reshow;
    }

    private void Reshow()
    {
        GameEvents.completeCameraFocus -= Reshow;
        GameEvents.disableCameraFollow -= Reshow;
        Delay.Call(
            ReshowDelay,
            () =>
            {
                UIManager.Instance?.ActiveGroupButton(true);
                _hasTrigger = false;
            },
            owner: this
        );
    }
}
