using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The model of a tutorial arrow over a floor object. Live models sit in <see cref="GlobalValues.tutorialArrows"/>,
/// where the guide line falls back on the first one that shows when no hint is queued.
/// </summary>
public sealed class TutorialArrowModel : Component
{
    /// <summary>The text the guide line shows for this arrow.</summary>
    public string tutorialText { get; private set; } = "";

    /// <summary>A model of higher priority than the front entry goes in front of it.</summary>
    public int priority { get; private set; }

    /// <summary>Sets the priority and the text.</summary>
    public void Init(int priority, string text)
    {
        this.priority = priority;
        tutorialText = text;
    }

    protected override void OnFirstFrame()
    {
        var list = GlobalValues.tutorialArrows;
        if (list.Count > 0 && list[0].priority < priority)
            list.Insert(0, this);
        else
            list.Add(this);
    }

    protected override void OnDestroyed() => GlobalValues.tutorialArrows.Remove(this);
}
