using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The talk zone beside the waiting benefactor: a player who stands still in it asks for the offer, once a stay.</summary>
public sealed class BenefactorTalkScript : Component
{
    /// <summary>The visitor.</summary>
    public required BenefactorObject _benefactorObject;

    private bool _applied;

    /// <summary>True once the offer was asked for during this stay.</summary>
    public bool Applied => _applied;

    protected override void OnTriggerStay(Collider other)
    {
        if (_applied || !IsPlayer(other))
            return;
        if (GameController.Instance?.MainCharacter is { LastMovingState: true })
            return;
        _applied = true;
        _benefactorObject.OnShowPopup(() =>
        {
            _benefactorObject.OnTalkCompleted();
            _applied = false;
        });
    }

    // Only the player leaving re-arms the zone; a guest walking through must not reopen an offer just closed.
    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            _applied = false;
    }

    private static bool IsPlayer(Collider other) =>
        other.Entity.Layer == GameLayers.PlayerTrigger && other.Entity.Tag == "Player";
}
