using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Sends one configured funnel event the first time a scene event calls <see cref="FireEvent"/>.</summary>
public sealed class FireFTUEScript : Component
{
    /// <summary>The funnel event to send.</summary>
    public string _event = "";

    private bool _fired;

    /// <summary>Sends the event once; later calls on this component do nothing.</summary>
    public void FireEvent()
    {
        if (_fired)
            return;
        _fired = true;
        AnalyticFTUE.LogEvent(_event);
    }
}
