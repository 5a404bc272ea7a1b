using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Base of everything with a level and a model choice (buildings and staff posts).</summary>
public abstract class UpgradableScript : Component
{
    /// <summary>Raised as soon as a level is added, before any new model is loaded, with the upgradable.</summary>
    public event Action<UpgradableScript>? onUpgradeCompleted;

    /// <summary>Raised when a new level's model is complete after an upgrade, with the upgradable.</summary>
    public event Action<UpgradableScript>? onModelCompleted;

    /// <summary>0 when not built; one more per completed upgrade.</summary>
    public virtual int Level { get; protected set; }

    /// <summary>Raises <see cref="onUpgradeCompleted"/>.</summary>
    protected void RaiseUpgradeCompleted() => onUpgradeCompleted?.Invoke(this);

    /// <summary>Raises <see cref="onModelCompleted"/>.</summary>
    protected void RaiseModelCompleted() => onModelCompleted?.Invoke(this);

    /// <summary>Income of the current level; 0 without level data.</summary>
    public virtual float GetIncome() => 0f;

    /// <summary>Seconds a guest uses the current level's model; 5 without level data.</summary>
    public virtual float GetUseDuration() => DefaultUseDuration;

    /// <summary>Use duration of a building without level data.</summary>
    public const float DefaultUseDuration = 5f;
}
