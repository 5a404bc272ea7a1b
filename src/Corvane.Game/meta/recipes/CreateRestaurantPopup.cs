using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The restaurant menu popup.</summary>
public abstract class CreateRestaurantPopup : Component { }
