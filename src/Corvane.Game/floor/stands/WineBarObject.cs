using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The wine bar: a restroom kind whose stands are bar seats. When every free seat is used up, the last free one is
/// still given, and its guest sits and waits for the refill.
/// </summary>
public sealed class WineBarObject : RestroomObject
{
    /// <summary>The first active, free, usable seat; else the last active free one even though used up; else none.</summary>
    public override RestroomStandObject? GetEmptyStand()
    {
        RestroomStandObject? lastFree = null;
        foreach (var stand in StandObjs)
        {
            if (!stand.IsAlive() || !stand.Entity.ActiveSelf || stand.Occupied())
                continue;
            if (stand.IsUsable)
                return stand;
            lastFree = stand;
        }

        return lastFree;
    }
}
