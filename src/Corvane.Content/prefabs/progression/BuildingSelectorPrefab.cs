/*
 * Builds the bottom band of the building selector and the card views that the staff selector
 * reuses. Build makes the band, asks Card for each of the three cards, then attaches the panel
 * component that holds them and hides the band. CardView lays out one card and hands each text,
 * icon, frame and button to an ItemUpgradeSelectorBase, which shares the card frame's entity with
 * the selector that Card adds. CentreShownCards attaches a component that moves those frames again
 * whenever the number of active cards changes, so the positions given here are only starting ones.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// The building model selector: a cream band along the bottom of the screen with three option cards side by side.
/// Each card shows the option's icon, its cash multiplier and statistics, its experience, and either a green Get
/// button or, for an advertisement option, a gem price and an ad button. Spare cards stay hidden.
/// </summary>
public static class BuildingSelectorPrefab
{
    /// <summary>Cards on the panel; a level row offers at most this many options.</summary>
    public const int CardCount = 3;

    private const float CardWidth = 300f;
    private const float CardHeight = 640f;
    /// <summary>
    /// Room for one card with a margin below and above it, plus 90 units for the title line at the
    /// top.
    /// </summary>
    private const float BandHeight = CardHeight + UiKit.Margin * 2f + 90f;
    private const float IconSize = 150f;
    private const float ButtonHeight = 104f;

    private static readonly Rgba ExpGold = Palette.Gold;

    /// <summary>Builds the hidden panel under a parent element (a new canvas without one).</summary>
    public static Entity Build(Entity? parent)
    {
        // A parent that has no UiRect is treated like a missing one: the panel then goes on its
        // own canvas and not under that parent.
        var host = parent?.Get<UiRect>() ?? UiElements.Canvas("Selector canvas", 20);
        var band = UiElements.Image(
            "UIUpgradeSelector",
            host,
            KitShapes.Panel(),
            Rgba.White,
            0f,
            BandHeight
        );
        band.Type = ImageType.Sliced;
        // The anchors span the host's bottom edge, so the negative width is an amount taken off
        // the host's width: two grid steps on each side. The height stays fixed, and the offset
        // lifts the band above the banner's room.
        band.Rect.Place(
            new(0f, 0f),
            new(1f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.BannerRoom + UiKit.Grid * 2f),
            new(-UiKit.Grid * 4f, BandHeight)
        );
        band.RaycastTarget = true;
        var title = UiKit.PanelText(band.Rect, "CHOOSE A STYLE", UiKit.BodyTextSize, 900f, 70f);
        title.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid * 2f),
            new(900f, 70f)
        );

        var cards = new List<ItemUpgradeSelector>();
        var spacing = CardWidth + UiKit.Margin;
        for (var i = 0; i < CardCount; i++)
        {
            // Offsets are counted from the middle card: indexes 0, 1 and 2 give -1, 0 and +1 times
            // the spacing. Dividing by 2f matters for an even count, where integer division would
            // shift the row by half a card.
            var x = (i - (CardCount - 1) / 2f) * spacing;
            cards.Add(Card(band.Rect, i, x));
        }

        // CentredCards works with the same spacing as the loop above, so with all three cards
        // active nothing moves. With two active they go to -0.5 and +0.5 times the spacing.
        CentreShownCards(band.Rect, cards);
        // The icon source answers null for a name that is not in Icons.All, so whoever calls it
        // has to cope with a missing icon.
        var panel = band.Entity.Add(
            new UIUpgradeSelector
            {
                Items = cards,
                IconSource = name => Icons.All.Contains(name) ? Icons.Get(name, IconSize) : null,
            }
        );
        // Hidden only after every component is attached. The returned entity is the band's own, so
        // activating it shows the title and cards together.
        band.Entity.SetActive(false);
        return panel.Entity;
    }

    private static ItemUpgradeSelector Card(UiRect band, int index, float x)
    {
        var view = CardView(band, index, x);
        // Added to the frame's entity and not to a child, because CentredCards reads the active
        // flag and the position from the entity of the component it is given. Hiding a card means
        // deactivating this entity.
        return view.Entity.Add(new ItemUpgradeSelector { _itemUpgradeSelectorBase = view });
    }

    /// <summary>
    /// The cream band along the bottom of the screen with its title, hidden until a selector opens; the staff look
    /// selector shares it.
    /// </summary>
    public static Image Band(UiRect host, string name, string title)
    {
        // The band is returned still active and without a panel component; adding one and hiding
        // the band are left to the caller.
        var band = UiElements.Image(name, host, KitShapes.Panel(), Rgba.White, 0f, BandHeight);
        band.Type = ImageType.Sliced;
        band.Rect.Place(
            new(0f, 0f),
            new(1f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.BannerRoom + UiKit.Grid * 2f),
            new(-UiKit.Grid * 4f, BandHeight)
        );
        band.RaycastTarget = true;
        var text = UiKit.PanelText(band.Rect, title, UiKit.BodyTextSize, 900f, 70f);
        text.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid * 2f),
            new(900f, 70f)
        );
        return band;
    }

    /// <summary>Keeps the cards a level shows centred on the band, spare ones hidden.</summary>
    public static void CentreShownCards(UiRect band, IEnumerable<Component> cards) =>
        band.Entity.Add(
            new CentredCards
            {
                Cards =
                [
                    .. cards.Select(c => c.Entity.Get<UiRect>() ?? c.Entity.Add(new UiRect())),
                ],
                Spacing = CardWidth + UiKit.Margin,
            }
        );

    /// <summary>The horizontal place of card <paramref name="index"/> on the band.</summary>
    public static float CardX(int index) =>
        (index - (CardCount - 1) / 2f) * (CardWidth + UiKit.Margin);

    /// <summary>The view of one card on the band, shared by the building and staff selectors.</summary>
    public static ItemUpgradeSelectorBase CardView(UiRect band, int index, float x)
    {
        // The frame is one grid step larger than the card in both directions, which leaves a rim
        // around the background for the selection colours.
        var frame = UiElements.Image(
            $"Card {index + 1}",
            band,
            KitShapes.Well(),
            Palette.TitleRibbon,
            CardWidth + UiKit.Grid,
            CardHeight + UiKit.Grid
        );
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        // Anchored at the band's bottom centre, as CentredCards expects, since it changes only X.
        // Half a grid step is taken off the margin because the frame reaches that much further
        // down than the card itself.
        frame.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(x, UiKit.Margin - UiKit.Grid / 2f),
            new(CardWidth + UiKit.Grid, CardHeight + UiKit.Grid)
        );
        // Both selection frames fill the whole frame and are made before the background, which
        // covers their middle and leaves the coloured rim. Neither takes raycasts, so they don't
        // compete with the card's button.
        var hotFrame = UiElements.Image(
            "Selected hot",
            frame.Rect,
            KitShapes.Well(),
            Palette.Gold,
            0f,
            0f
        );
        hotFrame.Type = ImageType.Sliced;
        hotFrame.RaycastTarget = false;
        hotFrame.Rect.Fill();
        var normalFrame = UiElements.Image(
            "Selected",
            frame.Rect,
            KitShapes.Well(),
            Palette.Green,
            0f,
            0f
        );
        normalFrame.Type = ImageType.Sliced;
        normalFrame.RaycastTarget = false;
        normalFrame.Rect.Fill();

        var background = UiElements.Image(
            "Background",
            frame.Rect,
            KitShapes.Well(),
            Rgba.White,
            CardWidth,
            CardHeight
        );
        background.Type = ImageType.Sliced;
        background.Rect.Fill(UiKit.Grid);
        // The whole background is the preview button, while the Get, ad and gem buttons are its
        // children with buttons of their own.
        var preview = background.Entity.Add(new Button { Squash = false });

        var icon = UiKit.Icon(background.Rect, Icons.Star, IconSize);
        icon.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid * 2f),
            new(IconSize, IconSize)
        );
        var hotIcon = UiKit.Icon(background.Rect, Icons.Ads, 64f);
        hotIcon.Rect.Place(
            new(1f, 1f),
            new(1f, 1f),
            new(1f, 1f),
            new(-UiKit.Grid, -UiKit.Grid),
            new(64f, 64f)
        );
        var previewIcon = UiKit.Icon(background.Rect, Icons.Check, 56f);
        previewIcon.Rect.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0f, 1f),
            new(UiKit.Grid, -UiKit.Grid),
            new(56f, 56f)
        );

        var description = UiKit.PanelText(background.Rect, "", 32f, CardWidth - UiKit.Margin, 100f);
        // The icon starts two grid steps below the top and is IconSize tall, so three steps plus
        // IconSize leaves one step between icon and text.
        description.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -IconSize - UiKit.Grid * 3f),
            new(CardWidth - UiKit.Margin, 100f)
        );
        var cash = UiKit.PanelText(background.Rect, "", 32f, CardWidth - UiKit.Margin, 60f);
        // Takes the same top edge as the description, so the two texts would overlap if both were
        // filled and shown. The view receives each one's entity as a separate holder.
        cash.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -IconSize - UiKit.Grid * 3f),
            new(CardWidth - UiKit.Margin, 60f)
        );
        var exp = ExpRow(background.Rect);

        var get = UiKit.Button(
            background.Rect,
            "GET",
            ButtonColor.Confirm,
            CardWidth - UiKit.Margin,
            ButtonHeight,
            name: "Get"
        );
        get.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Grid * 2f),
            new(CardWidth - UiKit.Margin, ButtonHeight)
        );
        // An advertisement card stacks its two ways to pay where a free card has its Get button.
        var wide = CardWidth - UiKit.Margin;
        var ads = UiKit.Button(
            background.Rect,
            "FREE",
            ButtonColor.Ad,
            wide,
            ButtonHeight,
            Icons.Ads,
            "Ads"
        );
        ads.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Grid * 2f),
            new(wide, ButtonHeight)
        );
        var gem = UiKit.Button(
            background.Rect,
            "10",
            ButtonColor.Gem,
            wide,
            ButtonHeight,
            Icons.Gem,
            "Gem"
        );
        // One grid step above the ad button, which ends at two steps plus ButtonHeight.
        gem.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Grid * 3f + ButtonHeight),
            new(wide, ButtonHeight)
        );

        // If the gem button has no label, the price text falls back to the cash text so that the
        // required field is never null. The normal sprites match what the background and the
        // preview icon were built with, so an untouched card already has its normal look.
        var view = frame.Entity.Add(
            new ItemUpgradeSelectorBase
            {
                _expText = exp,
                _cashText = cash,
                _gemText = gem.Label ?? cash,
                _descriptionText = description,
                CashHolder = cash.Entity,
                DescriptionHolder = description.Entity,
                _selectedFrame = normalFrame.Entity,
                _selectedFrameHot = hotFrame.Entity,
                _iconHot = hotIcon.Entity,
                _icon = icon,
                _background = background,
                _iconPreview = previewIcon,
                _spriteNormal = KitShapes.Well(),
                _spriteAds = KitShapes.Panel(),
                _spritePreNormal = Icons.Get(Icons.Check, 56f),
                _spritePreAds = Icons.Get(Icons.Star, 56f),
                _previewBtn = preview,
                _getButton = get.Button,
                _gemButton = gem.Button,
                _adsButton = ads.Button,
                _colorNormal = Palette.Ink,
                _colorAds = Palette.Blue,
                _colorCodeNormal = "33283F",
                _colorCodeAds = "3FA9F5",
            }
        );
        // A new card starts unselected. These are the only parts this method switches off;
        // choosing between the Get button and the ad and gem pair is left to the view's users.
        normalFrame.Entity.SetActive(false);
        hotFrame.Entity.SetActive(false);
        return view;
    }

    private static Text ExpRow(UiRect card)
    {
        var row = UiElements.Rect("Exp", card, 200f, 64f);
        // Sits above the taller of the two button layouts: the stacked pair ends at 3 grid steps
        // plus 208 units, and this row starts one step higher. It therefore stays in place
        // whichever buttons show.
        row.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, ButtonHeight * 2f + UiKit.Grid * 4f),
            new(200f, 64f)
        );
        var star = UiKit.Icon(row, Icons.Star, 56f);
        // The star takes the left 56 units of the 200 wide row and the text the right 140, which
        // leaves a gap of 4. Widening either one means widening the row.
        star.Rect.Place(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), Vector2.Zero, new(56f, 56f));
        var text = UiKit.PanelText(row, "+0", UiKit.BodyTextSize, 140f, 64f);
        text.Rect.Place(new(1f, 0.5f), new(1f, 0.5f), new(1f, 0.5f), Vector2.Zero, new(140f, 64f));
        text.Color = ExpGold;
        return text;
    }
}
