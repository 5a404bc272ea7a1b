using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Reveals the wine station once, when asked: the camera goes to it and its tutorial objects pop in.</summary>
public sealed class KitchenWineTutorial : Component
{
    private bool _listening;

    /// <summary>The wine station shown.</summary>
    public required WineKitchenObject WineKitchen { get; init; }

    protected override void OnCreate()
    {
        if (
            TutorialPrefs.FinishedWineTutorial
            || !RemoteConfig.Current.TutorialConfigData.EnableTutKitchenWine
        )
        {
            World.Destroy(this);
            return;
        }

        TutorialEvents.onShowWineTutorial += Show;
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            TutorialEvents.onShowWineTutorial -= Show;
    }

    private void Show()
    {
        TutorialPrefs.FinishedWineTutorial = true;
        GameEvents.callCameraFocus.Raise(WineKitchen.Transform.Position, static () => { });
        WineKitchen.HandleShowTutWine(true);
        World.Destroy(this);
    }
}
