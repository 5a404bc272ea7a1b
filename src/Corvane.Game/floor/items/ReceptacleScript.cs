using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Something an item can be pushed into: a stack or a trash box.</summary>
public abstract class ReceptacleScript : Component
{
    /// <summary>Takes an item; callers check whether it has room where a limit matters.</summary>
    public virtual void Push(ItemScript item, bool hasAnimation) { }
}
