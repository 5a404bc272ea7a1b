namespace Corvane;

/// <summary>An arrow target that can ask for its hint bubble.</summary>
public interface ITutorialBubble
{
    /// <summary>Adds a callback run when the target's bubble text should show.</summary>
    void AddTutorialBubbleListener(Action callback);

    /// <summary>Removes a callback added before.</summary>
    void RemoveTutorialBubbleListener(Action callback);
}
