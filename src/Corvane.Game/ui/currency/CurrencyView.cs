using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// A currency bar of the HUD: shows an amount as money text and rolls to a new amount over 0.75 s, ticking the money
/// sound. Its "+" opens the shop on its section. The base answers as the cash bar.
/// </summary>
public class CurrencyView : Component
{
    /// <summary>Length of a roll in seconds.</summary>
    public const float RollTime = 0.75f;

    /// <summary>Drawing order of a bar lifted above other windows.</summary>
    public const int LiftedSortOrder = 50;

    /// <summary>The bar's canvas, used to lift it above other UI; may be absent.</summary>
    public Canvas? _canvas;

    /// <summary>The amount.</summary>
    public required Text _textValue;

    /// <summary>Whether lifting turns the canvas's own drawing order on.</summary>
    public bool _canOverrideSorting = true;

    /// <summary>Whether changes roll.</summary>
    public bool _isAnimating = true;

    /// <summary>The amount the bar last settled on.</summary>
    protected float _lastValue;

    private Routine? _roll;
    private float _rollTarget;

    /// <summary>The shop location reported with a "+" click.</summary>
    public virtual string Location => "btncash";

    /// <summary>The shop section the "+" opens.</summary>
    public virtual ViewType ViewType => ViewType.Cash;

    /// <summary>True while a roll runs.</summary>
    public bool IsRolling => _roll is { IsDone: false };

    /// <summary>The amount the bar starts from on its first frame.</summary>
    protected virtual float StartValue => GlobalValues.Cash;

    /// <summary>Listens to the ordering events and to its own amount event.</summary>
    protected override void OnCreate()
    {
        GameEvents.onSetUIOnTop += SetUIOnTop;
        GameEvents.onResetUIOrder += ResetUIOrder;
        Subscribe(true);
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroyed()
    {
        GameEvents.onSetUIOnTop -= SetUIOnTop;
        GameEvents.onResetUIOrder -= ResetUIOrder;
        Subscribe(false);
    }

    /// <summary>
    /// A hidden bar stops rolling. It settles on the roll's target at once and silently, so that it never keeps an
    /// amount from the middle of a roll.
    /// </summary>
    protected override void OnDisabled()
    {
        // The engine may already have ended the routine with the object; the roll still counts as running here.
        if (_roll is null)
            return;
        _roll.Stop();
        _roll = null;
        _lastValue = _rollTarget;
        _textValue.Content = Utils.FormatNumber(_rollTarget);
    }

    protected override void OnFirstFrame()
    {
        var start = StartValue;
        _lastValue = start;
        OnValueUpdated(start);
    }

    /// <summary>Adds or removes the bar's handler on its amount event.</summary>
    protected virtual void Subscribe(bool on) { }

    /// <summary>Shows a new amount: at once when unchanged, not animating or hidden, otherwise by a roll.</summary>
    public virtual void OnValueUpdated(float newValue)
    {
        if (_roll is not null)
        {
            _roll.Stop();
            _roll = null;
        }

        if (Approximately(newValue, _lastValue) || !_isAnimating)
        {
            _lastValue = newValue;
            _textValue.Content = Utils.FormatNumber(newValue);
            SoundManager.Instance?.PlayMoneySound();
            return;
        }

        if (!Entity.ActiveInHierarchy)
        {
            _lastValue = newValue;
            _textValue.Content = Utils.FormatNumber(newValue);
            return;
        }

        _rollTarget = newValue;
        _roll = StartRoutine(Roll(newValue));
    }

    /// <summary>The "+" button: asks for the shop on this bar's section, then plays the select sound.</summary>
    public void ClickButtonAdd()
    {
        GameEvents.ShopOpen?.Invoke(Location, ViewType);
        SoundManager.Instance?.PlayUIClick();
    }

    /// <summary>Lifts the bar above other windows.</summary>
    public void SetUIOnTop()
    {
        if (_canvas is null)
            return;
        _canvas.OverrideSorting = _canOverrideSorting;
        _canvas.SortOrder = LiftedSortOrder;
    }

    /// <summary>Puts the bar back in its place among its siblings.</summary>
    public void ResetUIOrder()
    {
        if (_canvas is not null)
            _canvas.OverrideSorting = false;
    }

    private IEnumerator Roll(float newValue)
    {
        var elapsed = 0f;
        while (elapsed < RollTime)
        {
            var t = Math.Clamp(elapsed / RollTime, 0f, 1f);
            var shown = MathF.Round(
                _lastValue + t * (newValue - _lastValue),
                MidpointRounding.ToEven
            );
            _textValue.Content = Utils.FormatNumber(shown);
            elapsed += GameTime.Delta;
            SoundManager.Instance?.PlayMoneySound();
            yield return null;
        }

        _lastValue = newValue;
        _textValue.Content = Utils.FormatNumber(newValue);
        _roll = null;
    }

    /// <summary>Equal within a millionth of the larger magnitude.</summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a)
        < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
