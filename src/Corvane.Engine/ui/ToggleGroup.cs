using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off, each through its own event.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>When false, tapping the toggle that is on leaves it on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The members, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The member that is on, if any.</summary>
    public Toggle? Active => _toggles.FirstOrDefault(static t => t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnedOn(Toggle toggle)
    {
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.IsOn)
                other.IsOn = false;
        }
    }
}
