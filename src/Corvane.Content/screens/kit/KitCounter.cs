using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>The parts of a pill counter: the pill, the amount, the icon that overlaps its left end, the optional "+".</summary>
public sealed record KitCounter(Image Pill, Text Amount, Image Icon, KitButton? Add)
{
    /// <summary>The counter's rectangle.</summary>
    public UiRect Rect => Pill.Rect;
}
