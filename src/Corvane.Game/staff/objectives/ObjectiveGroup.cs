using Corvane.Engine.Scenes;

namespace Corvane.Serving;

/// <summary>A list of objectives that a staff post hands to its staff member.</summary>
public sealed class ObjectiveGroup : Component
{
    /// <summary>The objectives handed over.</summary>
    public ServingObjective[] objectives = [];
}
