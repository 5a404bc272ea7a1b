using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Base of everything with a level and a model choice (buildings and staff posts).</summary>
public abstract class UpgradableScript : Component
{
    /// <summary>Raised as soon as a level is added, before any new model is loaded, with the upgradable.</summary>
    public event Action<UpgradableScript>? onUpgradeCompleted;

    /// <summary>0 when not built; one more per completed upgrade.</summary>
    public virtual int Level { get; protected set; }

    /// <summary>Raises <see cref="onUpgradeCompleted"/>.</summary>
    protected void RaiseUpgradeCompleted() => onUpgradeCompleted?.Invoke(this);
}
