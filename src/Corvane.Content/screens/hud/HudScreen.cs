using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Hud;

/// <summary>
/// The gameplay HUD over a restaurant: the level bar under the currency bars, the button group (shop, outfits and
/// recipes down the left, manage and world map down the right, each with its first-tap glow), the outfit hand hint and
/// the full-screen touch blocker, all driven by the scene's <see cref="UIManager"/>.
/// </summary>
public static class HudScreen
{
    /// <summary>Height of the band across the top, in canvas units, that the currency and level bars fill.</summary>
    public const float TopBand = 372f;

    /// <summary>
    /// The band across the top that floor labels keep clear of: the currency and level bars, and under them the guide
    /// quest panel with the first row of side buttons, which would cover half a label.
    /// </summary>
    public const float LabelBand = TopBand + Quests.GuideQuestScreen.Height + UiKit.Grid;

    private const float ButtonSize = 150f;

    /// <summary>Width down each side, in canvas units, that the button columns fill with their margin.</summary>
    public const float SideColumns = UiKit.Margin + ButtonSize + UiKit.Grid;
    private const float ButtonStep = ButtonSize + UiKit.Grid * 4f;
    private const float ColumnTop = -TopBand;
    private const float GlowSize = ButtonSize + UiKit.Grid * 2f;

    /// <summary>What the scene and tests reach: the controller, the level bar and the buttons by name.</summary>
    public sealed record Parts(
        UIManager Manager,
        UILevelView LevelBar,
        UiRect Buttons,
        IReadOnlyDictionary<string, KitButton> ButtonsByName,
        Entity TouchBlocker
    );

    /// <summary>
    /// Builds the HUD under the game UI. <paramref name="safeArea"/> is where popups and selectors are made; the HUD group
    /// is its first child so that selectors can sit just above it.
    /// </summary>
    public static Parts Build(
        UiRect gameUi,
        UiRect safeArea,
        CurrencyBarsScreen.Parts currencies,
        Canvas? canvas
    )
    {
        var group = UiElements.Stretched("HUD buttons", gameUi);
        group.Transform.SetAsFirstSibling();
        var buttons = new Dictionary<string, KitButton>();
        var shop = HudButton(group, "Shop button", Icons.Shop, left: true, row: 0, buttons);
        var skin = HudButton(group, "Skin button", Icons.Shirt, left: true, row: 1, buttons);
        var menu = HudButton(group, "Menu button", Icons.Book, left: true, row: 2, buttons);
        var manage = HudButton(
            group,
            "Manage button",
            Icons.Clipboard,
            left: false,
            row: 1,
            buttons
        );
        var map = HudButton(group, "World map button", Icons.Map, left: false, row: 2, buttons);
        if (buttons["World map button"].Icon is { } mapIcon)
            AnimateMapIcon(mapIcon);
        foreach (var hidden in new[] { shop, skin, menu, manage })
            hidden.Entity.SetActive(false);
        Staff.StaffHudButton.Build(group, ColumnTop - ButtonStep * 3);

        var hand = UiKit.Icon(buttons["Skin button"].Rect, Icons.Hand, 110f);
        hand.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.2f, 0.9f),
            new(UiKit.Grid * 3f, 0f),
            new(110f, 110f)
        );
        hand.Entity.Name = "Outfit hand";
        hand.Entity.SetActive(false);

        var levelBar = LevelBarScreen.Build(gameUi);

        var blocker = UiElements.Stretched("Touch blocker", safeArea);
        blocker.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        // It blocks touches over the whole screen, notch and home bar included.
        blocker.Entity.Add(new SafeAreaIgnore());
        blocker.Entity.SetActive(false);

        var (cashBar, gemBar, spiceBar) = FlyingCoins.Rewards(gameUi, currencies);
        var manager = safeArea.Entity.Add(
            new UIManager
            {
                _uiTouchBlocker = blocker.Entity,
                _groupButtonScreen = group.Entity,
                _tutHandOutfit = hand.Entity,
                _safeTransform = safeArea.Transform,
                _menuBtn = menu,
                _shopBtn = shop,
                _skinBtn = skin,
                _manageUpgradeBtn = manage,
                _worldMapBtn = map,
                _tutorialShop = shop.Entity.Add(new TutorialShop()),
                _levelUpButton =
                [
                    new() { Type = LevelUpUnlockType.ShopUnlock, Button = shop.Entity },
                    new() { Type = LevelUpUnlockType.OutfitUnlock, Button = skin.Entity },
                    new() { Type = LevelUpUnlockType.RecipeUnlock, Button = menu.Entity },
                    new() { Type = LevelUpUnlockType.ManageUnlock, Button = manage.Entity },
                ],
                _cashBar = cashBar,
                _gemBar = gemBar,
                _spiceBar = spiceBar,
                _uiCanvas = canvas,
            }
        );
        return new Parts(manager, levelBar, group, buttons, blocker.Entity);
    }

    // The world map's globe pops in as the HUD appears, then breathes gently so the way on is never missed.
    private static void AnimateMapIcon(Image icon)
    {
        const float popSeconds = 0.5f;
        const float breathSeconds = 2.2f;
        var animator = icon.Entity.Add(new UiAnimator());
        animator.With(
            new UiClip(
                "Start",
                popSeconds,
                t =>
                {
                    var x = t / popSeconds;
                    // Overshoots to 1.15 at two thirds of the way, then settles at full size.
                    var scale =
                        x < 0.66f ? 0.4f + 0.75f * x / 0.66f : 1.15f - 0.15f * (x - 0.66f) / 0.34f;
                    return new UiPose(new Vector2(scale), Vector2.Zero, 1f);
                }
            ),
            new UiClip(
                "Idle",
                breathSeconds,
                t => new UiPose(
                    new Vector2(1f + 0.05f * MathF.Sin(t / breathSeconds * MathF.Tau)),
                    Vector2.Zero,
                    1f
                )
            )
        );
        icon.Entity.Add(
            new UIWorlmapButton
            {
                _skeletonGraphic = animator,
                _animationStart = "Start",
                _animationIdle = "Idle",
            }
        );
    }

    private static ButtonClickGameplay HudButton(
        UiRect group,
        string name,
        string icon,
        bool left,
        int row,
        Dictionary<string, KitButton> buttons
    )
    {
        var holder = UiElements.Rect(name, group, ButtonSize, ButtonSize);
        var x = left ? UiKit.Margin : -UiKit.Margin;
        var anchor = new Vector2(left ? 0f : 1f, 1f);
        holder.Place(
            anchor,
            anchor,
            new(left ? 0f : 1f, 1f),
            new(x, ColumnTop - ButtonStep * row),
            new(ButtonSize, ButtonSize)
        );

        var glow = UiElements.Image(
            "Glow",
            holder,
            KitShapes.Track(Palette.Gold.WithAlpha(0.8f)),
            Rgba.White,
            GlowSize,
            GlowSize
        );
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        glow.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(GlowSize, GlowSize)
        );

        var button = UiKit.Button(
            holder,
            null,
            ButtonColor.Plain,
            ButtonSize,
            ButtonSize,
            icon,
            "Face"
        );
        button.Rect.Fill();
        buttons[name] = button;
        return holder.Entity.Add(
            new ButtonClickGameplay { _buttonClick = button.Button, _fxHighlight = glow.Entity }
        );
    }
}
