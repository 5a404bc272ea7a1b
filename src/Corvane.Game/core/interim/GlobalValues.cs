using System.Numerics;

namespace Corvane;

/// <summary>
/// The shared run-time flags the camera uses, declared with the names of the game's global state so that the full
/// state takes their place unchanged.
/// </summary>
public static class GlobalValues
{
    /// <summary>Maps whose first camera tour is done in this process.</summary>
    public static readonly List<int> cameraFocusedFirstMapIds = [];

    /// <summary>Open popups; movement, camera follow, some timers and tutorials wait while above 0.</summary>
    public static int popupCount;

    public static bool playerMovable = true;
    public static bool allowAutoCameraFocus = true;

    /// <summary>The camera's facing with its heading snapped to 90 degrees; floor spots turn to it.</summary>
    public static Vector3 upgradeObjectAngles;

    /// <summary>True while the current map's first camera tour has not been completed in this process.</summary>
    public static bool CanFocusCameraAtFirst() =>
        !cameraFocusedFirstMapIds.Contains(GamePrefs.MapId);

    /// <summary>Marks the current map's first camera tour as done.</summary>
    public static void CompleteCameraFocusingAtFirst()
    {
        var mapId = GamePrefs.MapId;
        if (cameraFocusedFirstMapIds.Contains(mapId))
            return;
        cameraFocusedFirstMapIds.Add(mapId);
        GameEvents.onFirstFocusingCompleted.Raise(mapId);
    }
}
