/*
 * Builds the special-order popup out of kit elements and registers it as a prefab that opens on
 * creation. Register gives the registry a factory, which calls Build, marks the popup for
 * destruction on close and opens it. Build makes the rows on an inactive staging element, hands
 * their parts to the popup's component, then moves the rows into the finished body. DishRow and
 * RewardLine each fill one row and return the piece the component needs. No order data is read
 * here; OrderSpecialPopup and OrderSpecialItem receive the elements to work on.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Recipes;
using Corvane.Engine.Assets;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.SpecialOrders;

/// <summary>
/// The special-order popup (key "OrderSpecialPopup"): one dish row with its progress bar, the time left and the
/// reward; "keep serving" while the order is open, then the claim buttons (as it is, by an ad, or for gems). The
/// claim group has no close button, which would forfeit the reward.
/// </summary>
public static class OrderSpecialScreen
{
    private const float RowWidth = 840f;
    private const float RowHeight = 150f;
    /// <summary>
    /// The track starts at 200 in the 840-wide row, so the bar ends at 620 and the dish count
    /// begins at 640; a wider bar has to leave room for the counts.
    /// </summary>
    private const float BarWidth = 420f;
    private const float BarHeight = 40f;
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 150f;
    private const float DishIconSize = 120f;

    /// <summary>Registers the popup under its key; each instance opens as it is made and is gone once closed.</summary>
    public static void Register(AssetRegistry registry) =>
        registry.RegisterPrefab(
            OrderSpecialController.PopupKey,
            parent =>
            {
                // A null parent, or one without a UiRect, throws here: no canvas is made for the
                // popup, so it has to be created under an existing one.
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException(
                        "The special-order popup is made under the UI."
                    );
                var popup = Build(host);
                popup.destroyOnClose = true;
                popup.Open();
                // This walk relies on the window lying two levels below the entity to return.
                // Another nesting in PopupBuilder would yield a different entity or fail on a
                // missing parent.
                return popup.window!.Entity.Transform.Parent!.Parent!.Entity;
            }
        );

    /// <summary>Builds the popup under a canvas, inactive.</summary>
    public static OrderSpecialPopup Build(UiRect canvas)
    {
        // The rows wait here because the component's factory needs them, while parts.Body exists
        // only after PopupBuilder.Build returns. The inactive parent keeps them out of sight
        // meanwhile.
        var staging = UiElements.Rect("Staging", canvas, active: false);
        var time = UiKit.PanelText(
            KitRows.Row(staging, "Time", 90f, RowWidth),
            "00M 00S",
            UiKit.BodyTextSize + 8f
        );
        time.Entity.Name = "Time left";
        // Anchors from zero to one, with no offset and no extra size, stretch the text over its
        // whole row.
        time.Rect.Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        var item = DishRow(KitRows.Row(staging, "Dish", RowHeight, RowWidth));

        var reward = RewardLine(KitRows.Row(staging, "Reward", 110f, RowWidth), "Reward");

        // This row starts active and "Claims" inactive; the component receives them as
        // GoGetInactive and GoGetActive.
        var open = KitRows.Row(staging, "Serving", ButtonHeight + UiKit.Grid, RowWidth);
        var go = UiKit.Button(
            open,
            "KEEP SERVING",
            ButtonColor.Confirm,
            560f,
            ButtonHeight,
            null,
            "Go"
        );
        go.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(560f, ButtonHeight));

        // The height holds two bands: of 150 + 110 = 260, the buttons take 150 at the bottom and
        // the amounts 90 at the top, which leaves 20 between them.
        var complete = KitRows.Row(staging, "Claims", ButtonHeight + 110f, RowWidth);
        complete.Entity.SetActive(false);
        var claimRow = UiElements.Rect("Buttons", complete, 900f, ButtonHeight);
        claimRow.PinTo(UiPlace.Bottom, Vector2.Zero, new(900f, ButtonHeight));
        // Three buttons of 260 take 780 of the 900, so the two gaps of 2 × UiKit.Grid fit while
        // the grid step is at most 30.
        claimRow.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var get = UiKit.Button(
            claimRow,
            "GET",
            ButtonColor.Confirm,
            ButtonWidth,
            ButtonHeight,
            null,
            "Get"
        );
        var ads = UiKit.Button(
            claimRow,
            "x2",
            ButtonColor.Ad,
            ButtonWidth,
            ButtonHeight,
            Icons.Ads,
            "Get ad"
        );
        // This button must keep a label, since the component takes it as TextGemCost; the "!"
        // there only quiets the compiler and would let a null through.
        var gem = UiKit.Button(
            claimRow,
            "10",
            ButtonColor.Gem,
            ButtonWidth,
            ButtonHeight,
            Icons.Gem,
            "Get gem"
        );
        var amounts = UiElements.Rect("Amounts", complete, 900f, 90f);
        amounts.PinTo(UiPlace.Top, Vector2.Zero, new(900f, 90f));
        var completeText = UiKit.PanelText(amounts, "0", UiKit.BodyTextSize, 300f, 80f);
        completeText.Rect.PinTo(UiPlace.Left, new(20f, 0f), new(300f, 80f));
        var doubleText = UiKit.PanelText(amounts, "0", UiKit.BodyTextSize, 300f, 80f);
        doubleText.Rect.PinTo(UiPlace.Right, new(-20f, 0f), new(300f, 80f));

        // The factory only passes on references, so every element it names has to be made before
        // this call.
        var parts = PopupBuilder.Build(
            canvas,
            new PopupLayout("Special order", "SPECIAL ORDER")
            {
                RibbonColor = Kit.Palette.Gold,
                Height = 800f,
                HasCloseButton = false,
            },
            () =>
                new OrderSpecialPopup
                {
                    Items = [item],
                    TextTimeRemain = time,
                    TextCashReward = reward,
                    TextCashRewardComplete = completeText,
                    TextCashRewardCompleteX2 = doubleText,
                    TextGemCost = gem.Label!,
                    GoGetActive = complete.Entity,
                    GoGetInactive = open.Entity,
                    ButtonGo = go.Button,
                    ButtonGet = get.Button,
                    ButtonGetByAds = ads.Button,
                    ButtonGetByGem = gem.Button,
                },
            out var popup
        );
        // ToList copies the children first, because SetParent takes each one out of the collection
        // being walked. A child without a UiRect would stay behind and be destroyed with the
        // staging element.
        foreach (var child in staging.Transform.Children.ToList())
            child.Entity.Get<UiRect>()?.SetParent(parts.Body, false);
        // This comes after the move, or the rows the popup refers to would be destroyed too.
        staging.World.Destroy(staging.Entity);
        return popup;
    }

    /// <summary>
    /// Lays out one dish from left to right: picture at 40 to 160, track at 200 to 620, count at
    /// 640 to 730, requirement at 730 to 830. The component sits on the row's own entity, so it
    /// moves into the popup's body along with the row.
    /// </summary>
    private static OrderSpecialItem DishRow(UiRect row)
    {
        var icon = UiKit.Icon(row, Icons.Burger, DishIconSize);
        icon.Rect.PinTo(UiPlace.Left, new(40f, 0f), new(DishIconSize, DishIconSize));
        var track = UiKit.Well(row, BarWidth, BarHeight, "Track");
        track.Rect.PinTo(UiPlace.Left, new(200f, 0f), new(BarWidth, BarHeight));
        var fill = UiElements.Image(
            "Fill",
            track.Rect,
            null,
            Models.Palette.Cash,
            BarWidth,
            BarHeight
        );
        // Pinned to the track's left edge at full width, so a change of width moves only the right
        // end.
        fill.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(BarWidth, BarHeight));
        // The count leans on its "/required" so that the two read as one "2/4".
        var value = UiKit.PanelText(row, "0", UiKit.BodyTextSize, 90f, 80f);
        value.Alignment = TextAnchor.Right;
        value.Rect.PinTo(UiPlace.Right, new(-110f, 0f), new(90f, 80f));
        var require = UiKit.PanelText(row, "/0", UiKit.BodyTextSize, 100f, 80f);
        require.Alignment = TextAnchor.Left;
        require.Rect.PinTo(UiPlace.Right, new(-10f, 0f), new(100f, 80f));
        return row.Entity.Add(
            new OrderSpecialItem
            {
                // The ordered dish's own picture; a dish with no model keeps the default one.
                ShowIcon = name =>
                    icon.Sprite =
                        RecipeLooks.Picture(name, DishIconSize)
                        ?? Icons.Get(Icons.Burger, DishIconSize),
                Progress = fill.Rect,
                TextValue = value,
                TextRequire = require,
            }
        );
    }

    /// <summary>
    /// Sets icon and amount about the row's middle by their pivots: the icon spans -110 to -20 from
    /// the centre, and the text starts at the centre and runs to 300. A longer amount therefore
    /// grows to the right and leaves the icon in place.
    /// </summary>
    private static Text RewardLine(UiRect row, string name)
    {
        var icon = UiKit.Icon(row, Icons.Cash, 90f);
        icon.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(1f, 0.5f),
            new(-20f, 0f),
            new(90f, 90f)
        );
        var text = UiKit.PanelText(row, "0", UiKit.TitleTextSize, 300f, 90f);
        // Beside its icon, not centred in a wide box away from it.
        text.Alignment = TextAnchor.Left;
        text.Entity.Name = name;
        text.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, 0.5f),
            Vector2.Zero,
            new(300f, 90f)
        );
        return text;
    }
}
