using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The building object of a kitchen building. The stations it lists start inactive (an unbuilt station's product
/// must not be orderable) and are switched on when the building is ready to serve, also when a saved one loads.
/// </summary>
public sealed class KitchenBuildingObject : BuildingObject
{
    /// <summary>The station objects this kitchen opens once built.</summary>
    public IReadOnlyList<Entity> Stations { get; init; } = [];

    /// <inheritdoc/>
    public override void ReadyToService()
    {
        foreach (var station in Stations)
        {
            if (station.IsAlive())
                station.SetActive(true);
        }

        base.ReadyToService();
    }

    protected override void OnCreate() => LinkParentBuilding();
}
