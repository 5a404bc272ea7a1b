using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A button with two looks, selected and normal; a selected button cannot be clicked again.</summary>
public sealed class UIButtonActivable : Component
{
    public required Button _button { get; init; }
    public required Entity _activeObj { get; init; }
    public required Entity _normalObj { get; init; }

    /// <summary>Shows the selected look when true, the normal one when false; nothing happens when already so.</summary>
    public void Active(bool value)
    {
        if (_activeObj.ActiveSelf == value)
            return;
        _activeObj.SetActive(value);
        _normalObj.SetActive(!value);
        _button.Interactable = !value;
    }
}
