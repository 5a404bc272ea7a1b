using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The menu board on the restaurant floor: once recipes are unlocked, a player who stops on it opens the menu.
/// </summary>
public class RecipeObject : Component
{
    /// <summary>The trigger the player stops in; off until recipes are unlocked.</summary>
    public Collider? _collider;

    /// <summary>The marker that shows the board can be used.</summary>
    public Entity? _goInteraction;

    /// <summary>Raised when the board becomes usable.</summary>
    public Action? onActive;

    /// <summary>Raised when the board opens the menu.</summary>
    public Action? onPopup;

    private bool _hasPopup;
    private bool _ready;

    /// <summary>The board can be used.</summary>
    public bool IsReady => _ready;

    protected override void OnCreate() =>
        GameEvents.OnLevelUpAnimationUnlocked += OnLevelUpAnimationUnlocked;

    protected override void OnDestroyed() =>
        GameEvents.OnLevelUpAnimationUnlocked -= OnLevelUpAnimationUnlocked;

    protected override void OnFirstFrame()
    {
        if (Prefs.GetInt(nameof(LevelUpUnlockType.RecipeUnlock), 0) == 1)
            ActiveInteraction();
    }

    /// <summary>Makes the board usable.</summary>
    public void ActiveInteraction()
    {
        if (_collider is not null)
            _collider.Enabled = true;
        if (_goInteraction.IsAlive())
            _goInteraction.SetActive(true);
        _ready = true;
        onActive?.Invoke();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (_hasPopup || other.Entity.Tag != "Player")
            return;
        if (GameController.Instance?.MainCharacter is { } player && player.LastMovingState)
            return;
        AnalyticRecipe.MenuClick();
        _hasPopup = true;
        onPopup?.Invoke();
        GameEvents.showPopup.Raise(CreateRestaurantPopup.PopupKey, null);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Tag == "Player")
            _hasPopup = false;
    }

    private void OnLevelUpAnimationUnlocked(LevelUpUnlockItem item, Action onDestroy)
    {
        if (_ready || item.Type?.Type != LevelUpUnlockType.RecipeUnlock)
            return;
        GameEvents.callCameraFocus.Raise(Transform.Position, ActiveInteraction);
    }
}
