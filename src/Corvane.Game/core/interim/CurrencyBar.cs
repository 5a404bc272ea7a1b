using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The fly-in target of a currency bar: coins fly to its icon, and the bar's own transform punches.</summary>
public abstract class CurrencyBar : Component
{
    private Transform? _iconTransform;

    /// <summary>The icon the coins fly into; the bar itself when unset.</summary>
    public Transform IconTransform
    {
        get => _iconTransform ?? Transform;
        init => _iconTransform = value;
    }
}
