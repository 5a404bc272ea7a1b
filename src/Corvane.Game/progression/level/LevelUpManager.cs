using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Shows a restaurant's level-up popup 1.5 s after a level-up (and, a second after the scene starts, one that was not
/// shown before the game was closed), with the camera held still until it opens.
/// </summary>
public sealed class LevelUpManager : Component
{
    /// <summary>Game seconds between a level-up and its popup.</summary>
    public const float PopupDelay = 1.5f;

    /// <summary>Real seconds after the scene starts before a waiting popup is shown.</summary>
    public const float CachedPopupDelay = 1f;

    private IReadOnlyList<string> _unlockIds = [];

    /// <summary>The gameplay camera, held still while the popup waits.</summary>
    public CameraController? _camera { get; init; }

    /// <summary>The level-up popup of the scene.</summary>
    public required Popup _levelUpPopup { get; init; }

    /// <summary>The objects unlocked at each level.</summary>
    public LevelUpItemsScript _levelUpItems { get; init; } = new();

    /// <summary>The ids of the objects the level shown last unlocks.</summary>
    public IReadOnlyList<string> UnlockIds => _unlockIds;

    /// <summary>Shows the popup for a level after the usual delay.</summary>
    public void ShowPopup(int level) => StartRoutine(Show(level));

    protected override void OnCreate() => GameEvents.onRestaurantLevelUp += ShowPopup;

    protected override void OnFirstFrame()
    {
        if (GamePrefs.CachedLevelUpPopup)
            StartRoutine(ShowCached());
    }

    protected override void OnDestroyed() => GameEvents.onRestaurantLevelUp -= ShowPopup;

    private IEnumerator ShowCached()
    {
        yield return Wait.RealSeconds(CachedPopupDelay);
        yield return Show(GamePrefs.RestaurantLevel);
    }

    private IEnumerator Show(int level)
    {
        var entry = level - (LevelManager.Instance?.RebuildBaseLevel ?? 0);
        var levels = _levelUpItems.levels;
        if (level < levels.Count - 1 && entry >= 0 && entry < levels.Count)
            _unlockIds = levels[entry].ids;
        _camera?.Pause();
        yield return Wait.Seconds(PopupDelay);
        UIButtonEvent.ManageUpgradeClose.Raise();
        GameEvents.OnLevelUpOnTop.Raise(false);
        GamePrefs.CachedLevelUpPopup = false;
        if (_levelUpPopup.IsAlive())
            _levelUpPopup.Open();
        _camera?.Resume();
    }
}
