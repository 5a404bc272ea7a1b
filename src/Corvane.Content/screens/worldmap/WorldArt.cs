using System.Globalization;
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// The drawn art of the restaurants and the world map: each restaurant's facade (its carousel card and its place on
/// the map), the map's two halves and the cloud over a locked place.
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

    /// <summary>Restaurants that have a facade of their own; others borrow the last.</summary>
    public const int Facades = 4;

    /// <summary>Where each restaurant stands on the map, from the map's centre, by restaurant index.</summary>
    private static readonly Vector2[] s_places =
    [
        new(-420f, -980f),
        new(380f, -520f),
        new(-300f, 560f),
        new(420f, 1040f),
    ];

    /// <summary>Where the coming-soon place is, beyond the mountains.</summary>
    public static readonly Vector2 ComingSoonPlace = new(-80f, 1340f);

    /// <summary>The colour each restaurant's name shows in, by restaurant index.</summary>
    private static readonly Rgba[] s_nameColours =
    [
        Rgba.Hex("#FFFFFF"),
        Rgba.Hex("#FFF0B3"),
        Rgba.Hex("#E6F4FF"),
        Rgba.Hex("#FFE3D6"),
    ];

    /// <summary>The colour each restaurant's name shows in inside another place's lock text, by restaurant index.</summary>
    private static readonly Rgba[] s_lockColours =
    [
        Rgba.Hex("#F0524F"),
        Rgba.Hex("#FF8A3D"),
        Rgba.Hex("#5E7D4A"),
        Rgba.Hex("#2F5D8C"),
    ];

    /// <summary>The facade icon name of a restaurant.</summary>
    public static string Facade(int restaurant) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"restaurant_{Math.Clamp(restaurant, 0, Facades - 1)}"
        );

    /// <summary>A restaurant's place on the map.</summary>
    public static Vector2 Place(int restaurant) =>
        s_places[Math.Clamp(restaurant, 0, s_places.Length - 1)];

    /// <summary>The world-map colours of a restaurant.</summary>
    public static WorldMapData Colours(int restaurant) =>
        new()
        {
            TextColor = s_nameColours[Math.Clamp(restaurant, 0, s_nameColours.Length - 1)],
            TextColor2 = s_lockColours[Math.Clamp(restaurant, 0, s_lockColours.Length - 1)],
        };

    /// <summary>
    /// The carousel's art by the restaurant's art name ("WorldMapCard_2" is the third restaurant's facade); none for a
    /// name it does not know.
    /// </summary>
    public static Sprite? CardArt(string artName, float size)
    {
        const string prefix = "WorldMapCard_";
        if (
            !artName.StartsWith(prefix, StringComparison.Ordinal)
            || !int.TryParse(
                artName[prefix.Length..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var index
            )
        )
            return null;
        return Icons.Get(Facade(index), size);
    }
}
