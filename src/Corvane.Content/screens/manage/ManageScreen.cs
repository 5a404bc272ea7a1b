/*
 * Assembles the restaurant's upgrade window and the alert bubble on the HUD's manage button as a
 * tree of UI entities. Build lays out the fixed frame first, then gives it to a UIManageUpgrade
 * component together with Row and Card as delegates, so rows and cards are made when those are
 * called with a parent rect. Each of the two returns a component already wired to the texts, icon
 * and buttons it has just created, whose contents start empty or as "0". The size constants are
 * shared between the frame, the factories and the values handed to the component, so changing one
 * moves several pieces together.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Manage;

/// <summary>
/// The manage screen of a restaurant: a window over a dim backdrop with the sponsor cards on top and, below, a
/// scrolling list of every upgrade on offer, cheapest first; and the bubble on the HUD's manage button.
/// </summary>
public static class ManageScreen
{
    private const float WindowWidth = 980f;
    private const float WindowHeight = 1560f;
    private const float ListWidth = 900f;
    private const float RowHeight = 190f;
    /// <summary>
    /// Also sets the offer block's height and the per-card step passed to the screen as
    /// _itemHeight, so the cards and the list geometry stay in agreement.
    /// </summary>
    private const float CardHeight = 230f;
    private const float BuyWidth = 250f;
    private const float BuyHeight = 120f;
    /// <summary>
    /// Gap between the window's bottom edge and the list. The screen receives the same number as
    /// _positionY, so both must come from this constant.
    /// </summary>
    private const float ListBottom = 40f;
    /// <summary>
    /// What is left of a card after its 150-wide icon, its 290-wide button and four margins: 900 -
    /// 150 - 290 = 460, less the margins. Card repeats 150 and 290 as literals, so change them
    /// there as well.
    /// </summary>
    private const float OfferTextWidth = ListWidth - 150f - 290f - UiKit.Margin * 4f;

    /// <summary>The offers shown above the list, in order.</summary>
    public static UpgradeOfferData Offers() =>
        new()
        {
            Offer =
            [
                new ItemUpgradeOfferData
                {
                    Type = UpgradeOfferType.Cash,
                    Icon = Icons.Cash,
                    Description = "A sponsor pays you cash!",
                },
                new ItemUpgradeOfferData
                {
                    Type = UpgradeOfferType.Table,
                    Icon = Icons.Star,
                    Description = "Sponsored tables, with flowers",
                },
                new ItemUpgradeOfferData
                {
                    Type = UpgradeOfferType.Staff,
                    Icon = Icons.Staff,
                    Description = "Sponsored uniforms for your staff",
                },
            ],
        };

    /// <summary>What tests and the tour reach.</summary>
    public sealed record Parts(UIManageUpgrade Screen, ButtonManageUpgrade Bubble, KitButton Close);

    /// <summary>Builds the screen under the canvas, hidden, and its bubble on the HUD's manage button.</summary>
    public static Parts Build(UiRect canvas, UiRect manageButton)
    {
        var holder = UiElements.Stretched("Manage upgrades", canvas);
        // The window hangs beneath this backdrop, so switching the shadow's entity off hides both,
        // while the screen component on the holder stays outside that switch.
        var shadow = UiElements.Stretched("Shadow", holder);
        shadow.Entity.Add(new Image { Color = Palette.Dim.WithAlpha(PopupBuilder.DimAlpha) });
        var fit = UiElements.Stretched("Fit", shadow);
        fit.Entity.Add(new ReferenceFit());
        var window = UiKit.Panel(fit, WindowWidth, WindowHeight, "Window");
        UiKit.Ribbon(window.Rect, "MANAGE", Palette.TitleRibbon);
        var close = UiKit.Button(
            window.Rect,
            null,
            ButtonColor.Close,
            PopupBuilder.CloseSize,
            PopupBuilder.CloseSize,
            Icons.Close,
            "Close"
        );
        // Anchored to the window's top-right corner by its own centre, then moved two grid steps
        // inwards on both axes.
        close.Rect.Place(
            Vector2.One,
            Vector2.One,
            new(0.5f, 0.5f),
            new(-UiKit.Grid * 2f, -UiKit.Grid * 2f),
            new(PopupBuilder.CloseSize, PopupBuilder.CloseSize)
        );

        // Room for two cards and the single gap between them: 2 × 230 plus two grid steps, the
        // same spacing the layout group below puts between children.
        var offers = UiElements.Rect(
            "Offers",
            window.Rect,
            ListWidth,
            CardHeight * 2f + UiKit.Grid * 2f
        );
        offers.PinTo(
            UiPlace.Top,
            new(0f, -110f),
            new(ListWidth, CardHeight * 2f + UiKit.Grid * 2f)
        );
        offers.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid * 2f),
                ChildAlignment = TextAnchor.Top,
            }
        );

        // Full height with no offers taken off: 1560 - 110 - 40 = 1410, less a margin. The list's
        // top therefore starts 110 plus a margin below the window's top, in the same area as the
        // offer block; the screen gets the scroll rect, card step and bottom offset.
        var listHeight = WindowHeight - 110f - ListBottom - UiKit.Margin;
        var scroll = UiElements.Rect("List", window.Rect, ListWidth, listHeight);
        scroll.PinTo(UiPlace.Bottom, new(0f, ListBottom), new(ListWidth, listHeight));
        // Fully transparent, but still a raycast target, so a drag that begins in the gap between
        // two rows has something to hit.
        scroll.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        scroll.Entity.Add(new UiMask());
        var content = UiElements.Rect("Rows", scroll, ListWidth, 0f);
        // Anchored across the viewport's top edge with a top pivot, so the width follows the
        // viewport and added rows extend the content downwards. The zero height is only a start;
        // the size fitter below replaces it.
        content.Place(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0f, 0f));
        content.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid * 2f),
                ChildAlignment = TextAnchor.Top,
                StretchAcross = true,
            }
        );
        // Takes the height from the layout group: three rows give 3 × 190 plus two gaps. Without
        // it the content would stay at zero height and the scroll view would have no extent to
        // move through.
        content.Entity.Add(new ContentSizeFitter { FitHeight = true });
        scroll.Entity.Add(new ScrollView { Content = content, Viewport = scroll });

        // A child of the viewport and not of the rows' content, so the layout group does not count
        // it as a row and it does not move with scrolling.
        var nothing = UiKit.PanelText(
            scroll,
            "Nothing to upgrade right now.\nKeep serving!",
            UiKit.BodyTextSize,
            ListWidth,
            200f
        );
        nothing.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Margin), new(ListWidth, 200f));
        nothing.Entity.Name = "Nothing to upgrade";

        // Row and Card are passed as methods, not called here; each takes the rect to build under
        // and adds one finished item to it.
        var screen = holder.Entity.Add(
            new UIManageUpgrade
            {
                _upgradeAsset = Row,
                _contentTransform = content,
                _rectScroll = scroll,
                _shadow = shadow.Entity,
                _window = window.Transform,
                _closeButton = close.Button,
                _offerData = Offers(),
                _upgradeOffer = Card,
                _contentOffer = offers,
                _textNotUpgrade = nothing.Entity,
                _itemHeight = CardHeight + UiKit.Grid * 2f,
                _positionY = ListBottom,
            }
        );

        var bubble = UiElements.Image(
            "Bubble",
            manageButton,
            KitShapes.Pill(),
            Palette.Red,
            64f,
            64f
        );
        bubble.Type = ImageType.Sliced;
        // Lets a press on the bubble go through to the manage button beneath it.
        bubble.RaycastTarget = false;
        // The centre sits 12 units inside the button's top-right corner; with a half-size of 32,
        // the bubble sticks out 20 units past both edges.
        bubble.Rect.Place(
            Vector2.One,
            Vector2.One,
            new(0.5f, 0.5f),
            new(-12f, -12f),
            new(64f, 64f)
        );
        UiKit.WorldText(bubble.Rect, "!", 44f, 64f, 64f).Rect.Fill();
        // The quick chest button is built under the same manage button while this initializer is
        // evaluated, so it exists before the component is added.
        var button = manageButton.Entity.Add(
            new ButtonManageUpgrade
            {
                _bubble = bubble.Entity,
                _quickChestButton = Shop.QuickChestScreen.Build(manageButton).Entity,
            }
        );
        return new Parts(screen, button, close);
    }

    /// <summary>
    /// Makes one upgrade row under the given rect: icon on the left, two lines of text, and the
    /// buttons on the right. The icon has no sprite and the texts are blank until the returned
    /// component's fields are used to fill them.
    /// </summary>
    private static ItemManageUpgrade Row(UiRect content)
    {
        var row = UiKit.Well(content, ListWidth, RowHeight, "Upgrade");
        // Tells the list's vertical layout how tall the row is; the content's fitted height is the
        // sum of these plus the gaps.
        row.Entity.Add(new LayoutElement { PreferredHeight = RowHeight });
        var icon = UiElements.Image("Icon", row.Rect, null, Rgba.White, 130f, 130f);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, 0f), new(130f, 130f));
        // The text starts two margins after the 130-wide icon and ends one margin short of the
        // buttons: 900 - 130 - 250 = 520, less four margins.
        var textWidth = ListWidth - 130f - BuyWidth - UiKit.Margin * 4f;
        var title = UiKit.PanelText(row.Rect, "", UiKit.BodyTextSize, textWidth, 70f);
        title.Alignment = TextAnchor.Left;
        // The pivot is the bottom-left corner at the row's mid-height, so the title stands on the
        // centre line, while the name below uses a top-left pivot and hangs under it.
        title.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0f),
            new(130f + UiKit.Margin * 2f, 0f),
            new(textWidth, 70f)
        );
        title.Entity.Name = "Title";
        var name = UiKit.PanelText(row.Rect, "", UiKit.MinTextSize + 4f, textWidth, 60f);
        name.Alignment = TextAnchor.Left;
        name.Color = Palette.Ink.WithAlpha(0.7f);
        name.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 1f),
            new(130f + UiKit.Margin * 2f, -UiKit.Grid),
            new(textWidth, 60f)
        );
        name.Entity.Name = "Name";

        // One holder for three buttons that share the space: buy is centred, while the greyed and
        // ad buttons take the top and bottom. Buy overlaps both, so it cannot be shown legibly
        // together with them.
        var buttons = UiElements.Rect("Buttons", row.Rect, BuyWidth, RowHeight - UiKit.Grid * 2f);
        buttons.PinTo(
            UiPlace.Right,
            new(-UiKit.Margin, 0f),
            new(BuyWidth, RowHeight - UiKit.Grid * 2f)
        );
        var buy = UiKit.Button(
            buttons,
            "0",
            ButtonColor.Confirm,
            BuyWidth,
            BuyHeight,
            Icons.Cash,
            "Buy"
        );
        buy.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(BuyWidth, BuyHeight));
        var inactive = UiKit.Button(
            buttons,
            "0",
            ButtonColor.Disabled,
            BuyWidth,
            BuyHeight * 0.75f,
            Icons.Cash,
            "Buy greyed"
        );
        // The greyed button only looks disabled; it must stay interactable for presses on it to
        // reach the row through _buyInactiveButton.
        inactive.Button.Interactable = true;
        inactive.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(BuyWidth, BuyHeight * 0.72f));
        var ad = UiKit.Button(
            buttons,
            "FREE",
            ButtonColor.Ad,
            BuyWidth,
            BuyHeight * 0.72f,
            Icons.Ads,
            "Buy by ad"
        );
        ad.Rect.PinTo(UiPlace.Bottom, Vector2.Zero, new(BuyWidth, BuyHeight * 0.72f));

        // A button's label may be null, in which case a "0" text is added to the button so that
        // both price fields refer to a real text.
        return row.Entity.Add(
            new ItemManageUpgrade
            {
                _icon = icon,
                _title = title,
                _name = name,
                _cash = buy.Label ?? UiKit.WorldText(buy.Rect, "0"),
                _cashInactive = inactive.Label ?? UiKit.WorldText(inactive.Rect, "0"),
                _buyButton = buy.Button,
                _buyInactiveButton = inactive.Button,
                _buyAdsButton = ad.Button,
                _iconAtlas = SpotIcon,
            }
        );
    }

    // "UpgradeManage_waiter": the icon of the kind after the prefix.
    private static Sprite? SpotIcon(string key)
    {
        // Cuts at the first underscore only: in "UpgradeManage_waiter" it is at index 13, leaving
        // "waiter", and "a_b_c" would leave "b_c". A key without an underscore is used whole. The
        // size 130 matches the row's icon square.
        var cut = key.IndexOf('_', StringComparison.Ordinal);
        return Icons.Get(Icons.OfKind(cut < 0 ? key : key[(cut + 1)..]), 130f);
    }

    /// <summary>
    /// Makes one sponsor card under the given rect, with a button for watching an ad. Its icon and
    /// description start empty, like a row's.
    /// </summary>
    private static ItemUpgradeOffer Card(UiRect offers)
    {
        var card = UiElements.Image(
            "Offer",
            offers,
            KitShapes.Track(Palette.Gold.WithAlpha(0.35f)),
            Rgba.White,
            ListWidth,
            CardHeight
        );
        card.Type = ImageType.Sliced;
        card.Entity.Add(new LayoutElement { PreferredHeight = CardHeight });
        var icon = UiElements.Image("Icon", card.Rect, null, Rgba.White, 150f, 150f);
        icon.PreserveAspect = true;
        icon.Rect.PinTo(UiPlace.Left, new(UiKit.Margin, 0f), new(150f, 150f));
        var description = UiKit.PanelText(card.Rect, "", UiKit.BodyTextSize, OfferTextWidth, 150f);
        description.Alignment = TextAnchor.Left;
        // Raised 20 units off centre to leave room for the cash line: in a 230-high card, the
        // 120-high box spans 75 to 195 from the bottom.
        description.Rect.PinTo(
            UiPlace.Left,
            new(150f + UiKit.Margin * 2f, 20f),
            new(OfferTextWidth, 120f)
        );
        var cash = UiKit.PanelText(card.Rect, "+0", UiKit.BodyTextSize, 420f, 60f);
        cash.Alignment = TextAnchor.Left;
        cash.Color = Palette.Green.Shade(0.7f);
        cash.Rect.PinTo(
            UiPlace.BottomLeft,
            new(150f + UiKit.Margin * 2f, UiKit.Grid),
            new(420f, 60f)
        );
        cash.Entity.Name = "Cash";
        var watch = UiKit.Button(card.Rect, "FREE", ButtonColor.Ad, 290f, 130f, Icons.Ads, "Watch");
        watch.Rect.PinTo(UiPlace.Right, new(-UiKit.Margin, 0f), new(290f, 130f));
        // The icon lookup returns no sprite for an empty key instead of asking Icons for it; other
        // keys are fetched at 150, the size of the card's icon square.
        return card.Entity.Add(
            new ItemUpgradeOffer
            {
                _icon = icon,
                _description = description,
                _cashText = cash,
                _buyButton = watch.Button,
                _atlas = key => key.Length == 0 ? null : Icons.Get(key, 150f),
            }
        );
    }
}
