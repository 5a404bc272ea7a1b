using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>The cash bar of the current restaurant, with a marker shown while the cash is at the cap.</summary>
public sealed class CashView : CurrencyView
{
    /// <summary>Shown while the cash is at or above the configured maximum.</summary>
    public Entity? _goMax;

    public override string Location => "btncash";

    public override ViewType ViewType => ViewType.Cash;

    protected override float StartValue => GlobalValues.Cash;

    /// <summary>A scene that opens at the cap shows the marker from the start, not only after the next cash event.</summary>
    protected override void OnFirstFrame()
    {
        ShowMax(GlobalValues.Cash);
        base.OnFirstFrame();
    }

    protected override void Subscribe(bool on)
    {
        if (on)
            GameEvents.onCashUpdated += OnCashUpdated;
        else
            GameEvents.onCashUpdated -= OnCashUpdated;
    }

    private void OnCashUpdated(float oldValue, float newValue, bool isAnimating)
    {
        _isAnimating = isAnimating;
        ShowMax(newValue);
        OnValueUpdated(newValue);
    }

    private void ShowMax(float cash) => _goMax?.SetActive(cash >= RemoteConfig.Current.CashMax);
}
