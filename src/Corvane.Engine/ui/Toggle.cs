namespace Corvane.Engine.Ui;

/// <summary>
/// An on/off control. Setting <see cref="IsOn"/>, by a tap or from code, raises <see cref="Changed"/> only when the
/// value really changes. In a <see cref="ToggleGroup"/>, switching one on switches the others off through the same
/// event. The optional <see cref="Checkmark"/> shows while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new value after a real change.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>The group that keeps at most one member on.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
                _group?.TurnedOn(this);
        }
    }

    /// <summary>The state; a real change raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }

    protected internal override void OnEnabled() => ShowCheckmark();

    /// <summary>A destroyed toggle leaves its group, which would otherwise keep switching it.</summary>
    protected internal override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowCheckmark();
        if (value)
            _group?.TurnedOn(this);
        if (notify)
            Changed?.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark is { IsAttached: true })
            Checkmark.Entity.SetActive(_isOn);
    }
}
