using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Gathers the views of the booster badges under its own object, so that they are laid out together.</summary>
public sealed class UiBoosterGroup : Component
{
    /// <summary>The badges gathered.</summary>
    public List<UIBoosterBase> _booster = [];

    protected override void OnCreate()
    {
        foreach (var badge in _booster)
            badge.View.Transform.SetParent(Transform, false);
    }
}
