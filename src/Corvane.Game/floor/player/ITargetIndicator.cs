using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A screen arrow toward a floor object, such as the one toward the nearest trash box.</summary>
public interface ITargetIndicator
{
    /// <summary>Points the arrow at a target; none lets it go.</summary>
    void SetTarget(Transform? target);

    /// <summary>Shows or hides the arrow.</summary>
    void Show(bool value);
}
