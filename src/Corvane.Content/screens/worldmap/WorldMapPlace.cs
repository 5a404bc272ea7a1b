namespace Corvane.Content.Screens.Worldmap;

/// <summary>Where one restaurant stands on the world map and how it looks there, by restaurant index.</summary>
public sealed class WorldMapPlace
{
    /// <summary>The icon of its facade, also its carousel card's art.</summary>
    public string Facade { get; set; } = "";

    /// <summary>Its place, in map units from the map's centre, y up.</summary>
    public float X { get; set; }

    /// <inheritdoc cref="X"/>
    public float Y { get; set; }

    /// <summary>Colour of its name label, "#RRGGBB".</summary>
    public string NameColor { get; set; } = "#FFFFFF";

    /// <summary>Colour of its name in a later place's lock text, "#RRGGBB".</summary>
    public string LockColor { get; set; } = "#FFFFFF";
}
