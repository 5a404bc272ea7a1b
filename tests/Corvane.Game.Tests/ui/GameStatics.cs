using Corvane.Engine.Storage;

namespace Corvane.Game.Tests.Ui;

/// <summary>Tests that touch the game's statics (preferences, popup count, event hub) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "game statics";

    /// <summary>Fresh preferences and a zero popup count.</summary>
    public static void Reset()
    {
        Prefs.Store = new PreferenceStore();
        GlobalValues.popupCount = 0;
        GlobalValues.needCheckInternet = false;
        GameEvents.onSceneLoadingStart = null;
        GameEvents.onSceneLoadingCompleted = null;
        GameEvents.onCashUpdated = null;
        GameEvents.onDiamondUpdated = null;
        GameEvents.onSpiceUpdated = null;
        GameEvents.ShopOpen = null;
        GameEvents.onSetUIOnTop = null;
        GameEvents.onResetUIOrder = null;
        GameEvents.onCurrencyShow = null;
        GameEvents.OnToolToggleGameUI = null;
        GameEvents.onNoRewardAdsAvailable = null;
        GameEvents.callLoadingPopup = null;
        GameEvents.ClaimRewardPopup = null;
        GameEvents.CameraUIActive = null;
    }
}
