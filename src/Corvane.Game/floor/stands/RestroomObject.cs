namespace Corvane;

/// <summary>A restroom-kind building; registers itself in <see cref="GlobalValues.restrooms"/> when ready to serve.</summary>
public abstract class RestroomObject : BuildingObject
{
    /// <summary>Guests waiting for a stand.</summary>
    public abstract WaitingLine WaitingLine { get; }

    /// <summary>A stand nobody uses, or none.</summary>
    public abstract RestroomStandObject? GetEmptyStand();

    /// <summary>Sends a guest to an empty stand, or into the line when it may wait.</summary>
    public abstract void TryMoveCustomerToStand(CustomerBase customer, bool canWait);
}
