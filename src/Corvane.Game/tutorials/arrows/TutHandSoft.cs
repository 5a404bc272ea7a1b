using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>A hint hand that goes away for good once completed.</summary>
public sealed class TutHandSoft : Component
{
    /// <summary>The completion key.</summary>
    public string _keyPref { get; init; } = "THS_";

    /// <summary>Stores the key and removes the hand.</summary>
    public void Complete()
    {
        Prefs.SetInt(_keyPref, 1);
        World.Destroy(Entity);
    }

    protected override void OnCreate()
    {
        if (Prefs.HasKey(_keyPref))
            World.Destroy(Entity);
    }
}
