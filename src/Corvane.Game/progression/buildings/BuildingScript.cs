namespace Corvane;

/// <summary>A building's upgradable; registers itself in <see cref="GlobalValues.Buildings"/>.</summary>
public abstract class BuildingScript : UpgradableScript { }
