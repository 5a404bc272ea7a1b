using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Badges;

/// <summary>
/// The HUD's camera buttons and badges: the button that shows the camera the next upgrade spot (lower right), the
/// skip button of a camera tour (lower middle, hidden), the ad-break countdown badge (under the level bar, hidden) and
/// the VIP-order button (lower left, hidden).
/// </summary>
public static class HudBadgesScreen
{
    private const float ButtonSize = 150f;

    /// <summary>What the scene and tests reach.</summary>
    public sealed record Parts(
        UICameraFocus Focus,
        KitButton FocusButton,
        KitButton SkipButton,
        UIAdsCooldown AdsBadge,
        UIOrderVip OrderVip
    );

    /// <summary>Builds the buttons and badges under the game UI.</summary>
    public static Parts Build(UiRect gameUi)
    {
        var root = UiElements.Stretched("HUD badges", gameUi);

        var focusButton = UiKit.Button(
            root,
            null,
            ButtonColor.Reward,
            ButtonSize,
            ButtonSize,
            Icons.Star,
            "Upgrade focus button"
        );
        focusButton.Rect.Place(
            new(1f, 0.2f),
            new(1f, 0.2f),
            new(1f, 0.5f),
            new(-36f, 0f),
            new(ButtonSize, ButtonSize)
        );

        var skip = UiKit.Button(root, null, ButtonColor.Plain, 300f, 120f, null, "Skip button");
        skip.Rect.Place(
            new(0.5f, 0.14f),
            new(0.5f, 0.14f),
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(300f, 120f)
        );
        // The text sits right on the button: its parent is what the camera buttons show and hide.
        var skipText = UiKit.WorldText(skip.Rect, "SKIP", UiKit.BodyTextSize);
        skipText.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0f, 6f), Vector2.Zero);
        skip.Face.Entity.SetActive(false);
        var focus = root.Entity.Add(new UICameraFocus { TextSkip = skipText });
        focusButton.Button.Clicked += focus.ClickButtonFocusAllUpgradeObjects;
        skip.Button.Clicked += focus.SkipFocusing;

        var badge = UiKit.Panel(root, 300f, 130f, "Ad break badge");
        badge.Rect.PinTo(UiPlace.Top, new(0f, -330f), new(300f, 130f));
        var time = UiKit.PanelText(badge.Rect, "0", UiKit.BodyTextSize, 120f, 70f);
        time.Rect.PinTo(UiPlace.Left, new(24f, 10f), new(120f, 70f));
        var cash = UiKit.PanelText(badge.Rect, "+0", UiKit.BodyTextSize, 150f, 70f);
        cash.Rect.PinTo(UiPlace.Right, new(-20f, 10f), new(150f, 70f));
        var bar = UiElements.Image("Bar", badge.Rect, null, Models.Palette.Blue, 260f, 16f);
        bar.Rect.PinTo(UiPlace.Bottom, new(0f, 16f), new(260f, 16f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        badge.Entity.SetActive(false);
        var ads = root.Entity.Add(
            new UIAdsCooldown
            {
                UiObj = badge.Entity,
                TimeValue = time,
                CashValue = cash,
                Progress = bar,
            }
        );

        var vip = UiKit.Button(
            root,
            null,
            ButtonColor.Reward,
            ButtonSize,
            ButtonSize,
            Icons.Star,
            "VIP order button"
        );
        vip.Rect.Place(
            new(0f, 0.2f),
            new(0f, 0.2f),
            new(0f, 0.5f),
            new(36f, 0f),
            new(ButtonSize, ButtonSize)
        );
        var order = vip.Face.Entity.Add(new UIOrderVip { OrderVipButton = vip.Button });
        vip.Face.Entity.SetActive(false);
        return new Parts(focus, focusButton, skip, ads, order);
    }
}
