using Corvane.Engine.Scenes;

namespace Corvane.Services.Purchases;

/// <summary>
/// A store that takes no money: every purchase is free and its confirmation says so. It can be told to fail, to be
/// slow, to be offline or to have the player cancel. One purchase runs at a time.
/// </summary>
public sealed class LocalPurchases : IPurchaseService
{
    /// <summary>The price shown for every product.</summary>
    public const string FreePrice = "Free";

    /// <summary>The confirmation of a completed purchase.</summary>
    public const string CompletedMessage =
        "Done. No money was taken: purchases are free in this game.";

    private readonly ServiceFaults _faults;
    private readonly ServiceDelivery _delivery;
    private int _transactions;
    private bool _busy;

    /// <summary>Makes the store for a world.</summary>
    public LocalPurchases(World world, ServiceFaults faults)
    {
        _faults = faults;
        _delivery = ServiceDelivery.Of(world);
    }

    private ServiceFault Fault => _faults[ServiceName.Purchases];

    public string PriceText(string productId) => FreePrice;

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
