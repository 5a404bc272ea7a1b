using Corvane.Engine.Graphics;

namespace Corvane.Content.Screens.Kit;

/// <summary>The screen colours. Each colour means one thing everywhere.</summary>
public static class Palette
{
    /// <summary>Confirms, and is cash.</summary>
    public static readonly Rgba Green = Rgba.Hex("#4CC94A");

    /// <summary>Watching an ad.</summary>
    public static readonly Rgba Blue = Rgba.Hex("#3FA9F5");

    /// <summary>Gems.</summary>
    public static readonly Rgba Violet = Rgba.Hex("#A55EEA");

    /// <summary>Spice.</summary>
    public static readonly Rgba Orange = Rgba.Hex("#FF8A3D");

    /// <summary>Experience and rewards.</summary>
    public static readonly Rgba Gold = Rgba.Hex("#FFC83D");

    /// <summary>Closes or warns.</summary>
    public static readonly Rgba Red = Rgba.Hex("#F0524F");

    /// <summary>Disabled.</summary>
    public static readonly Rgba Grey = Rgba.Hex("#A9A3B0");

    /// <summary>Text on panels, and every outline.</summary>
    public static readonly Rgba Ink = Rgba.Hex("#33283F");

    /// <summary>Panels.</summary>
    public static readonly Rgba Panel = Rgba.Hex("#FFF6E3");

    /// <summary>Wells and rows set into a panel.</summary>
    public static readonly Rgba PanelWell = Rgba.Hex("#F3E3C3");

    /// <summary>Title ribbons of windows whose purpose has no colour of its own.</summary>
    public static readonly Rgba TitleRibbon = Rgba.Hex("#5A78D6");

    /// <summary>The dimming behind an open window.</summary>
    public static readonly Rgba Dim = Rgba.Hex("#1B1424");
}
