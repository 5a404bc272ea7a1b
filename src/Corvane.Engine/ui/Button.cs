using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// A clickable control. While pressed its element squashes a little; a click raises <see cref="Clicked"/>. Presses on
/// a button that is not interactable do nothing; <see cref="Click"/> from code always raises the event.
/// </summary>
public sealed class Button : Selectable, IPointerPressHandler, IPointerClickHandler
{
    /// <summary>Scale of the element while held down: wider and lower, like a pressed cushion.</summary>
    public static readonly Vector2 PressedScale = new(1.04f, 0.92f);

    private Vector3 _restScale = Vector3.One;
    private bool _pressed;

    /// <summary>Raised on each click, in subscription order.</summary>
    public event Action? Clicked;

    /// <summary>True while the pointer holds the button down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Squashes while held; off for buttons whose look does its own pressing.</summary>
    public bool Squash { get; set; } = true;

    /// <summary>Raises the click as a tap would, whatever covers the button.</summary>
    public void Click() => Clicked?.Invoke();

    void IPointerPressHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        _pressed = true;
        if (!Squash)
            return;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * new Vector3(PressedScale, 1f);
    }

    void IPointerPressHandler.OnPointerUp(PointerEvent e) => Release();

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            Click();
    }

    protected internal override void OnDisabled() => Release();

    private void Release()
    {
        if (!_pressed)
            return;
        _pressed = false;
        if (Squash)
            Transform.LocalScale = _restScale;
    }
}
