using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A HUD button that glows until it is first tapped. The tap is remembered under "OnClickButton" and the object's
/// name, so each button needs a name of its own that never changes.
/// </summary>
public sealed class ButtonClickGameplay : Component
{
    private const string KeyPrefix = "OnClickButton";

    /// <summary>The button tapped.</summary>
    public required Button _buttonClick;

    /// <summary>The glow shown until the first tap.</summary>
    public Entity? _fxHighlight;

    /// <summary>Whether the button has been tapped once in this saved game.</summary>
    public bool SaveData
    {
        get => Prefs.GetInt(KeyPrefix + Entity.Name, 0) == 1;
        set => Prefs.SetInt(KeyPrefix + Entity.Name, value ? 1 : 0);
    }

    protected override void OnFirstFrame()
    {
        if (SaveData)
            _fxHighlight?.SetActive(false);
    }

    /// <summary>Adds a tap handler; the first tap also puts the glow out for good.</summary>
    public void AddListener(Action? action) =>
        _buttonClick.Clicked += () =>
        {
            action?.Invoke();
            if (SaveData)
                return;
            SaveData = true;
            _fxHighlight?.SetActive(false);
        };

    /// <summary>Taps the button from code.</summary>
    public void OnClick() => _buttonClick.Click();
}
