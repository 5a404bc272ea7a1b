using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A store of supplies (paper, or the wine store): staff take its items at its pick point. It is made inactive and
/// switched on when its building is ready, so an unbuilt store offers nothing; it joins
/// <see cref="GlobalValues.warehouses"/> at its first frame and leaves when destroyed.
/// </summary>
public class WarehouseObject : BuildingObject
{
    private Transform? _pickPoint;

    /// <summary>The kind of item it supplies.</summary>
    public ItemType ItemType { get; init; } = ItemType.Paper;

    /// <summary>Where items are picked up; the store's own place when none is set.</summary>
    public Transform PickPoint
    {
        get => _pickPoint is not null && _pickPoint.Entity.IsAlive() ? _pickPoint : Transform;
        init => _pickPoint = value;
    }

    /// <summary>Switches the store on, then counts its building ready.</summary>
    public override void ReadyToService()
    {
        Entity.SetActive(true);
        base.ReadyToService();
    }

    protected override void OnCreate() => LinkParentBuilding();

    protected override void OnFirstFrame()
    {
        if (!GlobalValues.warehouses.Contains(this))
            GlobalValues.warehouses.Add(this);
        TutorialEvents.onCompleteWarehouse.Raise(this);
    }

    protected override void OnDestroyed() => GlobalValues.warehouses.Remove(this);
}
