namespace Corvane;

/// <summary>A table with its seats and cleaning zones; registers itself in <see cref="GlobalValues.tables"/>.</summary>
public abstract class TableObject : BuildingObject
{
    /// <summary>True while one of its seats waits to be cleaned.</summary>
    public abstract bool IsDirty { get; }
}
