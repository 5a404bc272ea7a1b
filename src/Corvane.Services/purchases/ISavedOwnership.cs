namespace Corvane.Services.Purchases;

/// <summary>
/// A store that keeps what the player owns in the saved game, as the local one does. A saved game from before it did so
/// holds ownership only in the game's own flags; the game hands that over once.
/// </summary>
public interface ISavedOwnership
{
    /// <summary>False for a saved game from before the store kept ownership, until <see cref="TakeOver"/>.</summary>
    bool OwnershipKept { get; }

    /// <summary>Records the products that the game's own flags say were bought, and keeps ownership from now on.</summary>
    void TakeOver(IEnumerable<string> ownedProductIds);
}
