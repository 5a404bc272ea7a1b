using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The HUD's manage button: its bubble shows while some row of the manage screen is affordable, and it hosts the shop's
/// quick random-chest button while the shop is open to the player.
/// </summary>
public sealed class ButtonManageUpgrade : Component
{
    public required Entity _bubble;
    public Entity? _quickChestButton;

    protected override void OnCreate()
    {
        GameEvents.ManageUpgradeNotification += OnNotification;
        GameEvents.RandomChestPlayShow += OnRandomChestPlayShow;
        _bubble.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        GameEvents.ManageUpgradeNotification -= OnNotification;
        GameEvents.RandomChestPlayShow -= OnRandomChestPlayShow;
    }

    private void OnNotification(bool affordable) => _bubble.SetActive(affordable);

    private void OnRandomChestPlayShow(bool show) =>
        _quickChestButton?.SetActive(show && Prefs.HasKey(nameof(LevelUpUnlockType.ShopUnlock)));
}
