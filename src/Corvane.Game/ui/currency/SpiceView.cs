/*
 * Feeds the spice amount to the inherited bar, starting from GlobalValues.Spice and then following
 * the spice event.
 */
using Corvane.Iap;

namespace Corvane;

/// <summary>The spice bar.</summary>
public sealed class SpiceView : CurrencyView
{
    public override string Location => "btnspice";

    public override ViewType ViewType => ViewType.Spice;

    protected override float StartValue => GlobalValues.Spice;

    protected override void Subscribe(bool on)
    {
        if (on)
            GameEvents.onSpiceUpdated += OnSpiceUpdated;
        else
            GameEvents.onSpiceUpdated -= OnSpiceUpdated;
    }

    /// <summary>
    /// The event carries a whole number, which widens to float here.
    /// </summary>
    private void OnSpiceUpdated(int value) => OnValueUpdated(value);
}
