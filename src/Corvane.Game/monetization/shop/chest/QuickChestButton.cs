using Corvane;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Iap;

/// <summary>
/// The HUD's quick chest: its first tap ever opens the shop on the chest, later taps claim at once (free or for an ad);
/// taps while the chest cools down do nothing.
/// </summary>
public sealed class QuickChestButton : Component
{
    /// <summary>Present once the first tap opened the shop.</summary>
    public const string KEY_HAS_OPEN_SHOP = "qcbhos";

    public required Button _buttonClick;

    /// <summary>The ad icon, shown while the next claim needs an ad.</summary>
    public required Entity _iconAds;

    private static RandomChestView? Chest => IapPopup.Instance?.GetRandomChestView;

    protected override void OnCreate()
    {
        _buttonClick.Clicked += OnClick;
        var chest = Chest;
        _iconAds.SetActive(chest is { IsFree: false });
        Entity.SetActive(
            Prefs.HasKey(nameof(LevelUpUnlockType.ShopUnlock)) && chest is not { IsCooldown: true }
        );
    }

    protected override void OnLateUpdate()
    {
        if (Chest is { } chest)
            _iconAds.SetActive(chest.IsCooldown || !chest.IsFree);
    }

    /// <summary>The tap.</summary>
    public void OnClick()
    {
        if (Chest is not { } chest || chest.IsCooldown)
            return;
        AnalyticGameplay.BtnUIClick("gameplay", "quick_chest");
        if (Prefs.HasKey(KEY_HAS_OPEN_SHOP))
        {
            GameEvents.RandomChestClick.Raise(chest.IsFree);
            return;
        }

        AnalyticGameplay.BtnUIPopup("gameplay", "quick_chest");
        Prefs.SetInt(KEY_HAS_OPEN_SHOP, 1);
        GameEvents.ShopOpen.Raise("btn_quick_chest", ViewType.Chest);
    }
}
