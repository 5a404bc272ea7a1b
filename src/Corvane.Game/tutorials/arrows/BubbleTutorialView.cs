using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The text bubble of the guide line: shown with a text, hidden without one.</summary>
public sealed class BubbleTutorialView : Component
{
    /// <summary>The bubble's text.</summary>
    public required Text _description { get; init; }

    /// <summary>The object shown and hidden; the component's own when none is given.</summary>
    public Entity? View { get; init; }

    private Entity Shown => View ?? Entity;

    /// <summary>The bubble is showing.</summary>
    public bool IsShown => Shown.ActiveSelf;

    /// <summary>The text the bubble shows, empty while hidden.</summary>
    public string ShownText => IsShown ? _description.Content : "";

    /// <summary>Shows a text; an empty one hides the bubble.</summary>
    public void OnShow(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            OnHide();
            return;
        }

        _description.Content = text;
        Shown.SetActive(true);
    }

    /// <summary>Hides the bubble when it shows.</summary>
    public void OnHide()
    {
        if (Shown.ActiveSelf)
            Shown.SetActive(false);
    }
}
