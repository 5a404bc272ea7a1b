/*
 * Builds the offer popup with its manager, and the small offer buttons for the restaurant HUD and
 * the home scene. Build lays out one window and gives RecurringPopup its parts, together with a
 * callback that refills the art and reward lines and resizes the window for each pack shown. The
 * HUD and home builders make only an empty container and hand its component a factory; both
 * factories end in OfferButton, so a button exists only once the factory is called. Nothing is
 * kept in static fields: what lasts between packs lives in the variables the callbacks capture.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Shop;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Offers;

/// <summary>
/// The offer popup (the pack's drawn art, its rewards, sale badge, countdown and buy button) on a kept canvas above
/// the shop and below the gem popup; the restaurant HUD's column of offer buttons at the screen's right edge; the
/// home scene's one offer button.
/// </summary>
public static class OfferScreen
{
    /// <summary>Draw order: above the shop, below the gem popup.</summary>
    public const int SortOrder = 620;

    private const float ArtSize = 360f;
    private const float LineIcon = 80f;
    private const float LineHeight = 120f;
    /// <summary>
    /// One reward line plus the gap after it; the rewards row and the window are both measured in
    /// these steps.
    /// </summary>
    private const float LineStep = LineHeight + UiKit.Grid;
    /// <summary>
    /// The window shrinks from its full height by the steps below this number. Raising it means
    /// raising WindowHeight by one LineStep for each added line, or the other rows lose that room.
    /// </summary>
    private const int MostLines = 3;
    private const float WindowWidth = 940f;

    // Tall enough for the most reward lines a pack has; a pack with fewer gets a shorter window, with no empty band.
    private const float WindowHeight = 1300f;
    private const float ButtonSize = 150f;
    private const float BeforeWidth = 200f;
    private const float HomeGroupBottom = 260f;

    // Below the HUD's four rows of buttons on the left (shop, skins, menu, the HR desk); two rows of two offers.
    private const float HudGridTop = -1150f;

    /// <summary>What the tour and tests reach.</summary>
    public sealed record Parts(RecurringPopup Popup, RecurringTimeManager Manager);

    /// <summary>Builds the popup, the offer buttons and the manager that raises the offers.</summary>
    public static Parts Build(RestaurantIap shop)
    {
        // The popup and the manager are added to this canvas's entity, so keeping it across scenes
        // keeps them, and the offers they hold, alive through a scene change.
        var canvas = UiElements.Canvas("Offers", SortOrder);
        canvas.Entity.KeepAcrossScenes();
        // The window's own Popup component is a plain one; the offer logic sits in RecurringPopup
        // on the canvas, which gets the window as an entity. The component is discarded here
        // because it is also reachable as window.Popup.
        var window = PopupBuilder.Build<Popup>(
            canvas,
            new PopupLayout("Offer", "SPECIAL OFFER")
            {
                RibbonColor = Palette.Red,
                Width = WindowWidth,
                Height = WindowHeight,
                FooterHeight = 150f,
            },
            () => new Popup { offDecreasePopupCount = true },
            out _
        );
        var close =
            window.CloseButton
            ?? throw new InvalidOperationException("The offer popup needs its close button.");
        // Takes the window's own Close off the button, which is handed to RecurringPopup below as
        // _buttonClose, so that closing is left to that component.
        close.Button.Clicked -= window.Popup.Close;

        var titleRow = ShopScreen.Row(window.Body, "Title", 90f);
        var title = UiKit.PanelText(titleRow, "", UiKit.TitleTextSize, 860f, 90f);
        title.Rect.Fill();

        var artRow = ShopScreen.Row(window.Body, "Art", ArtSize + 20f);
        // Added before the art, so it is drawn behind it. At 480 by 370 it shows 60 units on each
        // side of the 360-unit picture.
        var glow = UiElements.Image(
            "Glow",
            artRow,
            KitShapes.Well(),
            Palette.Gold.WithAlpha(0.35f),
            ArtSize + 120f,
            ArtSize + 10f
        );
        glow.Type = ImageType.Sliced;
        glow.RaycastTarget = false;
        var art = UiElements.Image("Art", artRow, null, Rgba.White, ArtSize, ArtSize);
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        art.Entity.Add(new CardArtMotion());

        var sale = UiElements.Image(
            "Sale",
            artRow,
            KitShapes.Ribbon(Palette.Red),
            Rgba.White,
            170f,
            150f
        );
        sale.Type = ImageType.Sliced;
        sale.RaycastTarget = false;
        // The sale ribbon hangs from the row's top left corner and the countdown from the top
        // right, which is why the margin is positive here and negative there.
        sale.Rect.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0f, 1f),
            new(UiKit.Margin, 0f),
            new(170f, 150f)
        );
        var saleText = UiKit.WorldText(sale.Rect, "", 40f, 170f, 150f);
        saleText.Rect.Fill();
        var time = UiElements.Image("Time", artRow, KitShapes.Pill(), Rgba.White, 260f, 70f);
        time.Type = ImageType.Sliced;
        time.RaycastTarget = false;
        time.Rect.Place(
            new(1f, 1f),
            new(1f, 1f),
            new(1f, 1f),
            new(-UiKit.Margin, 0f),
            new(260f, 70f)
        );
        var timeText = UiKit.WorldText(time.Rect, "", 40f, 240f, 70f);
        timeText.Rect.Fill();

        var lines = ShopScreen.Row(window.Body, "Rewards", MostLines * LineStep);
        // The callback below changes this element's preferred height for each pack, so a row
        // without one is refused at once instead of failing when the first offer is shown.
        var linesRoom =
            lines.Entity.Get<LayoutElement>()
            ?? throw new InvalidOperationException("The reward lines need their row's height.");
        lines.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Grid),
                ChildAlignment = TextAnchor.Top,
            }
        );
        // A pool of line views, empty until the first pack is shown. It grows to the largest
        // reward count seen and is never cut back; unused lines are only hidden.
        var rewardLines = new List<RewardOfferPack>();
        // Read once and shared by the reward lines, instead of being fetched again for each.
        var currencies = ShopCatalogue.Currencies();

        var footer = window.Footer ?? window.Body;
        var before = BeforePrice(footer);
        // Real money and gems have separate buttons, each passed to the popup with its own price
        // text.
        var buyReal = UiKit.Button(footer, "", ButtonColor.Confirm, 480f, 140f, null, "Buy");
        var buyGem = UiKit.Button(
            footer,
            "",
            ButtonColor.Gem,
            480f,
            140f,
            Icons.Gem,
            "Buy with gems"
        );
        // A button's label may be null, so the title text stands in and the popup gets a text to
        // write to either way.
        var priceReal = buyReal.Label ?? title;
        var priceGem = buyGem.Label ?? title;

        var popup = canvas.Entity.Add(
            new RecurringPopup
            {
                _popup = window.Root.Entity,
                _background = window.Blocker.Entity,
                _titleText = title,
                _timeBadge = time.Entity,
                _timeText = timeText,
                _saleBadge = sale.Entity,
                _saleText = saleText,
                _priceReal = priceReal,
                _priceFake = before,
                _priceCurrency = priceGem,
                _buttonReal = buyReal.Button,
                _buttonCurrency = buyGem.Button,
                _buttonClose = close.Button,
                _showPack = row =>
                {
                    // Looked up each time a pack is shown; an item without an icon entry, or an
                    // entry without a popup picture, gets the gift icon.
                    var element = shop._iapRemote.Icon.GetIcon(row.Item);
                    art.Sprite = Icons.Get(element?.PopupBackground ?? Icons.Gift, ArtSize);
                    // Hiding the whole pool first clears what the last pack left. After a pack of
                    // three, a pack of one turns only the first line back on.
                    foreach (var line in rewardLines)
                        line.Entity.SetActive(false);
                    for (var i = 0; i < row.Rewards.Count; i++)
                    {
                        // The index rises by one and the pool never falls behind it, so adding a
                        // single line here is enough for rewardLines[i] to exist below.
                        if (i == rewardLines.Count)
                            rewardLines.Add(Line(lines, currencies));
                        rewardLines[i].Entity.SetActive(true);
                        rewardLines[i].OnInit(row.Rewards[i]);
                    }
                    // The lower bound keeps one line's room for a pack without rewards, so the row
                    // does not collapse to nothing.
                    var shown = Math.Clamp(row.Rewards.Count, 1, MostLines);
                    // The preferred height is what the body's layout reads; the row's own size is
                    // set to the same value just after, so the two agree.
                    linesRoom.PreferredHeight = shown * LineStep;
                    lines.SizeDelta = new Vector2(lines.SizeDelta.X, shown * LineStep);
                    // Takes off one step for each line not used. A pack with one reward loses two
                    // steps: 1300 - 2 × (120 + Grid), which is 1060 - 2 × Grid. The width is
                    // written back unchanged.
                    window.Window.SizeDelta = new Vector2(
                        WindowWidth,
                        WindowHeight - (MostLines - shown) * LineStep
                    );
                },
            }
        );
        // Made last because it needs the finished popup, which it raises with the shop's data.
        var manager = canvas.Entity.Add(
            new RecurringTimeManager { _iapData = shop, _recurringPopup = popup }
        );
        return new Parts(popup, manager);
    }

    // The struck-through "before" price of a sale, in red beside the buy button; the footer's line skips it when hidden.
    private static Text BeforePrice(UiRect footer)
    {
        var text = UiKit.PanelText(footer, "", UiKit.TitleTextSize, BeforeWidth, 140f);
        // The footer sets its children out in a line, so the text states the width and height it
        // wants there.
        text.Entity.Add(new LayoutElement { PreferredWidth = BeforeWidth, PreferredHeight = 140f });
        text.Color = Palette.Red;
        // The strike is a child of the text, so hiding the price hides the line with it. At 160
        // units it stops 20 short of the text box on both sides.
        var strike = UiElements.Image(
            "Strike",
            text.Rect,
            null,
            Palette.Red,
            BeforeWidth - 40f,
            8f
        );
        strike.RaycastTarget = false;
        strike.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(BeforeWidth - 40f, 8f));
        return text;
    }

    // A reward line: the icon, and its text beside it, tall enough for the three lines of the no-ads reward.
    private static RewardOfferPack Line(UiRect parent, CurrencyList currencies)
    {
        var line = UiElements.Rect("Reward", parent, 700f, LineHeight);
        // The rewards row stacks its children by preferred size, so the line repeats its size
        // here; the height must stay equal to the one in LineStep.
        line.Entity.Add(new LayoutElement { PreferredHeight = LineHeight, PreferredWidth = 700f });
        var icon = UiElements.Image("Icon", line, null, Rgba.White, LineIcon, LineIcon);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            Vector2.Zero,
            new(LineIcon, LineIcon)
        );
        var text = UiKit.PanelText(line, "", UiKit.TitleTextSize, 600f, LineHeight);
        // Anchor and pivot are at the middle of the left edge, as for the icon, so the offset is
        // simply the icon's width plus a margin and both stay centred on the line.
        text.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(LineIcon + UiKit.Margin, 0f),
            new(600f, LineHeight)
        );
        text.Alignment = TextAnchor.Left;
        return line.Entity.Add(
            new RewardOfferPack
            {
                _iconReward = icon,
                _description = text,
                _currencyList = currencies,
                IconShown = static (image, name) =>
                {
                    // A null name leaves the sprite as it is. The callback captures nothing and
                    // works on the image it is given, so one static function serves all lines.
                    if (name is not null)
                        image.Sprite = Icons.Get(name, LineIcon);
                },
            }
        );
    }

    /// <summary>
    /// The restaurant HUD's offer buttons on the left, two to a row, under the shop, skin, menu and HR desk buttons,
    /// where the floor's right-hand badges (the quick chest, offline income) do not reach.
    /// </summary>
    public static UIPackButton BuildHudButtons(UiRect gameUi)
    {
        // A cell is 190 by 200: the 150-unit button, 40 more in width for the time pill, and 50
        // below for its height.
        var cell = new Vector2(ButtonSize + 40f, ButtonSize + 50f);
        var spacing = new Vector2(UiKit.Grid, UiKit.Grid * 2f);
        // Two cells and one gap each way, so 380 + Grid wide and 400 + 2 × Grid high.
        var size = new Vector2(cell.X * 2f + spacing.X, cell.Y * 2f + spacing.Y);
        var grid = UiElements.Rect("Offer buttons", gameUi, size.X, size.Y);
        // Anchored to the top left corner, so HudGridTop counts downward from the top of the game
        // UI and x counts from its left edge.
        grid.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0f, 1f),
            new(UiKit.Margin - 20f, HudGridTop),
            size
        );
        // Cells fill from the top left, two to a row, so a third offer starts the second row.
        grid.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = cell,
                Spacing = spacing,
                ChildAlignment = TextAnchor.TopLeft,
                Columns = 2,
            }
        );
        // The factory captures the grid, so each button it makes becomes a child of it and is
        // placed by the layout group without further positioning.
        return grid.Entity.Add(new UIPackButton { _offerPackAsset = () => OfferButton(grid) });
    }

    /// <summary>The home scene's offer group: one button in the bottom right corner, clear of the home's panels.</summary>
    public static HomeOffer BuildHomeOffer(UiRect safe)
    {
        var group = UiElements.Rect("Offer group", safe, ButtonSize + 40f, ButtonSize + 50f);
        // Anchored to the bottom right corner: the margin is negative to move the group inward,
        // and HomeGroupBottom lifts it from the lower edge.
        group.Place(
            new(1f, 0f),
            new(1f, 0f),
            new(1f, 0f),
            new(-UiKit.Margin, HomeGroupBottom),
            new(ButtonSize + 40f, ButtonSize + 50f)
        );
        // Here the factory is told its parent by the caller; a parent without a UiRect falls back
        // to the group itself.
        return group.Entity.Add(
            new HomeOffer
            {
                _offerPackGroup = group.Entity,
                _offerPackAsset = parent => OfferButton(parent.Get<UiRect>() ?? group),
            }
        );
    }

    /// <summary>
    /// Builds one offer button for either place. The holder has the same 190 by 200 size as the
    /// HUD's cell and the home group, so a change to one must be made to all three.
    /// </summary>
    private static OfferpackButton OfferButton(UiRect column)
    {
        var holder = UiElements.Rect("Offer", column, ButtonSize + 40f, ButtonSize + 50f);
        // Made when an offer starts, after the HUD: the floor's labels keep clear of it, its timer and tag included.
        holder.Entity.Add(new Prefabs.Progression.LabelObstacle());
        holder.Entity.Add(
            new LayoutElement
            {
                PreferredHeight = ButtonSize + 50f,
                PreferredWidth = ButtonSize + 40f,
            }
        );
        var button = UiKit.Button(
            holder,
            null,
            ButtonColor.Reward,
            ButtonSize,
            ButtonSize,
            Icons.Gift,
            "Offer button"
        );
        // The button takes the top 150 of the holder's 200 units, which leaves exactly the 50 the
        // time pill fills at the bottom.
        button.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            Vector2.Zero,
            new(ButtonSize, ButtonSize)
        );
        var time = UiElements.Image(
            "Time",
            holder,
            KitShapes.Pill(),
            Rgba.White,
            ButtonSize + 40f,
            50f
        );
        time.Type = ImageType.Sliced;
        time.RaycastTarget = false;
        time.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            Vector2.Zero,
            new(ButtonSize + 40f, 50f)
        );
        var timeText = UiKit.WorldText(time.Rect, "", 30f, ButtonSize + 30f, 50f);
        timeText.Rect.Fill();
        var sale = UiElements.Image(
            "Sale",
            holder,
            KitShapes.Ribbon(Palette.Red),
            Rgba.White,
            90f,
            52f
        );
        sale.Type = ImageType.Sliced;
        sale.RaycastTarget = false;
        // The tag's top left corner sits 10 units above the holder's, and it is added after the
        // button so that it is drawn over it.
        sale.Rect.Place(new(0f, 1f), new(0f, 1f), new(0f, 1f), new(0f, 10f), new(90f, 52f));
        var saleText = UiKit.WorldText(sale.Rect, "", 30f, 90f, 52f);
        saleText.Rect.Fill();
        return holder.Entity.Add(
            new OfferpackButton
            {
                _buttonPack = button.Button,
                _timeText = timeText,
                _timeBadge = time.Entity,
                _saleBadge = sale.Entity,
                _saleText = saleText,
                ArtShown = (offer, row) =>
                {
                    // Both the button's icon and the catalogue's entry have to be there; if either
                    // is missing, the gift icon from above stays. The new picture is requested at
                    // 0.7 of the button, 105 units.
                    if (
                        button.Icon is { } icon
                        && ShopCatalogue.Art().GetIcon(row.Item) is { } element
                    )
                        icon.Sprite = Icons.Get(element.IconButton, ButtonSize * 0.7f);
                },
            }
        );
    }
}
