using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>Shows a kit button's state: the lip squashes while pressed, and the face turns grey while it cannot be used.</summary>
public sealed class ButtonLook : Component
{
    private bool? _shownPressed;
    private bool? _shownUsable;

    public required Button Button { get; init; }
    public required Image Face { get; init; }

    /// <summary>The face colour while usable; changing it recolours the button.</summary>
    public required Rgba Color { get; set; }

    protected override void OnLateUpdate()
    {
        var pressed = Button.IsPressed;
        var usable = Button.IsInteractable;
        if (pressed == _shownPressed && usable == _shownUsable && Face.Sprite is not null)
            return;
        _shownPressed = pressed;
        _shownUsable = usable;
        var color = usable ? Color : Palette.Grey;
        Face.Sprite = pressed ? KitShapes.ButtonFacePressed(color) : KitShapes.ButtonFace(color);
    }
}
