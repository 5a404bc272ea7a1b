using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The player's timed actions: one ring, one completion at a time.</summary>
public sealed class MCActionScript : Component
{
    /// <summary>The player character.</summary>
    public required MainCharacterController Player { get; init; }

    /// <summary>The player's action ring.</summary>
    public required ActionTimerScript ActionTimer { get; init; }

    /// <summary>Starts a timed action with its completion.</summary>
    public void Play(ActionType type, Action callback)
    {
        ActionTimer.actionType = type;
        ActionTimer.onCompleted = callback;
        ActionTimer.StartAction(type != ActionType.Clean);
        GlobalValues.isMCWorking = true;
    }

    /// <summary>Stops the running action; its completion does not run.</summary>
    public void Stop()
    {
        ActionTimer.StopAction();
        GlobalValues.isMCWorking = false;
    }
}
