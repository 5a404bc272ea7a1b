using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The service object placed under a building: tables, VIP rooms, kitchens, stands, warehouse, HR desk, reception.</summary>
public abstract class BuildingObject : Component { }
