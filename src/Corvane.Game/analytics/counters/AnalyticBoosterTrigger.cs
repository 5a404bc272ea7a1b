using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The volume that lets the booster areas know the player has come near them: it follows the player, turned to the
/// camera's yaw, on the layer the areas test for.
/// </summary>
public sealed class AnalyticBoosterTrigger : Component
{
    /// <summary>The player's transform, which the volume follows.</summary>
    public Transform? _player;

    protected override void OnCreate() => Entity.Layer = GameLayers.AnalyticBoosterTrigger;

    protected override void OnLateUpdate() => ZoneFollow.Follow(Transform, _player);
}
