using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The money effect of an upgrade pay-in spot, on while the player pays.</summary>
public sealed class MoneyController : Component
{
    /// <summary>The effect's object.</summary>
    public Entity? MoneyVfx { get; init; }

    /// <summary>Switches the effect on or off, only when its state differs.</summary>
    public void Active(bool isOn)
    {
        if (MoneyVfx.IsAlive() && MoneyVfx.ActiveSelf != isOn)
            MoneyVfx.SetActive(isOn);
    }
}
