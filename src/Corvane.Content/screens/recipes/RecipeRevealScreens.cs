/*
 * Builds four popups and registers them, with a small picture prefab for each dish, so that other
 * screens can ask for them by key. Register wraps the Build methods in factories; a factory runs
 * when its key is asked for, builds the popup under the asking UI and opens it. A Build method
 * lays out the widgets first and then adds the component that drives them to the popup's root. The
 * new-recipe, mastery and summary components get a callback that copies the state they pass into
 * the captured widgets, so layout stays here and logic stays in the components. The reveal finds
 * its dish pictures by the name they are registered under, so both sides have to use
 * TrayDishPrefix.
 */
using System.Numerics;
using Corvane.Content.Models.Food;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>
/// The screens after a development: the tray belt that reveals the dish ("RecipeGachaPopup"), the new-recipe card
/// ("RecipeNewPopup"), the mastery popup ("MasteryUpPopup") and the summary of all recipes ("RecipeSummaryPopup").
/// </summary>
public static class RecipeRevealScreens
{
    /// <summary>Prefix of the tray's picture of a dish, by the dish's model key.</summary>
    public const string TrayDishPrefix = "Tray";

    /// <summary>
    /// Distance between tray centres on the belt. A belt tray is 260 wide, so neighbours are 40
    /// apart; the belt's starting offset is also counted in this unit.
    /// </summary>
    private const float TraySpacing = 300f;
    /// <summary>
    /// Nine is three full rounds of the three group colours, so the colour due after the last tray
    /// is that of the first. A count that isn't a multiple of three would break that sequence.
    /// </summary>
    private const int TrayCount = 9;
    /// <summary>
    /// How many times smaller than full size the result trays and their dish pictures are built.
    /// Both divide by it, so a dish keeps its proportion to its tray (130 to 260) whatever the
    /// scale.
    /// </summary>
    private const float TrayUnit = 90f;
    /// <summary>
    /// Height of the platter as a share of the tray's size: 260 * 0.16 gives a rim 41.6 high on a
    /// belt tray.
    /// </summary>
    private const float PlatterDepth = 0.16f;
    private static readonly Rgba PlatterColor = Rgba.Hex("#D8DDE6");
    private const float BigDish = 420f;

    /// <summary>
    /// One colour per result group. The belt picks from it with i % 3 and the result loop runs to
    /// 3, so a change in the number of entries needs both of those changed as well.
    /// </summary>
    private static readonly Rgba[] GroupColors =
    [
        Rgba.Hex("#5CC067"),
        Rgba.Hex("#7E6BF0"),
        Rgba.Hex("#FFB22E"),
    ];

    /// <summary>Registers the four screens and the tray pictures of every dish.</summary>
    public static void Register(AssetRegistry registry)
    {
        // Keyed only needs the PopupParts, so the lambda drops the rest of the record. The other
        // parts live on as components and children of the popup's entity.
        RecipeScreenParts.Keyed(
            registry,
            UIRecipePopup.GachaPopupKey,
            host => BuildGacha(host).Popup
        );
        RecipeScreenParts.Keyed(
            registry,
            UIRecipeGachaPopup.NewPopupKey,
            host => BuildNew(host).Popup
        );
        RecipeScreenParts.Keyed(
            registry,
            UIRecipeItem.MasteryPopupKey,
            host => BuildMastery(host).Popup
        );
        RecipeScreenParts.Keyed(
            registry,
            UIRecipePopup.SummaryPopupKey,
            host => BuildSummary(host).Popup
        );
        // The factory draws the picture when the prefab is made, not during registration. The
        // registered name ends in DishKey(model), while the reveal asks for the prefix plus the
        // model's Key, so the two have to give the same text for a lookup to succeed.
        foreach (var key in Foods.Keys)
        {
            var model = key;
            registry.RegisterPrefab(
                TrayDishPrefix + FloorItemPrefabs.DishKey(model),
                parent => TrayDish(parent, model)
            );
        }
    }

    /// <summary>The reveal and its parts.</summary>
    public sealed record GachaParts(
        PopupParts Popup,
        UIRecipeGachaPopup Gacha,
        GachaTraysMover Mover,
        GachaTraysResult Result
    );

    /// <summary>Builds the reveal under a canvas, inactive.</summary>
    public static GachaParts BuildGacha(UiRect canvas)
    {
        // The layout asks for no close button, and no other control that closes the window is
        // wired in this method. The two rows take 700 + 60 of the 900 height, which leaves 140 for
        // everything else in the window.
        var popup = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Recipe reveal", "DEVELOPING...")
            {
                RibbonColor = Palette.Orange,
                Width = 980f,
                Height = 900f,
                HasCloseButton = false,
            }
        );
        var stage = RecipeScreenParts.Row(popup.Body, "Stage", 700f);
        var well = UiKit.Well(stage, 900f, 700f, "Belt well");
        well.Rect.Fill();
        // The mask on this view is what hides the rest of the belt: nine trays span 8 * 300 + 260
        // = 2660, about three times the width of the well.
        var view = UiElements.Stretched("Belt view", well.Rect, UiKit.Grid);
        view.Entity.Add(new UiMask());
        // The 10 by 10 rects serve only as origins. Trays are placed relative to them and reach
        // far outside, so their size doesn't limit what is shown.
        var beltHolder = UiElements.Rect("Belt holder", view, 10f, 10f);
        beltHolder.PinTo(UiPlace.Centre, Vector2.Zero, new(10f, 10f));
        var belt = UiElements.Rect("Belt", beltHolder, 10f, 10f);
        var trays = new List<Transform>();
        for (var i = 0; i < TrayCount; i++)
        {
            // Tray 4, for example, takes colour 4 % 3 = 1 and stands at x = 1200. The trays go
            // into the list in the order they stand on the belt.
            var tray = Tray(belt, $"Tray {i}", GroupColors[i % 3], 1f);
            tray.AnchoredPosition = new Vector2(i * TraySpacing, 0f);
            trays.Add(tray.Transform);
        }

        // The starting offset is two tray spacings to the negative side, -600 with the present
        // spacing. It is derived from TraySpacing so that it remains a whole number of trays if
        // the spacing changes.
        var mover = belt.Entity.Add(
            new GachaTraysMover
            {
                _trays = trays,
                _offset = -TraySpacing * 2f,
                _duration = 3f,
                _roundRun = 2,
            }
        );

        var results = UiElements.Rect("Results", view, 10f, 10f);
        results.PinTo(UiPlace.Centre, new(0f, -80f), new(10f, 10f));
        var resultTrays = new List<Transform>();
        var effects = new List<Entity?>();
        // Each pass adds one burst and one tray, so index g means the same group in both lists and
        // in GroupColors. Skipping an entry in one list would pair a tray with another group's
        // burst.
        for (var g = 0; g < 3; g++)
        {
            var burst = UiKit.Icon(results, Icons.Star, 560f);
            burst.Color = GroupColors[g].WithAlpha(0.55f);
            // The holder sits 80 below the view's centre, so 140 up puts the burst 60 above that
            // centre.
            burst.Rect.PinTo(UiPlace.Centre, new(0f, 140f), new(560f, 560f));
            burst.Entity.SetActive(false);
            effects.Add(burst.Entity);
            // Built at 260 / 90, about 2.9 units wide, so the tray reaches its full 260 at a scale
            // of 90, not 1. It starts both inactive and at scale zero, and stays unseen until both
            // have been changed.
            var tray = Tray(results, $"Result tray {g}", GroupColors[g], 1f / TrayUnit);
            tray.Transform.LocalScale = Vector3.Zero;
            tray.Entity.SetActive(false);
            resultTrays.Add(tray.Transform);
        }

        // TrayModel turns a dish model into the name of its registered picture. It only makes a
        // reference; the picture itself comes from the factory that Register supplied under that
        // name.
        var result = results.Entity.Add(
            new GachaTraysResult
            {
                _resultTrays = resultTrays,
                _particles = effects,
                TrayModel = model => new AssetRef(TrayDishPrefix + model.Key),
            }
        );
        var hint = UiKit.PanelText(
            RecipeScreenParts.Row(popup.Body, "Hint", 60f),
            "Tap twice to skip",
            30f,
            800f,
            60f
        );
        hint.Color = Palette.Ink.WithAlpha(0.6f);
        // Added last because it needs both the mover and the result component, which sit on
        // children deeper in the popup.
        var gacha = popup.Root.Entity.Add(
            new UIRecipeGachaPopup { _mover = mover, _result = result }
        );
        return new GachaParts(popup, gacha, mover, result);
    }

    /// <summary>The new-recipe card and its parts.</summary>
    public sealed record NewParts(PopupParts Popup, UIRecipeNew Card, KitButton Continue);

    /// <summary>Builds the new-recipe card under a canvas, inactive.</summary>
    public static NewParts BuildNew(UiRect canvas)
    {
        // With no close button, the footer's Continue button is the one control wired here to
        // leave the card.
        var popup = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("New recipe", "NEW RECIPE!")
            {
                RibbonColor = Palette.Gold,
                Width = 860f,
                Height = 1180f,
                HasCloseButton = false,
                FooterHeight = 150f,
            }
        );
        var cardRow = RecipeScreenParts.Row(popup.Body, "Card", 800f);
        var face = RecipeLooks.CardFace(cardRow, "Card face", 640f, 780f);
        face.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(640f, 780f));
        var sparkle = UiKit.Icon(face.Rect, Icons.Star, 600f);
        sparkle.Color = Rgba.White.WithAlpha(0.35f);
        sparkle.Rect.PinTo(UiPlace.Top, new(0f, 0f), new(600f, 600f));
        var dish = RecipeLooks.DishImage(face.Rect, BigDish);
        dish.Rect.PinTo(UiPlace.Top, new(0f, -40f), new(BigDish, BigDish));
        var stars = RecipeLooks.Stars(face.Rect, 70f);
        // The star row has no variable of its own, so it is reached through the parent of the
        // first star; Stars therefore has to return at least one. The width of 350 is five stars
        // of 70.
        stars[0].Rect.ParentRect?.PinTo(UiPlace.Bottom, new(0f, 220f), new(350f, 70f));
        // Name and rarity stay blank until Filled runs. The offsets from the bottom are 40, 110
        // and 220 for rarity, name and stars, and each step clears the height of the text below
        // it: 70 over 56, then 110 over 90.
        var name = UiKit.WorldText(face.Rect, "", 64f, 600f, 90f);
        name.Rect.PinTo(UiPlace.Bottom, new(0f, 110f), new(600f, 90f));
        var rarity = UiKit.WorldText(face.Rect, "", 36f, 600f, 56f);
        rarity.Rect.PinTo(UiPlace.Bottom, new(0f, 40f), new(600f, 56f));
        // Falls back to the body when the window has no footer, so the Continue button is built in
        // either case.
        var footer = popup.Footer ?? popup.Body;
        var go = UiKit.Button(
            footer,
            "CONTINUE",
            ButtonColor.Confirm,
            560f,
            140f,
            null,
            "Continue"
        );
        // Filled rewrites every part of the card that depends on the recipe, so one card can be
        // filled again with another dish and nothing of the earlier one stays behind.
        var card = popup.Root.Entity.Add(
            new UIRecipeNew
            {
                Filled = shown =>
                {
                    // The background key decides both the face colour and, through RarityName, the
                    // rarity caption, so the two can't disagree.
                    var color = RecipeLooks.Background(shown.Background);
                    face.Sprite = KitShapes.ButtonFace(color);
                    // The picture is requested at the same size as the image that shows it, so
                    // BigDish has to be used in both places.
                    dish.Sprite = RecipeLooks.Picture(shown.Icon, BigDish);
                    name.Content = shown.Name;
                    rarity.Content = RarityName(shown.Background);
                    RecipeLooks.ShowStars(stars, shown.Stars);
                    sparkle.Entity.SetActive(shown.EffectShown);
                },
            }
        );
        go.Button.Clicked += card.ClickButtonContinue;
        return new NewParts(popup, card, go);
    }

    /// <summary>The mastery popup and its parts.</summary>
    public sealed record MasteryParts(PopupParts Popup, UIMasteryUp Mastery, KitButton Spice);

    /// <summary>Builds the mastery popup under a canvas, inactive.</summary>
    public static MasteryParts BuildMastery(UiRect canvas)
    {
        var popup = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Mastery", "MASTERY")
            {
                RibbonColor = Palette.Violet,
                Width = 860f,
                Height = 1260f,
            }
        );
        var top = RecipeScreenParts.Row(popup.Body, "Dish", 480f);
        var face = RecipeLooks.CardFace(top, "Dish face", 460f, 470f);
        face.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(460f, 470f));
        var dish = RecipeLooks.DishImage(face.Rect, 340f);
        dish.Rect.PinTo(UiPlace.Top, new(0f, -20f), new(340f, 340f));
        var stars = RecipeLooks.Stars(face.Rect, 60f);
        // The row is again reached through the first star's parent; 300 is five stars of 60.
        stars[0].Rect.ParentRect?.PinTo(UiPlace.Bottom, new(0f, 40f), new(300f, 60f));

        var nameRow = RecipeScreenParts.Row(popup.Body, "Name", 90f);
        var name = UiKit.PanelText(nameRow, "", 60f, 780f, 90f);
        name.Rect.Fill();
        var levelRow = RecipeScreenParts.Row(popup.Body, "Level", 70f);
        var level = UiKit.PanelText(levelRow, "", 44f, 780f, 70f);
        level.Color = Palette.Violet;
        level.Rect.Fill();

        // The progress row holds two panels of the same size on top of each other: this one, and
        // "Max" for a dish that can't be raised further. UIMasteryUp gets both entities, and only
        // this one starts active.
        var normal = UiElements.Rect(
            "Normal",
            RecipeScreenParts.Row(popup.Body, "Progress", 330f),
            780f,
            330f
        );
        normal.Fill();
        var bar = UiElements.Image(
            "Bar",
            normal,
            KitShapes.Track(Palette.PanelWell),
            Rgba.White,
            700f,
            60f
        );
        bar.Type = ImageType.Sliced;
        bar.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(700f, 60f));
        // Progress is shown through FillAmount, so the image keeps its full size and the rect must
        // not be resized for it. At 680 by 44 in a 700 by 60 track it leaves a border of 10 at the
        // sides and 8 above and below.
        var fill = UiElements.Image("Fill", bar.Rect, KitShapes.White(), Palette.Violet, 680f, 44f);
        fill.Type = ImageType.Filled;
        fill.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(680f, 44f));
        var income = UiKit.PanelText(normal, "", 48f, 700f, 70f);
        income.Color = Palette.Green.Shade(0.8f);
        income.Rect.PinTo(UiPlace.Top, new(0f, -80f), new(700f, 70f));
        var spice = UiKit.Button(normal, "10", ButtonColor.Spice, 480f, 140f, Icons.Spice, "Spice");
        spice.Rect.PinTo(UiPlace.Bottom, new(0f, UiKit.Grid), new(480f, 140f));
        // The "10" on the button is only a first text, which Changed replaces. If the button comes
        // without a label, one is made here, so the callback has a text to write to in both cases.
        var price = spice.Label ?? UiKit.WorldText(spice.Rect, "");

        // Parented to the row that holds the normal panel, not to the panel itself; as its child
        // it would vanish whenever the normal panel is switched off.
        var max = UiElements.Rect("Max", normal.ParentRect ?? popup.Body, 780f, 330f);
        max.Fill();
        var maxText = UiKit.PanelText(max, "MASTERED!", 72f, 700f, 110f);
        maxText.Color = Palette.Gold.Shade(0.85f);
        maxText.Rect.PinTo(UiPlace.Centre, new(0f, 40f), new(700f, 110f));
        var maxIncome = UiKit.PanelText(max, "", 48f, 700f, 70f);
        maxIncome.Color = Palette.Green.Shade(0.8f);
        maxIncome.Rect.PinTo(UiPlace.Centre, new(0f, -60f), new(700f, 70f));
        max.Entity.SetActive(false);

        var mastery = popup.Root.Entity.Add(
            new UIMasteryUp
            {
                _goNormal = normal.Entity,
                _goMax = max.Entity,
                _btnSpice = spice.Face.Entity,
                Changed = shown =>
                {
                    // Star counts start at one and the colours at zero: 3 stars take colour 2. The
                    // clamp gives 0 stars the first colour and anything above 5 the fifth, so an
                    // odd count can't index outside the first five colours.
                    face.Sprite = KitShapes.ButtonFace(
                        RecipeLooks.RarityColors[Math.Clamp(shown.Stars - 1, 0, 4)]
                    );
                    dish.Sprite = RecipeLooks.Picture(shown.Icon, 340f);
                    RecipeLooks.ShowStars(stars, shown.Stars);
                    name.Content = shown.Name;
                    // Upper case is made with the invariant culture, so the text doesn't change
                    // with the device's language, as "i" would under Turkish rules.
                    level.Content =
                        shown.MasteryName == Mastery.None
                            ? "NOT DISCOVERED"
                            : $"MASTERY: {shown.MasteryName.ToString().ToUpperInvariant()}";
                    fill.FillAmount = shown.Fill;
                    income.Content = $"Income {shown.IncomeText}";
                    // Both panels get the income text, because the callback doesn't check which of
                    // them is showing.
                    maxIncome.Content = $"Income {shown.IncomeText}";
                    price.Content = shown.SpiceText;
                    // The colour follows affordability and the button follows its own flag, so the
                    // price can be red whether or not the button takes presses.
                    price.Color = shown.SpiceAffordable ? Rgba.White : Palette.Red;
                    spice.Button.Interactable = shown.SpiceInteractable;
                },
            }
        );
        spice.Button.Clicked += mastery.ClickButtonSpice;
        // The window's close button comes wired to the popup's own Close. That handler is taken
        // off before Hide is added, so a press goes through the mastery component alone instead of
        // running both.
        if (popup.CloseButton is { } close)
        {
            close.Button.Clicked -= popup.Popup.Close;
            close.Button.Clicked += mastery.Hide;
        }

        popup.Root.Entity.Add(new MasteryButtonRest { Mastery = mastery, Spice = spice.Button });
        return new MasteryParts(popup, mastery, spice);
    }

    /// <summary>The summary and its parts.</summary>
    public sealed record SummaryParts(PopupParts Popup, UIRecipeSummary Summary);

    /// <summary>Builds the summary under a canvas, inactive.</summary>
    public static SummaryParts BuildSummary(UiRect canvas)
    {
        var popup = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Recipe summary", "ALL RECIPES")
            {
                RibbonColor = Palette.TitleRibbon,
                Width = 980f,
                Height = 1600f,
            }
        );
        var area = RecipeScreenParts.Row(popup.Body, "Lists", 1440f);
        var well = UiKit.Well(area, 900f, 1440f, "Lists well");
        well.Rect.Fill();
        // The content is stretched to the width of the viewport, and only its height is set later,
        // in Changed. The scroll view isn't needed here, so it is dropped.
        var (content, _) = RecipeScreenParts.Scroller(well.Rect, "Lists");
        var newHeader = Header(content, "TO DISCOVER");
        var newGrid = GridRect(content, "Missing");
        var ownedHeader = Header(content, "YOUR RECIPES");
        var ownedGrid = GridRect(content, "Owned");
        var mastered = UiKit.PanelText(content, "Every recipe mastered!", 48f, 800f, 80f);
        // This line keeps its place: Changed doesn't restack it, and its offset is the same one
        // grid step from which the stack starts.
        mastered.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid), new(800f, 80f));
        mastered.Entity.SetActive(false);
        var stayTuned = UiKit.PanelText(content, "Every recipe found. More soon!", 40f, 800f, 70f);
        stayTuned.Entity.SetActive(false);
        // Height of one grid row including the gap to the next. The gap of two grid steps repeats
        // the spacing set in RecipeScreenParts.Grid, so the two have to change together.
        var cell = RecipeCardView.Height + UiKit.Grid * 2f;
        var newList = newGrid.Entity.Add(
            new UIRecipeList
            {
                _content = newGrid,
                _itemHeight = cell,
                MakeItem = parent => RecipeCardView.Build(parent),
            }
        );
        var ownedList = ownedGrid.Entity.Add(
            new UIRecipeList
            {
                _content = ownedGrid,
                _itemHeight = cell,
                MakeItem = parent => RecipeCardView.Build(parent),
            }
        );
        // The component holds the entities it can switch on and off, while Changed does the
        // placing. Changed reads their active state as it stands at that moment, so switching has
        // to come before the callback for the gaps to close.
        popup.Root.Entity.Add(
            new UIRecipeSummary
            {
                _uiListNew = newList,
                _uiListImprove = ownedList,
                _goSummary = null,
                _goMasterAll = mastered.Entity,
                _goImprove = newHeader.Rect.Entity,
                _goImproveFull = stayTuned.Entity,
                _goStayTuned = null,
                _rectContent = content,
                Changed = shown =>
                {
                    var y = -UiKit.Grid;
                    // With no content height the headers keep the text they had, but the stacking
                    // below still runs.
                    if (shown.ContentHeight > 0f)
                    {
                        newHeader.Text.Content = $"TO DISCOVER  {shown.PercentageNew}";
                        ownedHeader.Text.Content = $"YOUR RECIPES  {shown.PercentageImprove}";
                    }

                    // The order of this array is the order on screen from top to bottom.
                    foreach (
                        var rect in new[]
                        {
                            newHeader.Rect,
                            newGrid,
                            stayTuned.Rect,
                            ownedHeader.Rect,
                            ownedGrid,
                        }
                    )
                    {
                        // An inactive part is passed over without moving y, so the next one takes
                        // its place.
                        if (!rect.Entity.ActiveSelf)
                            continue;
                        // The height is read from the rect as it is now. The grids are created
                        // only 10 high, so they must have been given their real height by this
                        // point or the parts below would overlap them.
                        rect.PinTo(UiPlace.Top, new(0f, y), new(860f, rect.SizeDelta.Y));
                        y -= rect.SizeDelta.Y + UiKit.Grid * 2f;
                    }

                    // y has run downwards and is negative, so -y is the height used, including the
                    // gap after the last part. One active header of 80 gives 80 plus three grid
                    // steps. The width is kept, as it belongs to the stretched anchors.
                    content.SizeDelta = new Vector2(content.SizeDelta.X, -y);
                },
            }
        );
        return new SummaryParts(popup, popup.Root.Entity.Get<UIRecipeSummary>()!);
    }

    /// <summary>
    /// The title also names the entity. The rect is returned for restacking and the text for adding
    /// the percentage.
    /// </summary>
    private static (UiRect Rect, Text Text) Header(UiRect content, string title)
    {
        var rect = UiElements.Rect(title, content, 860f, 80f);
        var text = UiKit.PanelText(rect, title, 48f, 860f, 80f);
        text.Rect.Fill();
        return (rect, text);
    }

    /// <summary>
    /// The starting height of 10 is only a placeholder, since the number of cards isn't known yet.
    /// The width equals that of the headers, so both line up in the stack.
    /// </summary>
    private static UiRect GridRect(UiRect content, string name)
    {
        var grid = UiElements.Rect(name, content, 860f, 10f);
        RecipeScreenParts.Grid(grid, RecipeCardView.Width, RecipeCardView.Height);
        return grid;
    }

    private static UiRect Tray(UiRect parent, string name, Rgba color, float unit)
    {
        // A platter with a dome over it; result trays are built a ninetieth of their size and grow as they show. The
        // platter is a thin metal rim under the dome's edge: a deep pale one read as a name plate with no name on it.
        var size = 260f * unit;
        var tray = UiElements.Rect(name, parent, size, size);
        var platterSize = new Vector2(size, size * PlatterDepth);
        var plate = UiElements.Image(
            "Plate",
            tray,
            KitShapes.ButtonFace(PlatterColor),
            Rgba.White,
            platterSize.X,
            platterSize.Y
        );
        plate.Type = ImageType.Sliced;
        // The platter's centre lies 0.3 of the size below the tray's centre, 78 on a belt tray.
        plate.Rect.PinTo(UiPlace.Centre, new(0f, -size * 0.3f), platterSize);
        var lid = UiElements.Image(
            "Lid",
            tray,
            KitShapes.ButtonFace(color),
            Rgba.White,
            size * 0.86f,
            size * 0.7f
        );
        lid.Type = ImageType.Sliced;
        // The lid is 0.7 of the size high and its centre is 0.05 up, so its lower edge lies at
        // 0.05 - 0.35 = -0.3, exactly on the platter's centre line. Change one of these factors
        // and the lid floats above the rim or sinks through it.
        lid.Rect.PinTo(UiPlace.Centre, new(0f, size * 0.05f), new(size * 0.86f, size * 0.7f));
        var knob = UiKit.Icon(lid.Rect, Icons.Star, size * 0.3f);
        // Anchored to the middle of the lid's top edge with its pivot at 0.4 of its height, so the
        // star stands 60 percent above the edge. As a child of the lid it moves away with it.
        knob.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 0.4f),
            Vector2.Zero,
            new(size * 0.3f, size * 0.3f)
        );
        // The lid is the tray's first child, which the reveal lifts away.
        lid.Rect.Transform.SetAsFirstSibling();
        return tray;
    }

    private static Entity TrayDish(Entity? parent, string model)
    {
        // Without a parent, or under one that has no UiRect, a bare image entity is made and no
        // size is set on it.
        var rect = parent?.Get<UiRect>();
        // About 1.44 units, half the width of a result tray, which is built in the same small unit
        // and scaled up afterwards.
        var size = 130f / TrayUnit;
        var image = rect is null
            ? new Entity($"Tray dish {model}", parent).Add(new Image())
            : RecipeLooks.DishImage(rect, size, $"Tray dish {model}");
        // Asked for at the size of the big card and not at the tiny size of the rect, because the
        // tray is scaled up and the picture with it.
        image.Sprite = RecipeLooks.Picture(model, BigDish);
        // Drawn behind the lid, which lifts off it.
        image.Entity.Transform.SetSiblingIndex(1);
        return image.Entity;
    }

    /// <summary>
    /// Finds the rarity by colour: the background key gives a colour, and the index of the first
    /// equal entry in RarityColors picks the name. RarityNames therefore has to run in the same
    /// order and be at least as long, and two rarities with one colour would both get the first
    /// name.
    /// </summary>
    private static string RarityName(string background)
    {
        var colour = RecipeLooks.Background(background);
        for (var i = 0; i < RecipeLooks.RarityColors.Count; i++)
            if (RecipeLooks.RarityColors[i] == colour)
                return RecipeLooks.RarityNames[i];
        // A colour outside the rarity list gives an empty caption rather than an error.
        return "";
    }
}
