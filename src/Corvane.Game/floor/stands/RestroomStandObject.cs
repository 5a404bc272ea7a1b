using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A restroom stand; waits in <see cref="GlobalValues.pendingRestroomStands"/> while it needs paper.</summary>
public abstract class RestroomStandObject : Component { }
