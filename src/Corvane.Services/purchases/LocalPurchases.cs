using Corvane.Engine.Scenes;

namespace Corvane.Services.Purchases;

/// <summary>
/// A store that takes no money: every purchase is free and its confirmation says so, whatever price its list shows. It
/// can be told to fail, to be slow, to be offline or to have the player cancel. One purchase runs at a time.
/// </summary>
public sealed class LocalPurchases : IPurchaseService
{
    /// <summary>The confirmation of a completed purchase.</summary>
    public const string CompletedMessage =
        "Done. No money was taken: purchases are free in this game.";

    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private readonly IReadOnlyDictionary<string, decimal> _prices;
    private int _transactions;
    private bool _busy;

    /// <summary>Makes the store for a world, with its price list (the shipped one when none is given).</summary>
    public LocalPurchases(
        World world,
        ServiceFaults faults,
        IReadOnlyDictionary<string, decimal>? prices = null
    )
    {
        _faults = faults;
        _prices = prices ?? LocalPriceList.Shipped;
        _delivery = ServiceDelivery.Of(world);
    }

    private ServiceFault Fault => _faults[ServiceName.Purchases];

    public StorePrice? Price(string productId) =>
        _prices.TryGetValue(productId, out var amount) ? LocalPriceList.Price(amount) : null;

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
                done(Outcome(productId));
            },
            Fault.Delay
        );
    }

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
