namespace Corvane;

/// <summary>The tutorial event hub; as on <see cref="GameEvents"/>, a field is raised only when it has listeners.</summary>
public static class TutorialEvents
{
    /// <summary>A restaurant scene started while the first-restaurant tutorial runs.</summary>
    public static Action? onInitialized;

    /// <summary>The step machine asks for the kitchen arrow.</summary>
    public static Action? onShowKitchenArrow;

    /// <summary>A warehouse registered itself.</summary>
    public static Action<WarehouseObject>? onCompleteWarehouse;

    /// <summary>A restroom or wine-bar stand was refilled.</summary>
    public static Action? onFillPaper;

    /// <summary>The wine-station tutorial should show.</summary>
    public static Action? onShowWineTutorial;

    /// <summary>The first tutorial chain finished.</summary>
    public static Action? onCompletedChain1;

    /// <summary>The player reached a guided moment.</summary>
    public static Action<TutorialStep>? callStep;

    /// <summary>A guided moment no longer holds.</summary>
    public static Action<TutorialStep>? removeStep;

    /// <summary>Ends the first-restaurant tutorial at once.</summary>
    public static Action? forceComplete;
}
