namespace Corvane;

/// <summary>A VIP room; registers itself in <see cref="GlobalValues.roomVips"/>.</summary>
public abstract class RoomVipObject : TableObject { }
