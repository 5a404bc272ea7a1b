using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A HUD button usable once its feature is unlocked; until then it shows a lock.</summary>
public sealed class UIButtonOutfit : Component
{
    public required Button _buttonClick;
    public Entity? _iconLock;
    public Entity? _iconOutfit;
    public LevelUpUnlockType _typeUnlock = LevelUpUnlockType.OutfitUnlock;

    protected override void OnFirstFrame()
    {
        var unlocked = Prefs.GetInt(_typeUnlock.ToString(), 0) == 1;
        _buttonClick.Interactable = unlocked;
        _iconLock?.SetActive(!unlocked);
        _iconOutfit?.SetActive(unlocked);
    }
}
