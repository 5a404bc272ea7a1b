using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Marks a table's model and names its chairs.</summary>
public sealed class TableModel : Component
{
    /// <summary>The chairs of the model.</summary>
    public IReadOnlyList<Transform> Chairs { get; init; } = [];
}
