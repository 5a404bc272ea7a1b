namespace Corvane;

/// <summary>The looks of a staff kind per level.</summary>
public sealed class StaffAssetData
{
    public StaffLookOptions[] MeshesByLevels = [];
}
