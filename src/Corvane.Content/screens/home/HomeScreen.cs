/*
 * Assembles the interface of the home scene and connects its clicks. Build creates the screens
 * under one safe area, then adds UIHome with references to them, and only then attaches the
 * handlers, since those are methods of UIHome. Welcome builds the five steps of the first start
 * and gives them to UIWelcome, which works by index: steps, cards, skins and buttons must stay in
 * matching order. Menu builds the restaurant carousel. The welcome flow and the menu both start
 * inactive, and the remaining methods are layout helpers.
 */
using System.Numerics;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Menu;
using Corvane.Content.Screens.Recipes;
using Corvane.Content.Screens.Settings;
using Corvane.Content.Screens.Skins;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Home;

/// <summary>
/// The home scene's screens: the welcome flow that creates the first restaurant (greeting, food choice, character
/// choice, starter gift), the home menu with the restaurant carousel, and the restaurant menu's place, all under
/// one canvas with the currency bars and the scene's <see cref="UIHome"/>.
/// </summary>
public static class HomeScreen
{
    private const float CardWidth = 420f;
    private const float CardHeight = 600f;
    /// <summary>
    /// Sizes the icon on the food card and also the picture FoodSprite asks for, so the drawn dish
    /// matches its frame.
    /// </summary>
    private const float FoodIcon = 200f;
    /// <summary>
    /// One full sine wave of the Idle clips, which therefore end in the pose they began with and
    /// loop without a jump.
    /// </summary>
    private const float IdleSeconds = 1.6f;
    private const float PortraitSize = 300f;
    /// <summary>
    /// Shared, like MenuButtonsTop, by the buttons and the recipe guide's catcher, which has to
    /// cover its button exactly.
    /// </summary>
    private const float MenuButtonSize = 120f;
    private const float MenuButtonsTop = -180f;

    // The restaurant card sits low enough that the recipe guide's hand, hanging under the button row, stays clear of
    // its title ribbon, and high enough to clear the cash row beneath it.
    private const float CardPanelWidth = 760f;
    private const float CardPanelHeight = 730f;
    /// <summary>
    /// With the panel height of 730 the card reaches from -290 to 440 around the screen's centre.
    /// The cash row's top edge is at -315, which leaves 25 units between them.
    /// </summary>
    private const float CardCentreY = 75f;
    private const float CardArtSize = 420f;

    /// <summary>The skins a new player may choose from, and own from the start.</summary>
    public static readonly SkinId[] StarterSkins = [SkinId.Skin_1, SkinId.Skin_2];

    /// <summary>What tests and the scene reach.</summary>
    public sealed record Parts(
        UIHome Home,
        UIWelcome Welcome,
        UIRestaurantInfoList Carousel,
        Entity Menu,
        Entity RestaurantMenu,
        IReadOnlyList<KitButton> FoodButtons,
        IReadOnlyList<KitButton> CharacterButtons,
        KitButton Continue,
        KitButton PlayGift,
        KitButton Play,
        UiRect Safe
    );

    /// <summary>Builds the home screens on a new canvas, with the skin shop's record keeping.</summary>
    public static Parts Build()
    {
        var canvas = UiElements.Canvas("Home canvas");
        var safe = UiElements.Stretched("Safe area", canvas);
        var currencies = CurrencyBarsScreen.Build(safe);
        FlyingCoins.Rewards(safe, currencies);
        // Without running game services there are no purchases, and the shop is built with null in
        // their place.
        SkinShopScreen.Build(safe, SkinCatalogue.Load(), GameServices.Current?.Purchases);

        var restaurantMenu = MenuScreen.Build(safe).Popup.Root;
        var (menu, carousel, play) = Menu(safe);
        var welcome = Welcome(safe);
        Offers.OfferScreen.BuildHomeOffer(safe);

        // Added after the screens because it takes their entities, and before the wiring below
        // because the buttons call its methods.
        var home = canvas.Entity.Add(
            new UIHome
            {
                _canvas = canvas.Entity.Get<Canvas>(),
                _safeTransform = safe.Transform,
                _objCreateRestaurant = restaurantMenu.Entity,
                _objWelcome = welcome.Root,
                _objMenu = menu.Entity,
            }
        );
        // Play and Revisit lead to the same handler. The carousel is built before UIHome exists,
        // so this link cannot be made inside Menu.
        play.Button.Clicked += home.ClickButtonPlay;
        carousel._buttonRevisit.Clicked += home.ClickButtonPlay;
        // The settings popup is built under the canvas itself and not under the safe area, unlike
        // the screens above.
        MenuButtons(menu, home, SettingsScreen.Build(canvas).Window);
        WireCurrencies(currencies, home);
        return new Parts(
            home,
            welcome.Flow,
            carousel,
            menu.Entity,
            restaurantMenu.Entity,
            welcome.Foods,
            welcome.Characters,
            welcome.Continue,
            welcome.Gift,
            play,
            safe
        );
    }

    private sealed record WelcomeParts(
        Entity Root,
        UIWelcome Flow,
        List<KitButton> Foods,
        List<KitButton> Characters,
        KitButton Continue,
        KitButton Gift
    );

    /// <summary>
    /// Builds all five steps at once under an inactive root. Only the greeting is left active
    /// inside it, so it is the first to show when the root is switched on.
    /// </summary>
    private static WelcomeParts Welcome(UiRect safe)
    {
        var root = UiElements.Stretched("Welcome", safe, active: false);

        var host = UiElements.Rect("Host", root, 420f, 420f);
        host.Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 200f), new(420f, 420f));
        // The host's portrait sits in a framed card, so that it reads as the one speaking rather than as a flat
        // figure standing in the street.
        var frame = UiKit.Panel(host, 420f, 420f, "Host frame");
        frame.Rect.Fill();
        var hostPortrait = UiKit.Icon(frame.Rect, Icons.Staff, 340f);
        hostPortrait.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(340f, 340f)
        );
        // The animator is on the frame, so the card and the portrait hop as one. The flow receives
        // it as _animatorStaff and can play the clips "Welcome" and "Gift", which are the same
        // movement under two names.
        var hostAnimator = frame.Entity.Add(new UiAnimator());
        hostAnimator.With(Hop("Welcome"), Hop("Gift"));

        // The index is the step's number for UIWelcome, so the array must be filled completely and
        // in order, including the empty step 2.
        var steps = new Entity[5];

        // Step 0: the greeting.
        var (greet, greetBody, _) = Panel(root, "greeting", "WELCOME!", 700f, Palette.TitleRibbon);
        steps[0] = greet;
        var hello = UiKit.PanelText(
            greetBody,
            "Let's open your very first restaurant!",
            UiKit.BodyTextSize,
            800f,
            200f
        );
        hello.Entity.Name = "Hello";
        var go = UiKit.Button(greetBody, "CONTINUE", ButtonColor.Confirm, 640f, 170f);

        // Step 1: the food choice.
        var (foodStep, foodBody, foodPanel) = Panel(
            root,
            "food",
            "YOUR FIRST DISH",
            920f,
            Palette.Orange
        );
        foodStep.SetActive(false);
        steps[1] = foodStep;
        var foodRow = UiElements.Rect("Cards", foodBody, 880f, CardHeight);
        foodRow.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Margin, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var foodButtons = new List<KitButton>();
        // Two dishes are offered. FoodCard appends each card's button to foodButtons as it goes,
        // so button and card share an index.
        var foods = new UIWelcomeFoodItem[2];
        for (var i = 0; i < foods.Length; i++)
            foods[i] = FoodCard(foodRow, i, foodButtons);
        // An empty rect without picture or button. It fills the _buttonSubmitFood reference of the
        // flow, while the choice itself comes from the cards.
        var submitFood = UiElements.Rect("Submit food", foodBody, 10f, 10f);
        var description = UiKit.PanelText(
            foodBody,
            "Every dish sold brings cash.",
            UiKit.BodyTextSize,
            800f,
            70f
        );
        description.Entity.Name = "Description";
        // The component is given the panel, the row, both cards and the description. It reads
        // cards 0 and 1 directly, so the row must hold at least two.
        foodStep.Add(
            new HomeChooseFood
            {
                _dialogTransform = foodPanel.Transform,
                _popupTransform = foodRow.Transform,
                _firstTransform = foods[0].Transform,
                _descriptionTransform = description.Transform,
                _secondTransform = foods[1].Transform,
            }
        );

        // Step 2 passes straight on.
        steps[2] = UiElements.Rect("Step between", root, 10f, 10f, active: false).Entity;

        // Step 3: the character choice.
        var (charStep, charBody, charPanel) = Panel(
            root,
            "character",
            "YOUR CHEF",
            900f,
            Palette.Violet
        );
        charStep.SetActive(false);
        steps[3] = charStep;
        // A cell is 480 high: the 300 portrait hangs from the top and the 130 button stands at the
        // bottom, which leaves 50 between them.
        var charRow = UiElements.Rect("Characters", charBody, 880f, PortraitSize + 180f);
        charRow.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Margin * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var portraitIcons = new[] { Icons.Staff, Icons.StaffB };
        // These arrays run in parallel: entry i in each belongs to candidate i, and UIWelcome
        // receives most of them by position.
        var skins = new CharacterBaseSkin[2];
        var animators = new UiAnimator[2];
        var pickButtons = new Button[2];
        var pickObjects = new Entity[2];
        var holders = new Transform[2];
        var characterButtons = new List<KitButton>();
        for (var i = 0; i < skins.Length; i++)
        {
            var cell = UiElements.Rect($"Character {i}", charRow, 360f, PortraitSize + 180f);
            // The whole cell takes the choice, as its button does.
            cell.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
            // Squash is off, so a press on the large invisible cell does not deform the portrait
            // inside it.
            var cellButton = cell.Entity.Add(new Button { Squash = false });
            // The entrance scales the holder and the idle clips move the portrait inside it: a clip sets its
            // element's scale every frame, which would show the portrait before its card pops up beside it.
            var holder = UiElements.Rect("Model holder", cell, PortraitSize, PortraitSize);
            holder.Place(
                new(0.5f, 1f),
                new(0.5f, 1f),
                new(0.5f, 1f),
                Vector2.Zero,
                new(PortraitSize, PortraitSize)
            );
            var portrait = UiElements.Image(
                "Model",
                holder,
                null,
                Rgba.White,
                PortraitSize,
                PortraitSize
            );
            portrait.PreserveAspect = true;
            // Taps pass through the picture to the cell's own button behind it.
            portrait.RaycastTarget = false;
            portrait.Rect.Fill();
            holders[i] = holder.Transform;
            // The portrait has no sprite of its own; PortraitSkin is given the image together with
            // the looks it can show.
            skins[i] = portrait.Entity.Add(
                new PortraitSkin { Portrait = portrait, Looks = portraitIcons }
            );
            animators[i] = portrait.Entity.Add(new UiAnimator());
            // "Upgrade" is a hop, "Breathe" only swells by 3 percent, and "Bounce" swells by 1
            // percent while lifting up to 10 units. The names must match those listed for the
            // random idle below and those played by the flow.
            animators[i]
                .With(Hop("Upgrade"), Idle("Breathe", 0.03f, 0f), Idle("Bounce", 0.01f, 10f));
            // Each candidate idles its own way until one is picked.
            portrait.Entity.Add(
                new SkeletonGraphicAnimRandom
                {
                    _animation = animators[i],
                    _anims = ["Breathe", "Bounce"],
                }
            );
            var pick = UiKit.Button(
                cell,
                "PICK",
                ButtonColor.Confirm,
                300f,
                130f,
                null,
                $"Pick {i}"
            );
            pick.Rect.Place(
                new(0.5f, 0f),
                new(0.5f, 0f),
                new(0.5f, 0f),
                Vector2.Zero,
                new(300f, 130f)
            );
            // The Button is kept for its clicks and the face's entity for showing, hiding and
            // animating, so the flow is given both.
            pickButtons[i] = pick.Button;
            // Passes a tap on the cell on to the pick button, so a choice has one handler however
            // it was made. Attaching the flow to both would select twice.
            cellButton.Clicked += pick.Button.Click;
            pickObjects[i] = pick.Face.Entity;
            characterButtons.Add(pick);
        }

        // A single tick for both candidates, passed to the flow as _transSelected. It ignores the
        // layout because as a third item it would push the two cells aside.
        var marker = UiKit.Icon(charRow, Icons.Check, 110f);
        marker.Entity.Name = "Chosen";
        marker.Entity.Add(new LayoutElement { IgnoreLayout = true });
        marker.Entity.SetActive(false);
        // The entrance animates the pick buttons and the model holders, not the portraits, whose
        // own scale belongs to their clips.
        charStep.Add(
            new HomeChooseCharacter
            {
                _dialogTransform = charPanel.Transform,
                _firstTransform = pickObjects[0].Transform,
                _secondTransform = pickObjects[1].Transform,
                _firstCharacter = holders[0],
                _secondCharacter = holders[1],
            }
        );
        // A line of text whose entity also serves as the flow's _buttonSubmitCharacter; a pick
        // button makes the actual choice.
        var submitCharacter = UiKit.PanelText(
            charBody,
            "Who runs your kitchen?",
            UiKit.BodyTextSize,
            800f,
            80f
        );

        // Step 4: the starter gift.
        var (giftStep, giftBody, _) = Panel(root, "gift", "A GIFT FOR YOU", 820f, Palette.Gold);
        giftStep.SetActive(false);
        steps[4] = giftStep;
        var giftIcon = UiKit.Icon(giftBody, Icons.Gift, 240f);
        // States the height the vertical layout should reserve for the icon.
        giftIcon.Entity.Add(new LayoutElement { PreferredHeight = 240f });
        // Empty until the flow writes the remaining time into it.
        var countdown = UiKit.PanelText(giftBody, "", UiKit.BodyTextSize, 800f, 70f);
        countdown.Entity.Name = "Countdown";
        var giftPlay = UiKit.Button(
            giftBody,
            "PLAY",
            ButtonColor.Confirm,
            640f,
            170f,
            Icons.Play,
            "Play"
        );

        // Sits on the root, so the flow starts and stops with the whole welcome screen. The click
        // handlers can only be attached after this point.
        var flow = root.Entity.Add(
            new UIWelcome
            {
                _skinCatalogue = Catalogue(),
                _spriteAtlas = FoodSprite,
                _textTimeRemain = countdown,
                _animatorStaff = hostAnimator,
                _hostCharacter = host.Entity,
                _buttonSubmitFood = submitFood.Entity,
                _buttonSubmitCharacter = submitCharacter.Entity,
                _buttonPlay = giftPlay.Face.Entity,
                _transSelected = marker.Rect,
                _buttonSelectCharacters = pickButtons,
                _characterSkins = skins,
                _characters = animators,
                _steps = steps,
                _foodItems = foods,
                _selectCharacterButton = pickObjects,
            }
        );
        go.Button.Clicked += flow.ClickButtonCompleteStep0;
        // Runs over the food buttons but also indexes the pick buttons. It relies on there being
        // two of each; with different numbers of dishes and characters the loop has to be split.
        for (var i = 0; i < foodButtons.Count; i++)
        {
            // A for loop has one variable for all its passes, so the handlers need this copy. With
            // i itself, both would see the value 2 after the loop.
            var index = i;
            foodButtons[i].Button.Clicked += () => flow.ClickButtonSelectFood(index);
            pickButtons[i].Clicked += () => flow.ClickButtonSelectCharacter(index);
        }

        giftPlay.Button.Clicked += flow.ClickButtonPlay;
        // The candidates stay hidden until the flow brings them in; the loop covers only the
        // portraits, so cells and buttons are unaffected.
        foreach (var skin in skins)
            skin.Entity.SetActive(false);
        return new WelcomeParts(root.Entity, flow, foodButtons, characterButtons, go, giftPlay);
    }

    /// <summary>
    /// Builds one dish card with empty name and picture for UIWelcomeFoodItem to fill, and appends
    /// its select button to the given list. The order of calls thus sets the index used for the
    /// click handlers.
    /// </summary>
    private static UIWelcomeFoodItem FoodCard(UiRect row, int index, List<KitButton> buttons)
    {
        var card = UiKit.Well(row, CardWidth, CardHeight, $"Food {index}");
        var selected = UiElements.Image(
            "Selected",
            card.Rect,
            KitShapes.Track(Palette.Gold.WithAlpha(0.6f)),
            Rgba.White
        );
        selected.Type = ImageType.Sliced;
        selected.RaycastTarget = false;
        // The negative inset makes the golden frame reach one grid step beyond the card on each
        // side.
        selected.Rect.Fill(-UiKit.Grid);
        selected.Entity.SetActive(false);
        // As the first sibling it is drawn behind the icon and texts, which would otherwise be
        // tinted by it.
        selected.Transform.SetAsFirstSibling();

        var icon = UiElements.Image("Icon", card.Rect, null, Rgba.White, FoodIcon, FoodIcon);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -UiKit.Margin),
            new(FoodIcon, FoodIcon)
        );
        var name = UiKit.PanelText(
            card.Rect,
            "",
            UiKit.TitleTextSize,
            CardWidth - UiKit.Margin * 2f,
            80f
        );
        // The offset adds up the margin above the icon, the icon and one grid step, so the name
        // follows when FoodIcon changes.
        name.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -FoodIcon - UiKit.Margin - UiKit.Grid),
            new(CardWidth - UiKit.Margin * 2f, 80f)
        );
        name.Entity.Name = "Name";

        var incomeRow = UiElements.Rect("Income", card.Rect, 300f, 70f);
        incomeRow.Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 156f), new(300f, 70f));
        var cash = UiKit.Icon(incomeRow, Icons.Cash, 70f);
        cash.Rect.Place(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), Vector2.Zero, new(70f, 70f));
        var income = UiKit.PanelText(incomeRow, "+0", UiKit.BodyTextSize, 220f, 70f);
        income.Alignment = TextAnchor.Left;
        income.Color = Palette.Green.Shade(0.7f);
        // The text starts at 84, which is 14 past the 70 wide cash icon, and its 216 width ends at
        // the row's full 300.
        income.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(84f, 0f),
            new(216f, 70f)
        );
        income.Entity.Name = "Income";

        // The whole card takes the choice, as its button does.
        var cardButton = card.Entity.Add(new Button { Squash = false });
        var select = UiKit.Button(
            card.Rect,
            "SELECT",
            ButtonColor.Confirm,
            320f,
            120f,
            null,
            "Select"
        );
        select.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Margin),
            new(320f, 120f)
        );
        // The caller matches this list to the cards by position, so exactly one button may be
        // added for each card.
        buttons.Add(select);
        // A tap anywhere on the card is replayed as a click on its button, which keeps selection
        // on a single path.
        cardButton.Clicked += select.Button.Click;
        return card.Entity.Add(
            new UIWelcomeFoodItem
            {
                _iconItem = icon,
                _textName = name,
                _textIncome = income,
                _goSelected = selected.Entity,
                _buttonSelect = select.Face.Entity,
            }
        );
    }

    /// <summary>
    /// Lays out the carousel, its arrows, the cash row and the two main buttons, then hands them to
    /// UIRestaurantInfoList. Inactive at first, as it shares the safe area with the welcome flow.
    /// </summary>
    private static (UiRect Menu, UIRestaurantInfoList Carousel, KitButton Play) Menu(UiRect safe)
    {
        var menu = UiElements.Stretched("Home menu", safe, active: false);

        var viewport = UiElements.Rect("Carousel", menu);
        // Stretches over the full width with the card's height, so a swipe may also begin beside
        // the card.
        viewport.Place(
            new(0f, 0.5f),
            new(1f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, CardCentreY),
            new(0f, CardPanelHeight)
        );
        // Fully transparent, but it gives the viewport a surface that touches can hit.
        viewport.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        var list = UiElements.Rect("Cards", viewport);
        // As wide as one page, 1080, and anchored to the left edge, from which the pages are laid
        // out.
        list.Place(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), Vector2.Zero, new(1080f, 0f));
        var snap = viewport.Entity.Add(new UISnapList { _rectTransform = list });

        // One card is built up front as the first entry. For more, the carousel calls Clone, which
        // builds a new card from scratch and does not copy this one.
        var first = RestaurantCard(list);
        UIRestaurantInfo Clone(UiRect parent) => RestaurantCard(parent);

        var left = Arrow(menu, "Left", true);
        var right = Arrow(menu, "Right", false);

        var cashRow = UiKit.Counter(menu, Icons.Cash, "0", withAdd: false, 420f, 90f);
        // Centred at -360 and 90 high, it covers -405 to -315, between the card above and the Play
        // button, whose top is at -415.
        cashRow.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, -360f),
            new(420f, 90f)
        );
        var cashMax = UiElements.Image(
            "Cash max",
            cashRow.Rect,
            KitShapes.Ribbon(Palette.Gold),
            Rgba.White,
            120f,
            54f
        );
        cashMax.Type = ImageType.Sliced;
        // Centred on the counter's top right corner, so the ribbon overlaps the edge like a
        // sticker.
        cashMax.Rect.Place(new(1f, 1f), new(1f, 1f), new(0.5f, 0.5f), Vector2.Zero, new(120f, 54f));
        UiKit.WorldText(cashMax.Rect, "MAX", UiKit.MinTextSize).Rect.Fill(4f);
        cashMax.Entity.SetActive(false);

        var play = UiKit.Button(menu, "PLAY", ButtonColor.Confirm, 520f, 170f, Icons.Play, "Play");
        play.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, -500f),
            new(520f, 170f)
        );
        var revisit = UiKit.Button(
            menu,
            "REVISIT",
            ButtonColor.Ad,
            520f,
            170f,
            Icons.Play,
            "Revisit"
        );
        // Exactly where Play is. Only one of the two should be active at a time, so this one
        // starts hidden and the carousel holds both.
        revisit.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, -500f),
            new(520f, 170f)
        );
        revisit.Face.Entity.SetActive(false);

        // Invisible and covering the whole menu. Because it is created last it lies above the
        // buttons, and while active it keeps touches from them; the carousel holds it as
        // _blockTouch.
        var block = UiElements.Stretched("Touch blocker", menu);
        block.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });

        var carousel = menu.Entity.Add(
            new UIRestaurantInfoList
            {
                _blockTouch = block.Entity,
                _goCashMax = cashMax.Entity,
                _textCash = cashRow.Amount,
                _buttonRevisit = revisit.Button,
                _buttonPlay = play.Button,
                _snapList = snap,
                _infos = [first],
                _cardTemplate = Clone,
            }
        );
        // Handlers run in the order they are attached, so the carousel reacts to an arrow before
        // the click is logged.
        left.Clicked += carousel.ClickButtonLeft;
        right.Clicked += carousel.ClickButtonRight;
        left.Clicked += UIHome.LogPrevious;
        right.Clicked += UIHome.LogNext;
        return (menu, carousel, play);
    }

    // The row under the currency bars: the shop, the outfits and the recipes on the left, the settings on the right.
    private static void MenuButtons(UiRect menu, UIHome home, SettingsPopup settings)
    {
        var shop = MenuButton(menu, "Shop button", Icons.Shop, 0);
        var outfits = MenuButton(menu, "Skin button", Icons.Shirt, 1);
        var recipes = MenuButton(menu, "Recipe button", Icons.Book, 2);
        var gear = MenuButton(menu, "Settings button", Icons.Gear, -1);
        shop.Clicked += home.ClickButtonSupply;
        outfits.Clicked += home.ClickButtonTalent;
        recipes.Clicked += home.ClickButtonRecipe;
        // The gear has two handlers: the home's own runs first and then the popup opens.
        gear.Clicked += home.ClickButtonSettings;
        gear.Clicked += settings.Open;
        // Called after the buttons are made, so that the catcher becomes a later sibling and lies
        // on top of the recipe button.
        RecipeGuide(menu, recipes);
    }

    // The hand over the recipe button, once per saved game: a catcher over the button takes the guided tap and passes it
    // on to the button.
    private static void RecipeGuide(UiRect menu, Button recipes)
    {
        var catcher = UiElements.Rect("Recipe guide", menu, MenuButtonSize, MenuButtonSize);
        // Repeats the position that MenuButton works out for column 2. If the recipe button moves
        // to another column or the spacing changes, this has to change too.
        catcher.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0f, 1f),
            new(UiKit.Margin + 2 * (MenuButtonSize + UiKit.Grid * 2f), MenuButtonsTop),
            new(MenuButtonSize, MenuButtonSize)
        );
        catcher.Entity.Add(new Image { Color = Rgba.White.WithAlpha(0f) });
        var tap = catcher.Entity.Add(new Button { Squash = false });
        var hand = Tutorials.TutorialScreens.PointingHand(catcher);
        // The hand's own icon already hangs from its fingertip, so its holder sits centred on the button.
        hand.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, hand.SizeDelta);
        // Gets the real button to pass the tap on to and the hand to show or hide.
        var guide = catcher.Entity.Add(
            new TutRecipeHard { _buttonRecipe = recipes, _tutHand = hand.Entity }
        );
        tap.Clicked += guide.ClickButton;
    }

    // A square button of the row: columns 0, 1, 2 from the left edge, -1 at the right edge.
    private static Button MenuButton(UiRect menu, string name, string icon, int column)
    {
        var button = UiKit.Button(
            menu,
            null,
            ButtonColor.Plain,
            MenuButtonSize,
            MenuButtonSize,
            icon,
            name
        );
        var right = column < 0;
        var anchor = new Vector2(right ? 1f : 0f, 1f);
        // A left column moves in by the button's size plus two grid steps; column 2 is therefore
        // one margin plus twice that distance from the edge.
        var x = right ? -UiKit.Margin : UiKit.Margin + column * (MenuButtonSize + UiKit.Grid * 2f);
        // Anchor and pivot are the same corner, so the offset counts from the screen's edge to the
        // button's near edge and the button stays inside at either side.
        button.Rect.Place(
            anchor,
            anchor,
            anchor,
            new(x, MenuButtonsTop),
            new(MenuButtonSize, MenuButtonSize)
        );
        return button.Button;
    }

    // The "+" of the gem and spice bars are logged as the home's own buttons as well.
    private static void WireCurrencies(CurrencyBarsScreen.Parts currencies, UIHome home)
    {
        // A currency bar may have no "+" button, in which case there is nothing to attach.
        if (currencies.GemsAdd is { } gems)
            gems.Clicked += home.ClickButtonDiamond;
        if (currencies.SpiceAdd is { } spice)
            spice.Clicked += home.ClickButtonSpice;
    }

    /// <summary>
    /// Builds one carousel page with blank texts and a stand-by shop picture. The page is 1080 wide
    /// and the card 760, so 160 stay free on each side.
    /// </summary>
    private static UIRestaurantInfo RestaurantCard(UiRect list)
    {
        var page = UiElements.Rect("Restaurant", list, 1080f, CardPanelHeight);
        page.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            Vector2.Zero,
            new(1080f, CardPanelHeight)
        );
        var panel = UiKit.Panel(page, CardPanelWidth, CardPanelHeight, "Card");
        // Card and art let touches through, so a swipe that starts on them still reaches the
        // viewport behind.
        panel.RaycastTarget = false;
        // The ribbon's second result is its text, which the card keeps so that the stage can be
        // written there later.
        var (_, stage) = UiKit.Ribbon(panel.Rect, "STAGE", Palette.TitleRibbon);
        var art = UiElements.Image(
            "Art",
            panel.Rect,
            Icons.Get(Icons.Shop, CardArtSize),
            Rgba.White,
            CardArtSize,
            CardArtSize
        );
        art.PreserveAspect = true;
        art.RaycastTarget = false;
        art.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0f, 45f),
            new(CardArtSize, CardArtSize)
        );
        var animator = art.Entity.Add(new UiAnimator());
        // Only the height changes, by up to 3 percent either way, so the building seems to breathe
        // in place. One whole wave in 2.4 seconds closes the loop smoothly.
        animator.With(
            new UiClip(
                "Idle",
                2.4f,
                t => new UiPose(
                    new Vector2(1f, 1f + 0.03f * MathF.Sin(t * MathF.Tau / 2.4f)),
                    Vector2.Zero,
                    1f
                )
            )
        );
        var name = UiKit.PanelText(panel.Rect, "", UiKit.TitleTextSize, 680f, 90f);
        name.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0f, UiKit.Margin * 2f),
            new(680f, 90f)
        );
        name.Entity.Name = "Location";
        // Inside _artLookup, name is the lambda's own parameter, the key to look up, and not the
        // text element declared above.
        return page.Entity.Add(
            new UIRestaurantInfo
            {
                _rectTransform = page,
                _textName = name,
                _textStage = stage,
                _art = art,
                _artAnimator = animator,
                _artLookup = name => WorldArt.CardArt(name, CardArtSize),
            }
        );
    }

    /// <summary>
    /// Both arrows share one layout: the flag selects icon, anchor, pivot and the sign of the
    /// offset, so they mirror each other one grid step in from their edges.
    /// </summary>
    private static Button Arrow(UiRect menu, string name, bool left)
    {
        var button = UiKit.Button(
            menu,
            null,
            ButtonColor.Plain,
            130f,
            130f,
            left ? Icons.Arrow : Icons.ArrowRight,
            name
        );
        var anchor = new Vector2(left ? 0f : 1f, 0.5f);
        button.Rect.Place(
            anchor,
            anchor,
            new(left ? 0f : 1f, 0.5f),
            new(left ? UiKit.Grid : -UiKit.Grid, 120f),
            new(130f, 130f)
        );
        return button.Button;
    }

    /// <summary>
    /// Builds the frame that the visible steps share. Step is the full-size holder to switch on and
    /// off, Body takes the content in a centred column, and Window is the panel itself for entrance
    /// animations. The holder is active when returned, so callers hide the later steps themselves.
    /// </summary>
    private static (Entity Step, UiRect Body, UiRect Window) Panel(
        UiRect root,
        string name,
        string title,
        float height,
        Rgba ribbon
    )
    {
        var holder = UiElements.Stretched($"Step {name}", root);
        var panel = UiKit.Panel(holder, 960f, height, "Panel");
        panel.Rect.Place(
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0.5f, 1f),
            new(0f, -300f),
            new(960f, height)
        );
        UiKit.Ribbon(panel.Rect, title, ribbon);
        var body = UiElements.Rect("Body", panel.Rect);
        // The body is 120 shorter than the panel and moved down by 40, which keeps 100 clear at
        // the top for the ribbon and 20 at the bottom. In the 700 high greeting it is 580 high.
        body.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(0f, -40f),
            new(-UiKit.Margin * 2f, -120f)
        );
        body.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Vertical,
                Spacing = new(0f, UiKit.Margin),
                ChildAlignment = TextAnchor.Center,
            }
        );
        return (holder.Entity, body, panel.Rect);
    }

    /// <summary>
    /// The scale follows a full sine while the lift uses its absolute value, so there are two lifts
    /// in each cycle. For "Bounce" the scale is 1.01 at 0.4 seconds and 0.99 at 1.2, with a lift of
    /// 10 both times.
    /// </summary>
    private static UiClip Idle(string name, float swell, float lift) =>
        new(
            name,
            IdleSeconds,
            t => new UiPose(
                new Vector2(1f + swell * MathF.Sin(t / IdleSeconds * MathF.Tau)),
                new Vector2(0f, lift * MathF.Abs(MathF.Sin(t / IdleSeconds * MathF.Tau))),
                1f
            )
        );

    /// <summary>
    /// Half a sine wave: it starts and ends at rest, and halfway, at 0.4 seconds, the element is 8
    /// percent larger and 30 units up.
    /// </summary>
    private static UiClip Hop(string name) =>
        new(
            name,
            0.8f,
            t => new UiPose(
                new Vector2(1f + 0.08f * MathF.Sin(t / 0.8f * MathF.PI)),
                new Vector2(0f, 30f * MathF.Sin(t / 0.8f * MathF.PI)),
                1f
            )
        );

    /// <summary>
    /// Lists every skin id, but marks only the starter skins as selectable, so extending
    /// StarterSkins is enough to change the marks.
    /// </summary>
    private static SkinData Catalogue() =>
        new()
        {
            Skins =
            [
                .. Enum.GetValues<SkinId>()
                    .Select(id => new CharacterSkinData
                    {
                        Id = id,
                        SelectCharacter = StarterSkins.Contains(id),
                    }),
            ],
        };

    // The dish drawn from its own model, as on every recipe screen.
    private static Sprite? FoodSprite(string recipeName) =>
        RecipeLooks.Picture(recipeName, FoodIcon) ?? Icons.Get(Icons.Book, FoodIcon);
}
