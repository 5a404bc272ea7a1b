/*
 * Switches the three bar objects from one event, each by its own flag, for as long as this
 * component exists. A CurrencyView hidden in mid-roll settles on its target through its
 * OnDisabled.
 */
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Shows or hides the three currency bars at once.</summary>
public sealed class UICurrency : Component
{
    public required Entity _cashView { get; init; }
    public required Entity _gemView { get; init; }
    public required Entity _spiceView { get; init; }

    protected override void OnCreate() => GameEvents.onCurrencyShow += Show;

    protected override void OnDestroyed() => GameEvents.onCurrencyShow -= Show;

    private void Show(bool cashShow, bool gemShow, bool spiceShow)
    {
        _cashView.SetActive(cashShow);
        _gemView.SetActive(gemShow);
        _spiceView.SetActive(spiceShow);
    }
}
