using System.Globalization;
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// The drawn art of the restaurants and the world map: each restaurant's facade (its carousel card and its place on
/// the map), the map's two halves and the cloud over a locked place. Where each restaurant stands is the designer's
/// world-map layout.
/// </summary>
public static class WorldArt
{
    /// <summary>The cloud that covers a locked place.</summary>
    public const string Cloud = "cloud";

    /// <summary>The map's northern and southern halves, each a square.</summary>
    public const string MapNorth = "worldmap_north",
        MapSouth = "worldmap_south";

    /// <summary>Width of the whole map in canvas units; it is two squares tall.</summary>
    public const float MapWidth = 1620f;

    private const string CardPrefix = "WorldMapCard_";

    /// <summary>Where the coming-soon place is, beyond the mountains.</summary>
    public static Vector2 ComingSoonPlace =>
        new(WorldMapLayout.Shipped.ComingSoon.X, WorldMapLayout.Shipped.ComingSoon.Y);

    /// <summary>The facade icon name of a restaurant.</summary>
    public static string Facade(int restaurant) =>
        WorldMapLayout.Shipped.PlaceOf(restaurant).Facade;

    /// <summary>A restaurant's place on the map.</summary>
    public static Vector2 Place(int restaurant)
    {
        var place = WorldMapLayout.Shipped.PlaceOf(restaurant);
        return new Vector2(place.X, place.Y);
    }

    /// <summary>The world-map colours of a restaurant.</summary>
    public static WorldMapData Colours(int restaurant)
    {
        var place = WorldMapLayout.Shipped.PlaceOf(restaurant);
        return new WorldMapData
        {
            TextColor = Rgba.Hex(place.NameColor),
            TextColor2 = Rgba.Hex(place.LockColor),
        };
    }

    /// <summary>
    /// The carousel's art by the restaurant's art name ("WorldMapCard_2" is the third restaurant's facade); none for a
    /// name it does not know.
    /// </summary>
    public static Sprite? CardArt(string artName, float size)
    {
        if (
            !artName.StartsWith(CardPrefix, StringComparison.Ordinal)
            || !int.TryParse(
                artName[CardPrefix.Length..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var index
            )
        )
            return null;
        return Icons.Get(Facade(index), size);
    }
}
