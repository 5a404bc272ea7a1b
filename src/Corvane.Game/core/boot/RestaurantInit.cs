using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A marker a restaurant scene may hold; it has no behaviour of its own.</summary>
public sealed class RestaurantInit : Component;
