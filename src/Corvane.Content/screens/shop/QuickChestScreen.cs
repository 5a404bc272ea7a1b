using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Shop;

/// <summary>The quick chest button under the HUD's manage button.</summary>
public static class QuickChestScreen
{
    private const float Size = 130f;

    /// <summary>Builds the button under the manage button; the manage button shows it while a claim is open.</summary>
    public static QuickChestButton Build(UiRect manageButton)
    {
        var button = UiKit.Button(
            manageButton,
            null,
            ButtonColor.Reward,
            Size,
            Size,
            Icons.Chest,
            "Quick chest"
        );
        button.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid * 3f),
            new(Size, Size)
        );
        var ads = UiKit.Icon(button.Rect, Icons.Ads, 60f);
        ads.RaycastTarget = false;
        ads.Rect.Place(Vector2.One, Vector2.One, new(0.5f, 0.5f), new(-8f, -8f), new(60f, 60f));
        return button.Rect.Entity.Add(
            new QuickChestButton { _buttonClick = button.Button, _iconAds = ads.Entity }
        );
    }
}
