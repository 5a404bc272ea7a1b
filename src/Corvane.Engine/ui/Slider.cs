using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by dragging along its rectangle or from code.
/// <see cref="Changed"/> comes only on a real change. The fill stretches from the left to the value and the handle
/// sits at it.
/// </summary>
public sealed class Slider : Selectable, IPointerPressHandler, IDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1f;

    /// <summary>Raised with the new value after a real change.</summary>
    public event Action<float>? Changed;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge to the value (anchors are set).</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Placed at the value (its x anchors are set).</summary>
    public UiRect? Handle { get; set; }

    /// <summary>The value, kept within the range; a real change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    void IPointerPressHandler.OnPointerDown(PointerEvent e) => Follow(e.Position);

    void IPointerPressHandler.OnPointerUp(PointerEvent e) { }

    void IDragHandler.OnBeginDrag(PointerEvent e) { }

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e.Position);

    void IDragHandler.OnEndDrag(PointerEvent e) { }

    protected internal override void OnEnabled() => ShowValue();

    private void Follow(Vector2 pointer)
    {
        if (!IsInteractable)
            return;
        var rect = Entity.Get<UiRect>();
        if (rect is null)
            return;
        var box = rect.WorldBox;
        if (box.Width <= 0f)
            return;
        NormalizedValue = (pointer.X - box.Min.X) / box.Width;
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == _value)
            return;
        _value = clamped;
        ShowValue();
        if (notify)
            Changed?.Invoke(clamped);
    }

    private void ShowValue()
    {
        var t = NormalizedValue;
        if (Fill is not null)
        {
            Fill.AnchorMin = new Vector2(0f, Fill.AnchorMin.Y);
            Fill.AnchorMax = new Vector2(t, Fill.AnchorMax.Y);
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(t, Handle.AnchorMax.Y);
        }
    }
}
