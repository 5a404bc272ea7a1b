using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The talk zone of a VIP: the player standing in it talks with the VIP; leaving stops the talk.</summary>
public sealed class CustomerVipTalkingScript : Component
{
    /// <summary>The VIP this zone belongs to.</summary>
    public required CustomerVipObject CustomerVip { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        var action = other.Entity.Get<MCActionScript>();
        if (action is null)
            return;
        action.Play(ActionType.Talk, CustomerVip.OnTalkCompleted);
    }

    protected override void OnTriggerExit(Collider other) =>
        other.Entity.Get<MCActionScript>()?.Stop();
}
