using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane;

/// <summary>Asks once per saved game for the starter offer, shortly after it is switched on.</summary>
public sealed class TutStarterpack : Component
{
    /// <summary>The key stored once the starter offer was asked for.</summary>
    public const string Key = "Tut_Starterpack";

    private const float Delay = 1.5f;

    protected override void OnCreate()
    {
        if (Prefs.HasKey(Key))
            World.Destroy(Entity);
    }

    protected override void OnFirstFrame() => StartRoutine(AskForOffer());

    private IEnumerator AskForOffer()
    {
        yield return Wait.Seconds(Delay);
        GameEvents.RecurringTimeShow.Raise(
            new TriggerData
            {
                Trigger = TriggerType.AfterTutorial,
                Value = 1,
                MapId = 0,
            }
        );
        Prefs.SetInt(Key, 1);
    }
}
