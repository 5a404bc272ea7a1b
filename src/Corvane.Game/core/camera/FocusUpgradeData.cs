using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A spot the camera shows for a while when a building reaches a level.</summary>
public sealed class FocusUpgradeData
{
    /// <summary>The building level that triggers the view.</summary>
    public int level;

    /// <summary>Seconds of game time the camera stays on the target.</summary>
    public float duration;

    /// <summary>What the camera follows meanwhile.</summary>
    public Transform? target;
}
