namespace Corvane;

/// <summary>A kitchen with its chef; registers itself in <see cref="GlobalValues.kitchens"/>.</summary>
public abstract class KitchenObject : BuildingObject { }
