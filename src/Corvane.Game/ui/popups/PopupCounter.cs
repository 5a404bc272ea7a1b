using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Counts a window that is not a <see cref="Popup"/> in <see cref="GlobalValues.popupCount"/> while it is active.</summary>
public sealed class PopupCounter : Component
{
    protected override void OnEnabled() => GlobalValues.popupCount++;

    protected override void OnDisabled() => GlobalValues.popupCount--;
}
