using System.Text.Json;

namespace Corvane.Content.Restaurants;

/// <summary>The scene addresses of the restaurants in the shipped designer data, in the order of its list.</summary>
public static class ShippedRestaurants
{
    /// <summary>Reads the scene of every restaurant in the designer data's restaurant list.</summary>
    public static string[] Scenes()
    {
        using var document = JsonDocument.Parse(ShippedConfiguration.LocalConfigJson);
        var list = document.RootElement.GetProperty("RestaurantList").GetProperty("Restaurants");
        return
        [
            .. list.EnumerateArray()
                .Select(r => r.GetProperty("Scene").GetString() ?? "")
                .Where(scene => scene.Length > 0),
        ];
    }
}
