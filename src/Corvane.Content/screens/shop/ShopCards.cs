/*
 * Builds one pack card in code and binds it to a catalogue row. Card lays out the widgets with
 * empty texts, hands them to a PackItem through its fields, and then calls Init with the row, its
 * art and the shared IapPopup. Reward lines are made on demand by a factory that PackItem holds.
 * Parts that share a place, such as the two buy buttons, are both built, and the choice between
 * them is left to PackItem.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>
/// The pack cards of the shop and of the offer popup: a coloured title strip, the pack's drawn art, its rewards, a sale
/// badge, a countdown and the buy buttons.
/// </summary>
public static class ShopCards
{
    /// <summary>Height of a pack card.</summary>
    public const float CardHeight = 420f;

    /// <summary>
    /// The strip's height also sets how far down the countdown sits, so changing it moves both.
    /// </summary>
    private const float StripHeight = 80f;
    private const float ArtSize = 230f;
    private const float BadgeSize = 130f;
    private const float LineIcon = 70f;
    private const float ButtonWidth = 300f;
    private const float ButtonHeight = 120f;

    /// <summary>Makes a card at a place in a column and fills it from its row.</summary>
    public static PackItem Card(
        UiRect parent,
        float width,
        ProductData row,
        int index,
        bool isNoAds
    )
    {
        var well = UiKit.Well(parent, width, CardHeight, $"Card {row.Item}");
        well.Entity.Add(new LayoutElement { PreferredHeight = CardHeight });
        // A new child joins at the end of the column; this moves the card to the place the caller
        // asked for.
        well.Rect.Transform.SetSiblingIndex(index);
        // Art may be missing for an item. The card is still built, with the no-ads icon and a
        // violet strip.
        var art = ShopCatalogue.Art().GetIcon(row.Item);

        var strip = UiElements.Image(
            "Title strip",
            well.Rect,
            KitShapes.Ribbon(StripColor(art)),
            Rgba.White,
            width - 40f,
            StripHeight
        );
        strip.Type = ImageType.Sliced;
        strip.RaycastTarget = false;
        strip.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid * 2f), new(width - 40f, StripHeight));
        // Narrower than the strip to keep the title off its ends: at a card width of 940 the strip
        // is 900 and the title 640, which leaves 130 on either side.
        var title = UiKit.WorldText(well.Rect, "", 50f, width - 300f, StripHeight);
        title.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid * 2f), new(width - 300f, StripHeight));

        var picture = UiKit.Icon(well.Rect, art?.Icon ?? Icons.NoAds, ArtSize);
        picture.RaycastTarget = false;
        picture.Rect.PinTo(
            UiPlace.BottomLeft,
            new(UiKit.Margin, UiKit.Margin),
            new(ArtSize, ArtSize)
        );
        // The motion takes its rest position at the first frame, so the pin above decides where
        // the art bobs.
        picture.Entity.Add(new CardArtMotion());

        // What remains between art and buttons, less four margins: one at either edge and one on
        // either side of this column. At a width of 940 that is 410 less the margins. A much
        // narrower card would drive it below zero.
        var middle = width - ArtSize - ButtonWidth - UiKit.Margin * 4f;
        var lines = UiElements.Rect("Rewards", well.Rect, middle, 260f);
        lines.PinTo(
            UiPlace.BottomLeft,
            new(ArtSize + UiKit.Margin * 2f, UiKit.Margin),
            new(middle, 260f)
        );
        lines.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid),
                ChildAlignment = TextAnchor.Left,
            }
        );
        // Lies over the same column as the reward lines, 30 higher at its foot. PackItem receives
        // both.
        var description = UiKit.PanelText(well.Rect, "", UiKit.TitleTextSize, middle, 200f);
        description.Rect.PinTo(
            UiPlace.BottomLeft,
            new(ArtSize + UiKit.Margin * 2f, UiKit.Margin + 30f),
            new(middle, 200f)
        );

        var buy = UiKit.Button(
            well.Rect,
            "",
            ButtonColor.Confirm,
            ButtonWidth,
            ButtonHeight,
            null,
            "Buy"
        );
        FootRight(buy.Rect);
        // Pinned to the same spot as the store button and made after it.
        var buyGem = UiKit.Button(
            well.Rect,
            "",
            ButtonColor.Gem,
            ButtonWidth,
            ButtonHeight,
            Icons.Gem,
            "Buy with gems"
        );
        FootRight(buyGem.Rect);
        var before = UiKit.PanelText(well.Rect, "", 38f, ButtonWidth, 56f);
        // Measured from the card's foot: margin, button height, then two grid steps. The button is
        // itself raised by its lip, so the visible gap is two grid steps less that lip.
        before.Rect.PinTo(
            UiPlace.BottomRight,
            new(-UiKit.Margin, UiKit.Margin + ButtonHeight + UiKit.Grid * 2f),
            new(ButtonWidth, 56f)
        );
        before.Color = Palette.Red;
        // A child of the old price, so it moves and hides with it. Its length is fixed at 150 and
        // doesn't follow the text.
        var strike = UiElements.Image("Strike", before.Rect, null, Palette.Red, 150f, 6f);
        strike.RaycastTarget = false;
        strike.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(150f, 6f));

        var time = UiElements.Image("Time", well.Rect, KitShapes.Pill(), Palette.Ink, 240f, 64f);
        time.Type = ImageType.Sliced;
        time.RaycastTarget = false;
        // The strip ends at two grid steps plus its height; the badge starts two grid steps below
        // that.
        time.Rect.PinTo(
            UiPlace.TopRight,
            new(-UiKit.Margin, -StripHeight - UiKit.Grid * 4f),
            new(240f, 64f)
        );
        var timeText = UiKit.WorldText(time.Rect, "", 38f, 220f, 64f);
        timeText.Rect.Fill();

        var sale = UiElements.Image(
            "Sale",
            well.Rect,
            KitShapes.Ribbon(Palette.Red),
            Rgba.White,
            BadgeSize,
            BadgeSize
        );
        sale.Type = ImageType.Sliced;
        sale.RaycastTarget = false;
        // The pivot is the badge's centre, so it sits round a point near the card's top left
        // corner and reaches 65 from it each way.
        sale.Rect.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0.5f, 0.5f),
            new(UiKit.Margin + 10f, -UiKit.Margin),
            new(BadgeSize, BadgeSize)
        );
        var saleText = UiKit.WorldText(sale.Rect, "", 36f, BadgeSize, BadgeSize);
        saleText.Rect.Fill();

        // Labels may be null by type, and the title then fills the price fields. The reward
        // factory captures the lines rect and the column width, so each call adds one more line to
        // this card.
        var card = well.Entity.Add(
            new PackItem
            {
                _bgTitle = strip.Entity,
                _titleText = title,
                _priceReal = buy.Label ?? title,
                _priceFake = before,
                _priceGem = buyGem.Label ?? title,
                _saleBadge = sale.Entity,
                _saleText = saleText,
                _timeBadge = time.Entity,
                _timeText = timeText,
                _desText = description,
                _rewardParent = lines.Entity,
                _buttonBuy = buy.Button,
                _buttonBuyGem = buyGem.Button,
                _rewardItem = () => Line(lines, middle),
            }
        );
        // Comes last because Init works on the widgets handed over above; IapPopup.Instance is
        // read at this moment, so the shop should exist before cards are made.
        card.Init(row, art, isNoAds, IapPopup.Instance);
        return card;
    }

    /// <summary>
    /// Missing art, a missing name and an unknown name all end in violet. The match is exact, so
    /// "Green" would be violet too.
    /// </summary>
    private static Rgba StripColor(IconIapElement? art) =>
        art?.TitleBackground switch
        {
            "green" => Palette.Green,
            "red" => Palette.Red,
            "gold" => Palette.Gold,
            "blue" => Palette.Blue,
            _ => Palette.Violet,
        };

    private static RewardPackItem Line(UiRect parent, float width)
    {
        var line = UiElements.Rect("Reward", parent, width, LineIcon);
        // The layout element tells the vertical group how much room the line wants.
        line.Entity.Add(new LayoutElement { PreferredHeight = LineIcon, PreferredWidth = width });
        var icon = UiElements.Image("Icon", line, null, Rgba.White, LineIcon, LineIcon);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(LineIcon, LineIcon));
        var text = UiKit.PanelText(
            line,
            "",
            UiKit.BodyTextSize,
            width - LineIcon - UiKit.Grid,
            LineIcon
        );
        // The text starts one grid step after the icon, and its width is cut by the same amount,
        // so it ends at the line's right edge.
        text.Rect.PinTo(
            UiPlace.Left,
            new(LineIcon + UiKit.Grid, 0f),
            new(width - LineIcon - UiKit.Grid, LineIcon)
        );
        text.Alignment = TextAnchor.Left;
        return line.Entity.Add(
            new RewardPackItem
            {
                _icon = icon,
                _text = text,
                IconShown = static (image, name) =>
                {
                    // A line whose reward has no icon name is left without a sprite; its text
                    // stays where it is.
                    if (name is not null)
                        image.Sprite = Icons.Get(name, LineIcon);
                },
            }
        );
    }

    /// <summary>
    /// Offsets count from the bottom right corner, hence the negative x. The lip is added to the
    /// margin so that the button's lower rim has room too.
    /// </summary>
    private static void FootRight(UiRect rect) =>
        rect.PinTo(
            UiPlace.BottomRight,
            new(-UiKit.Margin, UiKit.Margin + UiKit.ButtonLip),
            new(ButtonWidth, ButtonHeight)
        );
}
