/*
 * Lays out the daily chest row and binds it to a RandomChestView. The free button, the ad button
 * and the waiting time are built on one and the same spot at the right, and the view receives all
 * three to switch between. The view sits on the row's entity, and the two buttons are also
 * returned so that the caller can reach them directly.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>The daily chest at the top of the shop: the chest, its claims left, and a free, an ad or a waiting state.</summary>
public static class ShopChestSection
{
    private const float ChestSize = 220f;
    private const float ButtonWidth = 330f;
    private const float ButtonHeight = 130f;

    /// <summary>Builds the section as the first row of the list.</summary>
    public static (RandomChestView View, KitButton Free, KitButton Ad) Build(
        UiRect content,
        float height
    )
    {
        // Becomes the first row because ShopScreen calls this before it adds the cards and
        // sections to the same content.
        var row = ShopScreen.Row(content, "Chest", height);
        var well = UiKit.Well(row, 940f, height, "Chest well");
        // Stretches the well over the row, so the 940 given above doesn't fix its final width.
        well.Rect.Fill();
        var chest = UiKit.Icon(well.Rect, Icons.Chest, ChestSize);
        chest.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, 0f), new(ChestSize, ChestSize));
        chest.RaycastTarget = false;

        var title = UiKit.PanelText(well.Rect, "DAILY CHEST", UiKit.BodyTextSize, 340f, 70f);
        // Starts one margin to the right of the chest: margin, 220 of art, margin. The claims left
        // use the same x at the bottom, which lines the two up.
        title.Rect.PinTo(
            UiPlace.TopLeft,
            new(ChestSize + UiKit.Margin * 2f, -UiKit.Margin),
            new(340f, 70f)
        );
        title.Alignment = TextAnchor.Left;
        // A starting text, as is the time below; the view holds both texts.
        var remaining = UiKit.PanelText(well.Rect, "5/5", UiKit.BodyTextSize, 200f, 70f);
        remaining.Rect.PinTo(
            UiPlace.BottomLeft,
            new(ChestSize + UiKit.Margin * 2f, UiKit.Margin),
            new(200f, 70f)
        );
        remaining.Alignment = TextAnchor.Left;
        remaining.Color = Palette.Ink;

        var free = UiKit.Button(
            well.Rect,
            "FREE",
            ButtonColor.Confirm,
            ButtonWidth,
            ButtonHeight,
            Icons.Gift,
            "Chest free"
        );
        Right(free.Rect);
        var ad = UiKit.Button(
            well.Rect,
            "OPEN",
            ButtonColor.Ad,
            ButtonWidth,
            ButtonHeight,
            Icons.Ads,
            "Chest ad"
        );
        Right(ad.Rect);
        var wait = UiKit.PanelText(
            well.Rect,
            "00:05:00",
            UiKit.TitleTextSize,
            ButtonWidth,
            ButtonHeight
        );
        Right(wait.Rect);
        wait.Color = Palette.Ink;

        // The chest table comes from the catalogue, so odds and contents aren't decided here.
        var view = row.Entity.Add(
            new RandomChestView
            {
                _randomChestTable = ShopCatalogue.ChestTable(),
                _buttonFree = free.Button,
                _buttonFreeAds = ad.Button,
                _textTime = wait,
                _textRemaining = remaining,
            }
        );
        return (view, free, ad);
    }

    /// <summary>
    /// The shared place of the three states, centred on the right edge and lowered by 20. Moving
    /// one alone would make the spot jump when the state changes.
    /// </summary>
    private static void Right(UiRect rect) =>
        rect.PinTo(UiPlace.Right, new(-UiKit.Margin, -20f), new(ButtonWidth, ButtonHeight));
}
