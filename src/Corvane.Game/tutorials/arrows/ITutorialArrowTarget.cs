namespace Corvane;

/// <summary>A floor object a tutorial arrow points at; it calls back when the player has done what is asked.</summary>
public interface ITutorialArrowTarget
{
    /// <summary>Adds a callback run when the player has done what the arrow asks.</summary>
    void AddTutorialListener(Action callback);

    /// <summary>Removes a callback added before.</summary>
    void RemoveTutorialListener(Action callback);
}
