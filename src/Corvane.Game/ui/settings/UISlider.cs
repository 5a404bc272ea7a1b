/*
 * Keeps a text label in step with a slider by writing it on creation and on each change event; the
 * value property passes straight through to the slider.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A slider with a label that shows its value with two decimals.</summary>
public sealed class UISlider : Component
{
    public required Slider _slider;
    public required Text _value;

    /// <summary>The slider's value.</summary>
    public float Value
    {
        get => _slider.Value;
        set => _slider.Value = value;
    }

    protected override void OnCreate()
    {
        _slider.Changed += OnValueChanged;
        // Shows the starting value before any change event; 1.5 reads "1.50" in every locale.
        _value.Content = _slider.Value.ToString("F2", CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed() => _slider.Changed -= OnValueChanged;

    private void OnValueChanged(float value) =>
        _value.Content = value.ToString("F2", CultureInfo.InvariantCulture);
}
