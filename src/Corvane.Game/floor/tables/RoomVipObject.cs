namespace Corvane;

/// <summary>A VIP room: a table kind with its own registry, <see cref="GlobalValues.roomVips"/>.</summary>
public sealed class RoomVipObject : TableObject
{
    /// <summary>True while seat 0 is free in the scene.</summary>
    public bool HasSeat() => Seats.Count > 0 && Seats[0].Entity.ActiveInHierarchy;

    /// <inheritdoc/>
    public override void AddToGlobalValues()
    {
        GlobalValues.AddRoomVip(this);
        AddNewTable();
    }

    /// <inheritdoc/>
    public override void RemoveFromGlobalValues()
    {
        GlobalValues.RemoveRoomVip(this);
        RemoveTable();
    }
}
