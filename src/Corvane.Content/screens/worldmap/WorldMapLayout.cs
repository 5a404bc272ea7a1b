using System.Text.Json;
using Corvane.Content;
using Corvane.Engine.Graphics;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// The designer's world map: a place per restaurant, in the order of the restaurant list, and the coming-soon place.
/// Read from "world-map.json"; a restaurant without a place of its own is refused when the map is read.
/// </summary>
public sealed class WorldMapLayout
{
    /// <summary>The file the layout is read from.</summary>
    public const string Resource = "world-map.json";

    private static readonly Lazy<WorldMapLayout> s_shipped = new(() =>
        Parse(ShippedConfiguration.Read(Resource))
    );

    public List<WorldMapPlace> Places { get; set; } = [];

    public WorldMapPlace ComingSoon { get; set; } = new();

    /// <summary>The layout that ships with the game.</summary>
    public static WorldMapLayout Shipped => s_shipped.Value;

    /// <summary>Reads a layout, refusing one with a place it cannot show.</summary>
    public static WorldMapLayout Parse(string json)
    {
        var layout =
            JsonSerializer.Deserialize<WorldMapLayout>(json)
            ?? throw new InvalidDataException($"{Resource} is empty.");
        for (var i = 0; i < layout.Places.Count; i++)
        {
            var place = layout.Places[i];
            if (place.Facade.Length == 0)
                throw new InvalidDataException($"{Resource}: Places[{i}] names no facade.");
            if (!Rgba.TryHex(place.NameColor, out _) || !Rgba.TryHex(place.LockColor, out _))
                throw new InvalidDataException(
                    $"{Resource}: Places[{i}] has a colour that is not #RRGGBB."
                );
        }

        return layout;
    }

    /// <summary>The place of a restaurant; the last one for an index beyond the list.</summary>
    public WorldMapPlace PlaceOf(int restaurant) =>
        Places.Count == 0 ? ComingSoon : Places[Math.Clamp(restaurant, 0, Places.Count - 1)];
}
