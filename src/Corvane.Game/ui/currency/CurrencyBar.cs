using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The fly-in target of a currency bar: coins fly into its icon, and the bar punches as each one lands.</summary>
public class CurrencyBar : Component
{
    private Transform? _iconTransform;

    /// <summary>The icon the coins fly into; the bar itself when none is set.</summary>
    public Transform IconTransform
    {
        get => _iconTransform ?? Transform;
        init => _iconTransform = value;
    }

    /// <summary>A hook for a new amount; nothing calls it.</summary>
    public virtual void OnUpdate(int value) { }
}
