using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>What the camera needs of an upgradable thing: its level and the event of a completed upgrade.</summary>
public abstract class UpgradableScript : Component
{
    /// <summary>Raised after an upgrade has completed and the level has been raised, with the upgradable.</summary>
    public event Action<UpgradableScript>? onUpgradeCompleted;

    /// <summary>0 when not built; raised by one per upgrade.</summary>
    public virtual int Level { get; protected set; }

    /// <summary>Raises <see cref="onUpgradeCompleted"/>.</summary>
    protected void RaiseUpgradeCompleted() => onUpgradeCompleted?.Invoke(this);
}
