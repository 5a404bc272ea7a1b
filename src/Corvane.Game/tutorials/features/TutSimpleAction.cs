using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>A one-off hint object that goes for good once its action is done, remembered under its own key.</summary>
public sealed class TutSimpleAction : Component
{
    /// <summary>The saved flag of this hint.</summary>
    public required string _keyPref { get; init; }

    protected override void OnCreate()
    {
        if (Prefs.GetInt(_keyPref, 0) == 1)
            World.Destroy(Entity);
    }

    /// <summary>The action is done: remembered, and the hint goes.</summary>
    public void Complete()
    {
        Prefs.SetInt(_keyPref, 1);
        World.Destroy(Entity);
    }
}
