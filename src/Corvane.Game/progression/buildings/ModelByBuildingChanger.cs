using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Swaps the meshes of decorative objects to match a building's level and chosen option.</summary>
public sealed class ModelByBuildingChanger : Component
{
    /// <summary>The building followed.</summary>
    public required BuildingScript _building { get; init; }

    /// <summary>The decorative mesh holders.</summary>
    public required IReadOnlyList<MeshRenderer> _meshFilters { get; init; }

    /// <summary>One row per building level from level 1, one mesh per option.</summary>
    public required MeshArray[] _meshesByLevel { get; init; }

    /// <summary>Shows the mesh of the building's level and option; an unbuilt building keeps what it shows.</summary>
    public void Swap()
    {
        if (_building.Level < 1 || _meshesByLevel.Length == 0)
            return;
        var row = _meshesByLevel[Math.Min(_building.Level - 1, _meshesByLevel.Length - 1)];
        if (row.meshes.Length == 0)
            return;
        var mesh = row.meshes[Math.Clamp(_building.ModelIndex, 0, row.meshes.Length - 1)];
        foreach (var holder in _meshFilters)
        {
            if (holder.IsAlive())
                holder.Mesh = mesh;
        }
    }

    protected override void OnCreate()
    {
        _building.onModelChanged += OnBuildingChanged;
        _building.onModelCompleted += OnBuildingChanged;
    }

    protected override void OnFirstFrame() => Swap();

    protected override void OnDestroyed()
    {
        _building.onModelChanged -= OnBuildingChanged;
        _building.onModelCompleted -= OnBuildingChanged;
    }

    private void OnBuildingChanged(UpgradableScript building) => Swap();
}
