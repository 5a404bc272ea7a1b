/*
 * Holds the named colours that the model builders read, each parsed once from its hex text when
 * the class is first used. A change here reaches each model that reads the field, but only when
 * its mesh is built, since ModelCache keeps finished meshes for later calls.
 */
using Corvane.Engine.Graphics;

namespace Corvane.Content.Models;

/// <summary>The shared colours of the models: calm light floors and walls, saturated things to use, one cash green.</summary>
public static class Palette
{
    /// <summary>Cash is always this green, on bills, piles and buttons alike.</summary>
    public static readonly Rgba Cash = Rgba.Hex("#4CC94A");
    /// <summary>
    /// The dark and light greens are values of their own, not worked out from Cash, so a new Cash
    /// green needs them changed by hand.
    /// </summary>
    public static readonly Rgba CashDark = Rgba.Hex("#2E9A3A");
    public static readonly Rgba CashLight = Rgba.Hex("#A8EE9C");
    public static readonly Rgba Gold = Rgba.Hex("#FFC83D");
    public static readonly Rgba GoldDark = Rgba.Hex("#D99A1E");
    public static readonly Rgba Ink = Rgba.Hex("#33283F");
    public static readonly Rgba Cream = Rgba.Hex("#FFF6E3");
    public static readonly Rgba White = Rgba.Hex("#FBFBF7");
    public static readonly Rgba Red = Rgba.Hex("#F0524F");
    public static readonly Rgba Orange = Rgba.Hex("#FF8A3D");
    public static readonly Rgba Blue = Rgba.Hex("#3FA9F5");
    public static readonly Rgba Violet = Rgba.Hex("#A55EEA");

    public static readonly Rgba WoodLight = Rgba.Hex("#E2B27A");
    public static readonly Rgba Wood = Rgba.Hex("#C98A52");
    /// <summary>
    /// Entrance uses this for both the door frame and the board behind the sign, so the two match.
    /// </summary>
    public static readonly Rgba WoodDark = Rgba.Hex("#8E5A35");
    public static readonly Rgba Metal = Rgba.Hex("#B8C2CC");
    public static readonly Rgba MetalDark = Rgba.Hex("#6F7A86");
    public static readonly Rgba Steel = Rgba.Hex("#DCE3EA");
    public static readonly Rgba Leaf = Rgba.Hex("#5DBB4C");
    public static readonly Rgba LeafDark = Rgba.Hex("#3C8F3C");
    public static readonly Rgba Terracotta = Rgba.Hex("#D9774B");
    public static readonly Rgba Glass = Rgba.Hex("#BEE7F7");
    public static readonly Rgba LampGlow = Rgba.Hex("#FFE6A6");

    public static readonly Rgba Wall = Rgba.Hex("#F7E9D4");
    public static readonly Rgba WallLow = Rgba.Hex("#E9A96B");
    public static readonly Rgba Trim = Rgba.Hex("#FFFFFF");
    /// <summary>
    /// The default pair for Floors.Tiles: a tile takes the light one when its column and row add up
    /// to an even number.
    /// </summary>
    public static readonly Rgba FloorTileLight = Rgba.Hex("#F4EEE4");
    public static readonly Rgba FloorTileDark = Rgba.Hex("#D9CDBE");
    /// <summary>
    /// The default for Floors.Planks, which shades each plank by 0.95 to 1.03, so the floor shows
    /// tones around this one.
    /// </summary>
    public static readonly Rgba FloorPlank = Rgba.Hex("#E8C597");
    public static readonly Rgba Pavement = Rgba.Hex("#D8D4CF");
    public static readonly Rgba PavementDark = Rgba.Hex("#BDB7B0");
    public static readonly Rgba Road = Rgba.Hex("#5D6470");
    public static readonly Rgba RoadLine = Rgba.Hex("#F6F1E6");
    public static readonly Rgba Grass = Rgba.Hex("#8DD36B");
}
