/*
 * Builds the claim popup for a chest reward and the canvas it appears on. BuildHost makes the
 * canvas at startup and stores a factory in GlobalCanvas; the popup itself is built when that
 * factory is called, and is passed to the callback before the call returns. Build makes the icon,
 * text and button first, under a temporary rect, then the window, and last moves the three into
 * rows of the window's body.
 */
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>The popup that shows a chest reward and pays it on its claim button, and the canvas that hosts it.</summary>
public static class ClaimPopupScreen
{
    /// <summary>Draw order of the claim popup: above the shop and the gem popup.</summary>
    public const int SortOrder = 700;

    private const float IconSize = 260f;

    /// <summary>Builds the kept canvas that makes the claim popup on first use.</summary>
    public static GlobalCanvas BuildHost(CurrencyList currencies)
    {
        var canvas = UiElements.Canvas("Rewards", SortOrder);
        canvas.Entity.KeepAcrossScenes();
        return canvas.Entity.Add(
            new GlobalCanvas
            {
                _canvas =
                    canvas.Entity.Get<Canvas>()
                    ?? throw new InvalidOperationException("A canvas has no canvas."),
                _rewardClaimAsset = (parent, done) => done(Build(parent, currencies)),
            }
        );
    }

    /// <summary>Builds the claim popup under a canvas, inactive.</summary>
    public static RewardClaimPopup Build(UiRect canvas, CurrencyList currencies)
    {
        // The popup component needs its controls when the window builder creates it, but the body
        // they belong in comes out of that same builder. This small rect holds them in the
        // meantime.
        var staging = UiElements.Rect("Staging", canvas, 10f, 10f);
        var icon = UiElements.Image("Reward", staging, null, Rgba.White, IconSize, IconSize);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = UiKit.PanelText(staging, "", UiKit.TitleTextSize, 600f, 90f);
        var claim = UiKit.Button(
            staging,
            "CLAIM",
            ButtonColor.Reward,
            420f,
            140f,
            Icons.Check,
            "Claim"
        );
        var window = PopupBuilder.Build<RewardClaimPopup>(
            canvas,
            new PopupLayout("Claim", "YOU GOT")
            {
                RibbonColor = Palette.Gold,
                Width = 820f,
                Height = 760f,
                HasCloseButton = false,
                AnimationTime = 0.2f,
            },
            () =>
                new RewardClaimPopup
                {
                    _buttonClaim = claim.Button,
                    _iconReward = icon,
                    _textReward = text,
                    _currencyList = currencies,
                    offDecreasePopupCount = true,
                    IconShown = static (image, name) =>
                    {
                        // Without a name the image keeps the sprite it had.
                        if (name is not null)
                            image.Sprite = Icons.Get(name, IconSize);
                    },
                },
            out var popup
        );
        // The order here is the order from top to bottom. Row heights leave some air round the
        // controls: the 260 icon gets 280, the 140 button 160.
        foreach (
            var (rect, height) in new[]
            {
                (icon.Rect, IconSize + 20f),
                (text.Rect, 100f),
                (claim.Rect, 160f),
            }
        )
        {
            var row = ShopScreen.Row(window.Body, rect.Entity.Name, height);
            // Dropping the world pose lets the control take its place from the new row; it is then
            // centred at the size it was made with.
            rect.Transform.SetParent(row.Transform, keepWorldPose: false);
            rect.PinTo(UiPlace.Centre, System.Numerics.Vector2.Zero, rect.SizeDelta);
        }

        // Must come after the loop: by now the three controls have left the staging rect, so they
        // don't go with it.
        World.Current?.Destroy(staging.Entity);
        return popup;
    }
}
