/*
 * Builds the gift popup and the HUD badge that leads to it. The popup is a plain Popup window with
 * two components on its root: GiftD1Popup, which handles the claim and close clicks, and
 * GiftSlots, which draws the outfits that GiftD1Popup lists. Both use the same skin catalogue. The
 * badge is separate: UIGiftD1 holds the state and GiftBadgeLabel writes it out below the button.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Recipes;
using Corvane.Content.Screens.Skins;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Gift;

/// <summary>
/// The day-1 gift: the HUD badge that counts down to the next day, and the popup ("GiftD1Popup") that shows the
/// outfits of the gift and grants them.
/// </summary>
public static class GiftScreen
{
    /// <summary>
    /// Sets both the number of wells built and the IconSlots given to GiftD1Popup, so the two
    /// always agree.
    /// </summary>
    private const int Slots = 3;
    private const float SlotSize = 240f;
    private const float BadgeSize = 150f;

    /// <summary>Registers the popup's key.</summary>
    public static void Register(AssetRegistry registry) =>
        registry.RegisterPrefab(
            GiftD1Popup.PopupKey,
            parent =>
            {
                // Both a missing parent and one without a UiRect are refused here.
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException("The gift popup is made under the UI.");
                var parts = Build(host, SkinCatalogue.Load());
                // The prefab opens itself as it is made, so whoever creates it by key need not; a
                // direct call to Build leaves it closed.
                parts.Window.Popup.Open();
                return parts.Window.Root.Entity;
            }
        );

    /// <summary>The popup and its buttons.</summary>
    public sealed record Parts(PopupParts Window, GiftD1Popup Gift, KitButton Claim);

    /// <summary>Builds the gift popup under a canvas, inactive.</summary>
    public static Parts Build(UiRect canvas, SkinRemote catalogue)
    {
        var window = PopupBuilder.Build<Popup>(
            canvas,
            new PopupLayout("Gift", "YOUR GIFT!")
            {
                RibbonColor = Palette.Gold,
                Width = 900f,
                Height = 900f,
                FooterHeight = 150f,
            },
            // The gift counts itself as an open popup.
            () => new Popup { destroyOnClose = true, offDecreasePopupCount = true },
            out _
        );
        var text = UiKit.PanelText(
            RecipeScreenParts.Row(window.Body, "Text", 100f),
            "Welcome back! New outfits for you:",
            42f,
            800f,
            100f
        );
        text.Rect.Fill();
        // Three wells of 240 take 720 of the popup's 900 width, and each is 270 high in this row
        // of 280. A further slot would need a wider popup or smaller wells.
        var row = RecipeScreenParts.Row(window.Body, "Outfits", SlotSize + 40f);
        row.Entity.Add(KitRows.CentredLine());
        var slots = new List<Image>();
        for (var i = 0; i < Slots; i++)
        {
            var well = UiKit.Well(row, SlotSize, SlotSize + 30f, $"Slot {i}");
            // Starts without a sprite; GiftSlots assigns one as soon as the gift lists an outfit
            // for this slot. The 220 side matches the size GiftSlots asks the portraits for.
            var figure = UiElements.Image(
                "Figure",
                well.Rect,
                null,
                Rgba.White,
                SlotSize - 20f,
                SlotSize - 20f
            );
            figure.PreserveAspect = true;
            figure.RaycastTarget = false;
            slots.Add(figure);
        }

        // Sits in the footer when the layout made one and otherwise falls back to the body.
        var claim = UiKit.Button(
            window.Footer ?? window.Body,
            "CLAIM",
            ButtonColor.Reward,
            480f,
            140f,
            Icons.Gift,
            "Claim"
        );
        // Added before GiftSlots, which requires the finished component in order to read its skin
        // ids.
        var gift = window.Root.Entity.Add(
            new GiftD1Popup { _skinRemote = catalogue, IconSlots = Slots }
        );
        window.Root.Entity.Add(
            new GiftSlots
            {
                Gift = gift,
                Catalogue = catalogue,
                Slots = slots,
            }
        );
        claim.Button.Clicked += gift.ClickButtonClaim;
        if (window.CloseButton is { } close)
        {
            // Takes the window's plain Close off the button, so that a click reaches only the
            // gift's own closing handler.
            close.Button.Clicked -= window.Popup.Close;
            close.Button.Clicked += gift.ClickButtonClose;
        }

        return new Parts(window, gift, claim);
    }

    /// <summary>Builds the HUD gift badge in the game UI's left column, under its own holder.</summary>
    public static UIGiftD1 BuildBadge(UiRect gameUi, float top)
    {
        // The holder is 200 high: the 150 button hangs from its top and the 44 label stands at its
        // bottom, 6 apart. It is pinned to the top right, one margin in from the edge, and top
        // gives the vertical offset.
        var holder = UiElements.Rect("Gift holder", gameUi, BadgeSize, BadgeSize + 50f);
        holder.PinTo(UiPlace.TopRight, new(-UiKit.Margin, top), new(BadgeSize, BadgeSize + 50f));
        var button = UiKit.Button(
            holder,
            null,
            ButtonColor.Reward,
            BadgeSize,
            BadgeSize,
            Icons.Gift,
            "Gift button"
        );
        button.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(BadgeSize, BadgeSize));
        // Taps do nothing until the button is made interactable; UIGiftD1 is handed the button for
        // that state.
        button.Button.Interactable = false;
        // Left empty because GiftBadgeLabel writes it on each update. It is 20 wider than the
        // badge on either side, which gives longer texts room.
        var time = UiKit.WorldText(holder, "", 30f, BadgeSize + 40f, 44f);
        time.Rect.PinTo(UiPlace.Bottom, Vector2.Zero, new(BadgeSize + 40f, 44f));
        var badge = holder.Entity.Add(new UIGiftD1 { _button = button.Button });
        holder.Entity.Add(new GiftBadgeLabel { Badge = badge, Label = time });
        return badge;
    }
}
