using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Places a zone volume on the player, turned to the main camera's yaw only.</summary>
public static class ZoneFollow
{
    /// <summary>Moves the volume to the player's local position and the camera's yaw; nothing without a player.</summary>
    public static void Follow(Transform volume, Transform? player)
    {
        if (player is null)
            return;
        volume.LocalPosition = player.LocalPosition;
        if (Camera.Main is { } camera)
            volume.LocalEulerAngles = new Vector3(0f, camera.Transform.EulerAngles.Y, 0f);
    }
}
