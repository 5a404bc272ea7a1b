using System.Numerics;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// Watches the cash flow into a pay-in spot that the player walks to: the payment has stalled once no cash has gone
/// for a few seconds, counted from when he could have arrived and then from each payment.
/// </summary>
internal sealed class PaymentWatch
{
    private const float WalkSpeed = 3f;
    private const float Frame = 1f / 60f;

    private readonly float _noPaymentSeconds;
    private float _cash;
    private float _allowance;
    private float _waited;

    /// <summary>A watch over a walk from the player to the spot, with the cash he holds as he sets off.</summary>
    public PaymentWatch(Vector3 player, Vector3 spot, float cash, float noPaymentSeconds)
    {
        _noPaymentSeconds = noPaymentSeconds;
        _cash = cash;
        _allowance = noPaymentSeconds + Distance.Flat(player, spot) / WalkSpeed;
    }

    /// <summary>Counts one frame with the cash now held; true once the payment has stalled.</summary>
    public bool Stalled(float cash)
    {
        if (cash < _cash)
        {
            _cash = cash;
            _waited = 0f;
            _allowance = _noPaymentSeconds;
            return false;
        }

        _waited += Frame;
        return _waited >= _allowance;
    }
}
