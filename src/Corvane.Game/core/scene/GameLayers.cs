namespace Corvane;

/// <summary>Layer numbers that restaurant trigger zones and the UI test.</summary>
public static class GameLayers
{
    /// <summary>The screen layer (3D models drawn inside panels).</summary>
    public const int UI = 5;

    /// <summary>The player's trigger: spots, the desk zone, booster areas and talk zones count only this layer.</summary>
    public const int PlayerTrigger = 8;

    /// <summary>Customers and other characters the player does not steer; doors open for this layer.</summary>
    public const int Npc = 11;

    /// <summary>The booster areas' analytics trigger.</summary>
    public const int AnalyticBoosterTrigger = 20;
}
