using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A tutorial arrow shown over a floor object; registers itself in <see cref="GlobalValues.tutorialArrows"/>.</summary>
public abstract class TutorialArrowModel : Component { }
