using Corvane.Engine.Graphics;

namespace Corvane.Content.Screens.Kit;

/// <summary>The colour of each button meaning.</summary>
public static class ButtonColors
{
    /// <summary>The face colour of a button meaning.</summary>
    public static Rgba Face(this ButtonColor color) =>
        color switch
        {
            ButtonColor.Confirm => Palette.Green,
            ButtonColor.Ad => Palette.Blue,
            ButtonColor.Gem => Palette.Violet,
            ButtonColor.Spice => Palette.Orange,
            ButtonColor.Reward => Palette.Gold,
            ButtonColor.Close => Palette.Red,
            ButtonColor.Plain => Palette.Panel,
            _ => Palette.Grey,
        };
}
