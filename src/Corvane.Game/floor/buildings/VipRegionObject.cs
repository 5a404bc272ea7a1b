namespace Corvane;

/// <summary>The building object of a VIP region; it only reports itself ready.</summary>
public sealed class VipRegionObject : BuildingObject
{
    protected override void OnCreate() => LinkParentBuilding();
}
