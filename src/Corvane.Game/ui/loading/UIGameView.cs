using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Hides or shows the whole in-game UI on the administrator tool's switch.</summary>
public sealed class UIGameView : Component
{
    public required Entity _gameUI;

    protected override void OnCreate() => GameEvents.OnToolToggleGameUI += Toggle;

    protected override void OnDestroyed() => GameEvents.OnToolToggleGameUI -= Toggle;

    private void Toggle(bool visible) => _gameUI.SetActive(visible);
}
