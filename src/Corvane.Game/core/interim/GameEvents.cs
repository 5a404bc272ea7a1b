using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The hub fields the camera and the reward fly-ins use, declared with the names and types of the game's event hub so
/// that the full hub takes their place unchanged.
/// </summary>
public static class GameEvents
{
    /// <summary>Play a reward fly-in towards this currency bar. (CurrencyType currency, CollectingData data, CurrencyBar target)</summary>
    public static Action<CurrencyType, CollectingData, CurrencyBar>? OnCollectingRewardOnScreen;

    /// <summary>A reward was granted; the host screen shows its fly-in. (CurrencyType currency, CollectingData data, ScreenType host)</summary>
    public static Action<CurrencyType, CollectingData, ScreenType>? OnCollectingReward;

    /// <summary>Request to show a position with the camera and call back when done. (Vector3 position, Action done)</summary>
    public static Action<Vector3, Action>? callCameraFocus;

    /// <summary>Request that the camera follow a special target. (Transform target)</summary>
    public static Action<Transform>? enableCameraFollow;

    /// <summary>The first camera tour of a map is done. (int mapId)</summary>
    public static Action<int>? onFirstFocusingCompleted;

    /// <summary>Request that the camera return to the player.</summary>
    public static Action? disableCameraFollow;

    /// <summary>Request to stop a camera tour.</summary>
    public static Action? stopCameraFocus;

    /// <summary>A camera tour returned to the player.</summary>
    public static Action? completeCameraFocus;
}
