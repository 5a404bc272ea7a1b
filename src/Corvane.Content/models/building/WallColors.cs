using Corvane.Engine.Graphics;

namespace Corvane.Content.Models.Building;

/// <summary>The colours of a restaurant's walls: calm and light above, a warmer panelled band below, trim and skirting.</summary>
public sealed record WallColors(Rgba Upper, Rgba Lower, Rgba Trim, Rgba Skirting)
{
    /// <summary>The first restaurant's: cream over warm orange panels, white trim, dark wood skirting.</summary>
    public static readonly WallColors Diner = new(
        Palette.Wall,
        Palette.WallLow,
        Palette.Trim,
        Palette.WoodDark
    );
}
