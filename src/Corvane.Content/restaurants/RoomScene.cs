using System.Text.Json;
using Corvane.Content.Boot;

namespace Corvane.Content.Restaurants;

/// <summary>
/// A small room of its own for one round or one building that no shipped restaurant shows (a tutorial round, a VIP
/// area, the designers' bench). Such a scene opens without the boot, so the configuration is made with the room.
/// </summary>
public static class RoomScene
{
    /// <summary>Reads a room's plan written as JSON text, refusing a bad one with the scene's name and the reason.</summary>
    public static RestaurantPlan Parse(string scene, string json)
    {
        RestaurantPlan? plan;
        try
        {
            plan = JsonSerializer.Deserialize<RestaurantPlan>(json);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{scene}: the plan is not valid: {ex.Message}", ex);
        }

        return plan ?? throw new InvalidDataException($"{scene}: the plan is empty.");
    }

    /// <summary>
    /// Builds a room in the current world: the shipped configuration and character set when the boot has not made
    /// them, then the plan, checked first.
    /// </summary>
    public static GameController Build(string scene, RestaurantPlan plan)
    {
        plan.Check(scene);
        BootScene.EnsureConfiguration();
        return RestaurantBuilder.Build(plan);
    }
}
