using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Starts the shop button's spotlight once the first restaurant's guidance is through and the screen is calm: after
/// the tutorial and the starter offer, with no popup open and no model being chosen. The spotlight itself comes once
/// per saved game.
/// </summary>
public sealed class ShopButtonHint : Component
{
    /// <summary>Seconds of calm before the spotlight opens.</summary>
    public float CalmSeconds { get; init; } = 3f;

    private float _calm;

    protected override void OnUpdate()
    {
        var calm =
            !TutorialPrefs.IsTutorial
            && Engine.Storage.Prefs.HasKey(TutStarterpack.Key)
            && GlobalValues.popupCount <= 0
            && !GlobalValues.isUpgradeSelectingColor
            && GlobalValues.playerMovable;
        _calm = calm ? _calm + GameTime.Delta : 0f;
        // The spotlight lights the button itself: it waits until the button shows.
        if (
            _calm < CalmSeconds
            || UIManager.Instance is not { } ui
            || !ui._shopBtn.Entity.ActiveInHierarchy
        )
            return;
        ui.ActiveShopButton();
        World.Destroy(Entity);
    }
}
