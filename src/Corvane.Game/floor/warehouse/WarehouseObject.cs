namespace Corvane;

/// <summary>The warehouse; registers itself in <see cref="GlobalValues.warehouses"/>.</summary>
public abstract class WarehouseObject : BuildingObject { }
