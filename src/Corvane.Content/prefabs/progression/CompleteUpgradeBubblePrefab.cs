using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// The quick-complete bubble: a small cream panel that floats over a spot whose player ran out of cash, with a violet
/// gem button (its price) and a blue ad button that also shows the cash bonus. Starts hidden.
/// </summary>
public static class CompleteUpgradeBubblePrefab
{
    private const float Width = 520f;
    private const float Height = 250f;
    private const float ButtonWidth = 220f;
    private const float ButtonHeight = 120f;

    /// <summary>Builds the bubble's layer under a parent element (a new canvas without one).</summary>
    public static Entity Build(Entity? parent)
    {
        var host = parent?.Get<UiRect>() ?? UiElements.Canvas("Bubble canvas", 15);
        var layer = UiElements.Stretched("CompleteUpgradePopup", host);
        var bubble = UiElements.Image(
            "Bubble",
            layer,
            KitShapes.Panel(),
            Rgba.White,
            Width,
            Height
        );
        bubble.Type = ImageType.Sliced;
        bubble.Rect.Place(new(0f, 0f), new(0f, 0f), new(0.5f, -0.1f), default, new(Width, Height));
        // The floor's labels keep clear of it while it offers, so that its buttons are never read through a label.
        bubble.Entity.Add(new LabelObstacle());
        var title = UiKit.PanelText(bubble.Rect, "FINISH NOW", 36f, Width - UiKit.Margin, 56f);
        title.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid),
            new(Width - UiKit.Margin, 56f)
        );

        var gem = UiKit.Button(
            bubble.Rect,
            "0",
            ButtonColor.Gem,
            ButtonWidth,
            ButtonHeight,
            Icons.Gem,
            "Gem"
        );
        gem.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(1f, 0f),
            new(-UiKit.Grid, UiKit.Margin),
            new(ButtonWidth, ButtonHeight)
        );
        var ads = UiKit.Button(
            bubble.Rect,
            "+0",
            ButtonColor.Ad,
            ButtonWidth,
            ButtonHeight,
            Icons.Ads,
            "Ads"
        );
        ads.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, 0f),
            new(UiKit.Grid, UiKit.Margin),
            new(ButtonWidth, ButtonHeight)
        );

        // A price is one word: on a narrow button it shrinks rather than break as "+1.8" over "K".
        foreach (var price in new[] { gem.Label, ads.Label })
        {
            if (price is not null)
                price.Wrap = false;
        }

        var popup = layer.Entity.Add(
            new CompleteUpgradePopup
            {
                _bubbleTransform = bubble.Rect,
                _textGem = gem.Label ?? title,
                _textCash = ads.Label ?? title,
                GemButton = gem.Button,
                AdsButton = ads.Button,
            }
        );
        bubble.Entity.SetActive(false);
        return popup.Entity;
    }
}
