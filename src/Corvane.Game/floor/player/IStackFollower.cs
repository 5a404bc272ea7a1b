using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Carries an item stack along behind a target, such as one of the character's hands.</summary>
public interface IStackFollower
{
    /// <summary>Follows a new target from now on.</summary>
    void Follow(Transform target);
}
