using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Swaps the meshes of decorative objects to match a building's level and chosen option.</summary>
public sealed class ModelByBuildingChanger : Component
{
    /// <summary>The building followed.</summary>
    public required BuildingScript Building { get; init; }

    /// <summary>The decorative mesh holders.</summary>
    public required IReadOnlyList<MeshRenderer> MeshFilters { get; init; }

    /// <summary>One row per building level from level 1, one mesh per option.</summary>
    public required MeshArray[] MeshesByLevel { get; init; }

    /// <summary>Shows the mesh of the building's level and option; an unbuilt building keeps what it shows.</summary>
    public void Swap()
    {
        if (Building.Level < 1 || MeshesByLevel.Length == 0)
            return;
        var row = MeshesByLevel[Math.Min(Building.Level - 1, MeshesByLevel.Length - 1)];
        if (row.meshes.Length == 0)
            return;
        var mesh = row.meshes[Math.Clamp(Building.ModelIndex, 0, row.meshes.Length - 1)];
        foreach (var holder in MeshFilters)
        {
            if (holder.IsAlive())
                holder.Mesh = mesh;
        }
    }

    protected override void OnCreate()
    {
        Building.onModelChanged += OnBuildingChanged;
        Building.onModelCompleted += OnBuildingChanged;
    }

    protected override void OnFirstFrame() => Swap();

    protected override void OnDestroyed()
    {
        Building.onModelChanged -= OnBuildingChanged;
        Building.onModelCompleted -= OnBuildingChanged;
    }

    private void OnBuildingChanged(UpgradableScript building) => Swap();
}
