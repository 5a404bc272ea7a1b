using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The money effect of an upgrade pay-in spot, on while the player pays.</summary>
public sealed class MoneyController : Component
{
    private Entity? _moneyVfx;

    /// <summary>The effect's object.</summary>
    public Entity? MoneyVfx
    {
        get => _moneyVfx;
        init => _moneyVfx = value;
    }

    /// <summary>Switches the effect on or off, only when its state differs.</summary>
    public void Active(bool isOn)
    {
        if (MoneyVfx.IsAlive() && MoneyVfx.ActiveSelf != isOn)
            MoneyVfx.SetActive(isOn);
    }
}
