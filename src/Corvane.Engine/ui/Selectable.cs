using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>A control that the pointer can use: it ignores presses while not interactable or inside a group that is not.</summary>
public abstract class Selectable : Component
{
    /// <summary>When false the control ignores presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, enabled, and inside no group that forbids interaction.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Entity.Get<UiGroup>() is { IsActiveAndEnabled: true, Interactable: false })
                    return false;
            }

            return true;
        }
    }
}
