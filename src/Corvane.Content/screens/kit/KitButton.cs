using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>The parts of a kit button: the control, its face, its label and its optional icon.</summary>
public sealed record KitButton(Button Button, Image Face, Text? Label, Image? Icon)
{
    /// <summary>The button's rectangle.</summary>
    public UiRect Rect => Face.Rect;
}
