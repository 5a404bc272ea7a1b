using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Services.Purchases;

/// <summary>
/// A store that takes no money: every purchase is free and its confirmation says so, whatever price its list shows. It
/// can be told to fail, to be slow, to be offline or to have the player cancel. One purchase runs at a time. What the
/// player owns is kept in a set of its own in the saved game, which a wipe of the saved game's keys leaves alone, as a
/// store keeps its purchases when a game's data is cleared; it is written by the same checkpoint as the grant.
/// </summary>
public sealed class LocalPurchases : IPurchaseService, ISavedOwnership
{
    /// <summary>The confirmation of a completed purchase.</summary>
    public const string CompletedMessage =
        "Done. No money was taken: purchases are free in this game.";

    /// <summary>The saved set of owned non-consumable products, by store product id.</summary>
    public const string OwnedSet = "owned_products";

    private readonly Dictionary<string, StoreProductKind> _kinds = new(StringComparer.Ordinal);

    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private readonly IReadOnlyDictionary<string, decimal> _prices;
    private readonly PreferenceStore? _saved;
    private int _transactions;
    private bool _busy;

    /// <summary>
    /// Makes the store for a world, with its price list (the shipped one when none is given). It keeps ownership in the
    /// saved game given, or, when none is, in the one the game has open at each moment.
    /// </summary>
    public LocalPurchases(
        World world,
        ServiceFaults faults,
        IReadOnlyDictionary<string, decimal>? prices = null,
        PreferenceStore? saved = null
    )
    {
        _saved = saved;
        _faults = faults;
        _prices = prices ?? LocalPriceList.Shipped;
        _delivery = ServiceDelivery.Of(world);
    }

    private ServiceFault Fault => _faults[ServiceName.Purchases];

    private PreferenceStore Saved => _saved ?? Prefs.Store;

    private SavedSet Owned => Saved.Set(OwnedSet);

    public bool OwnershipKept => Saved.SetsKept;

    public StorePrice? Price(string productId) =>
        _prices.TryGetValue(productId, out var amount) ? LocalPriceList.Price(amount) : null;

    public void Register(string productId, StoreProductKind kind) => _kinds[productId] = kind;

    public bool IsOwned(string productId) =>
        IsNonConsumable(productId) && Owned.Contains(productId);

    public void TakeOver(IEnumerable<string> ownedProductIds)
    {
        foreach (var productId in ownedProductIds)
            Owned.Add(productId);
        Saved.KeepSets();
    }

    public void Buy(string productId, Action<PurchaseResult> done)
    {
        if (_busy)
        {
            var refused = new PurchaseResult(
                productId,
                PurchaseOutcome.Failed,
                "Another purchase is in progress.",
                ""
            );
            _delivery.Later(() => done(refused));
            return;
        }

        _busy = true;
        _delivery.Later(
            () =>
            {
                _busy = false;
                var result = Outcome(productId);
                if (result.Succeeded && IsNonConsumable(productId))
                    Owned.Add(productId);
                done(result);
            },
            Fault.Delay
        );
    }

    private bool IsNonConsumable(string productId) =>
        _kinds.TryGetValue(productId, out var kind) && kind == StoreProductKind.NonConsumable;

    private PurchaseResult Outcome(string productId)
    {
        if (string.IsNullOrWhiteSpace(productId))
            return new(productId, PurchaseOutcome.Failed, "There is no such product.", "");
        if (_faults.Offline)
            return new(
                productId,
                PurchaseOutcome.Failed,
                "The store cannot be reached: there is no connection.",
                ""
            );
        if (Fault.Fails)
            return new(
                productId,
                PurchaseOutcome.Failed,
                "The store is not available. Nothing was taken.",
                ""
            );
        if (_faults.PurchasesCancelled)
            return new(
                productId,
                PurchaseOutcome.Cancelled,
                "The purchase was cancelled. Nothing was taken.",
                ""
            );
        _transactions++;
        return new(
            productId,
            PurchaseOutcome.Completed,
            CompletedMessage,
            $"local-{_transactions}"
        );
    }
}
