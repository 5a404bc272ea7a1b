using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Tabs of which one is selected: choosing one selects it and deselects the others.</summary>
public sealed class UIButtonActiveGroup : Component
{
    public required UIButtonActivable[] _buttons { get; init; }

    /// <summary>Selects a tab; a button that is not a member deselects every tab.</summary>
    public void Active(UIButtonActivable button)
    {
        foreach (var member in _buttons)
            member.Active(member == button);
    }
}
