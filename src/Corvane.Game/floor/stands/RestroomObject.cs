namespace Corvane;

/// <summary>A restroom-kind building; registers itself in <see cref="GlobalValues.restrooms"/> when ready to serve.</summary>
public abstract class RestroomObject : BuildingObject { }
