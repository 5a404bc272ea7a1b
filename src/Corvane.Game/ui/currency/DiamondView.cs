/*
 * Feeds the gem amount to the inherited bar: the first frame starts from GlobalValues.Diamond, and
 * each diamond event hands its new value to OnValueUpdated, ignoring the old one.
 */
using Corvane.Iap;

namespace Corvane;

/// <summary>The gem bar.</summary>
public sealed class DiamondView : CurrencyView
{
    public override string Location => "btngem";

    public override ViewType ViewType => ViewType.Gem;

    protected override float StartValue => GlobalValues.Diamond;

    protected override void Subscribe(bool on)
    {
        if (on)
            GameEvents.onDiamondUpdated += OnDiamondUpdated;
        else
            GameEvents.onDiamondUpdated -= OnDiamondUpdated;
    }

    private void OnDiamondUpdated(float oldValue, float newValue) => OnValueUpdated(newValue);
}
