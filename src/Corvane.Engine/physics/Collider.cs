using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>A shape that takes part in physics: a trigger reports overlaps, a solid one pushes bodies out.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit but blocks nothing.</summary>
    public bool IsTrigger { get; set; }
}
