using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// A one-line text entry. A tap focuses it; typed text is appended, Backspace removes the last character, Enter or a tap
/// elsewhere ends the edit. Shows <see cref="Placeholder"/> in its label while empty.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    private const float CaretBlink = 0.5f;
    private const char MaskCharacter = '\u2022';

    private string _value = "";
    private bool _focused;

    /// <summary>The label that shows the value (or the placeholder).</summary>
    public required Text Label { get; init; }

    /// <summary>Shown while the value is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Shows a dot for each character instead of the text (a password).</summary>
    public bool Masked { get; set; }

    /// <summary>Most characters accepted; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raised with the new value after each real change.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the value when the edit ends by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text; a real change raises <see cref="Changed"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var limited =
                CharacterLimit > 0 && value.Length > CharacterLimit
                    ? value[..CharacterLimit]
                    : value;
            if (limited == _value)
                return;
            _value = limited;
            Changed?.Invoke(limited);
        }
    }

    /// <summary>Starts or ends typing into this field.</summary>
    public void Focus(bool focused) => _focused = focused && IsInteractable;

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Focus(true);

    protected internal override void OnUpdate()
    {
        var input = World.Input;
        if (
            _focused
            && input.PointerDown
            && UiInput.HitTest(input.PointerPosition)?.Entity.Transform.IsChildOf(Transform) != true
        )
            _focused = false;
        if (_focused)
        {
            if (input.TypedText.Length > 0)
                Value = _value + input.TypedText;
            if (input.WasPressed(Key.Backspace) && _value.Length > 0)
                Value = _value[..^1];
            if (input.WasPressed(Key.Enter))
            {
                _focused = false;
                Submitted?.Invoke(_value);
            }
        }

        var caret = _focused && (int)(GameTime.RealTime / CaretBlink) % 2 == 0 ? "|" : "";
        Label.RichTextTags = false;
        var shown = Masked ? new string(MaskCharacter, _value.Length) : _value;
        Label.Content = _value.Length == 0 && !_focused ? Placeholder : shown + caret;
    }

    protected internal override void OnDisabled() => _focused = false;
}
