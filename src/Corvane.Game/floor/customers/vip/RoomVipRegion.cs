namespace Corvane;

/// <summary>One group of VIP rooms placed side by side.</summary>
public sealed class RoomVipRegion
{
    /// <summary>The rooms, in their order along the group.</summary>
    public RoomVipObject[] rooms = [];
}
