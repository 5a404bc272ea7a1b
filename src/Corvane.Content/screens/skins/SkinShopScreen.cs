/*
 * Builds the whole outfit shop in one pass and returns handles to it. Build lays out the shop
 * window from top to bottom, then the reward window, then creates the SkinPopup that receives both
 * window roots, then the cells, and only after that wires the clicks and adds the SkinShopView.
 * That order matters, because the handlers and the view need a shop and widgets that already
 * exist. Clicks go to SkinPopup, and the view copies its state back into the widgets, so many
 * texts and hidden flags set here are just starting values.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Recipes;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Services.Purchases;
using Corvane.Skin;

namespace Corvane.Content.Screens.Skins;

/// <summary>
/// The skin shop: a figure in the chosen outfit with its bonus and the ways to get it (gems, ads, the store, a gift),
/// tabs for men's, women's and all outfits, the grid of outfits, and the panel shown after an unlock.
/// </summary>
public static class SkinShopScreen
{
    private const float CellWidth = 200f;
    private const float CellHeight = 250f;
    private const float PreviewSize = 500f;
    private const float CellPortrait = 190f;

    /// <summary>What the scene, the tour and tests reach.</summary>
    public sealed record Parts(
        SkinPopup Shop,
        PopupParts Window,
        PopupParts Reward,
        IReadOnlyDictionary<SkinId, Button> Cells,
        IReadOnlyDictionary<string, KitButton> Buttons
    );

    /// <summary>Builds the shop under a canvas, its window hidden, keeper of the skin record for the scene.</summary>
    public static Parts Build(UiRect canvas, SkinRemote catalogue, IPurchaseService? purchases)
    {
        // Gathers the buttons for Parts: Action adds its own under their names, the tabs go in by
        // index and the reward's button as Claim. A reused name would silently replace the earlier
        // button.
        var buttons = new Dictionary<string, KitButton>();
        var window = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Skin shop", "OUTFITS")
            {
                RibbonColor = Palette.Violet,
                Width = 1000f,
                Height = UiKit.MaxWindowHeight,
            }
        );
        // The window has to outlive a close, since the shop and the view keep references to its
        // widgets and nothing here builds it a second time.
        window.Popup.destroyOnClose = false;
        var body = window.Body;

        var pills = RecipeScreenParts.Row(body, "Pills", 80f);
        var gems = UiKit.Counter(pills, Icons.Gem, "0", false, 260f, 70f);
        gems.Pill.Rect.PinTo(UiPlace.Left, new(60f, 0f), new(260f, 70f));
        var cash = UiKit.Counter(pills, Icons.Cash, "0", false, 300f, 70f);
        cash.Pill.Rect.PinTo(UiPlace.Left, new(380f, 0f), new(300f, 70f));
        var income = UiKit.PanelText(pills, "+0%", 44f, 260f, 70f);
        income.Rect.PinTo(UiPlace.Right, Vector2.Zero, new(260f, 70f));
        income.Alignment = TextAnchor.Right;

        var previewRow = RecipeScreenParts.Row(body, "Preview", 560f);
        var well = UiKit.Well(previewRow, 920f, 560f, "Preview well");
        well.Rect.Fill();
        var figure = UiElements.Image(
            "Figure",
            well.Rect,
            null,
            Rgba.White,
            PreviewSize,
            PreviewSize
        );
        figure.PreserveAspect = true;
        figure.RaycastTarget = false;
        figure.Rect.PinTo(UiPlace.Left, new(UiKit.Grid, 0f), new(PreviewSize - 80f, PreviewSize));
        var sparkle = UiKit.Icon(well.Rect, Icons.Star, 160f);
        sparkle.Color = Palette.Gold.WithAlpha(0.7f);
        sparkle.Rect.Place(
            new(0f, 1f),
            new(0f, 1f),
            new(0.5f, 0.5f),
            new(90f, -70f),
            new(160f, 160f)
        );
        sparkle.Entity.SetActive(false);
        var column = UiElements.Rect("Details", well.Rect, 470f, 540f);
        column.PinTo(UiPlace.Right, new(-UiKit.Grid * 2f, 0f), new(470f, 540f));
        var name = UiKit.PanelText(column, "", 52f, 470f, 70f);
        // The column is stacked by hand from its top: name 0 to 70, title to 120, bonus to 310,
        // description 312 to 372. The bottom strip of 150 in the 540 column starts at 390, so a
        // taller text means moving those under it within the 18 left.
        name.Rect.PinTo(UiPlace.Top, Vector2.Zero, new(470f, 70f));
        var title = UiKit.PanelText(column, "BONUS", 34f, 470f, 50f);
        title.Color = Palette.Violet;
        title.Rect.PinTo(UiPlace.Top, new(0f, -70f), new(470f, 50f));
        var bonus = UiKit.WorldText(column, "", 36f, 470f, 190f);
        bonus.Rect.PinTo(UiPlace.Top, new(0f, -120f), new(470f, 190f));
        var description = UiKit.PanelText(column, "", 32f, 470f, 60f);
        description.Rect.PinTo(UiPlace.Top, new(0f, -312f), new(470f, 60f));

        var actions = UiElements.Rect("Actions", column, 470f, 150f);
        actions.PinTo(UiPlace.Bottom, Vector2.Zero, new(470f, 150f));
        // These five buttons and the WORN text share one spot on top of each other. Action leaves
        // each button hidden, and SkinShopView turns on those that apply to the chosen outfit.
        var gemButton = Action(actions, buttons, "Gem", "0", ButtonColor.Gem, Icons.Gem);
        var moneyButton = Action(actions, buttons, "Money", "BUY", ButtonColor.Confirm, Icons.Shop);
        var adsButton = Action(actions, buttons, "Ads", "0/0", ButtonColor.Ad, Icons.Ads);
        var getButton = Action(actions, buttons, "Get", "GET", ButtonColor.Reward, Icons.Gift);
        var selectButton = Action(
            actions,
            buttons,
            "Select",
            "WEAR",
            ButtonColor.Confirm,
            Icons.Shirt
        );
        var worn = UiKit.PanelText(actions, "WORN", 48f, 440f, 130f);
        worn.Color = Palette.Green.Shade(0.8f);
        worn.Rect.Fill();
        // The gift button's holder covers the same strip as the actions, so the view keeps Get
        // hidden while the gift applies.
        var giftHolder = UiElements.Rect("Gift holder", column, 470f, 150f);
        giftHolder.PinTo(UiPlace.Bottom, Vector2.Zero, new(470f, 150f));
        var giftButton = Action(
            giftHolder,
            buttons,
            "Gift",
            "DAY 2 GIFT",
            ButtonColor.Reward,
            Icons.Gift
        );

        var tabRow = RecipeScreenParts.Row(body, "Tabs", 120f);
        tabRow.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var tabs = new List<KitButton>();
        // The number is the tab index. The click handler and the view's highlight both take it
        // from the position in the tabs list, so the entries must stay in the order 0, 1, 2.
        foreach (var (label, index) in new[] { ("MEN", 0), ("WOMEN", 1), ("ALL", 2) })
        {
            var tab = UiKit.Button(
                tabRow,
                label,
                ButtonColor.Plain,
                280f,
                110f,
                null,
                $"Tab {label}"
            );
            tabs.Add(tab);
            buttons[$"Tab {index}"] = tab;
        }

        var gridRow = RecipeScreenParts.Row(body, "Outfits", 600f);
        var gridWell = UiKit.Well(gridRow, 920f, 700f, "Outfits well");
        gridWell.Rect.Fill();
        var (content, scroll) = RecipeScreenParts.Scroller(gridWell.Rect, "Outfits");
        // Four columns of 200 make 800, plus three gaps of two grid steps. Nine outfits, for
        // example, take three rows, 750 high before gaps and padding, which is more than the row
        // of 600 shows.
        content.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(CellWidth, CellHeight),
                Spacing = new(UiKit.Grid * 2f, UiKit.Grid * 2f),
                ChildAlignment = TextAnchor.Top,
                Columns = 4,
                Padding = new(0f, UiKit.Grid, 0f, UiKit.Grid * 2f),
            }
        );
        // Grown to its rows, so that the outfits below the second row can be scrolled to.
        content.Entity.Add(new ContentSizeFitter { FitHeight = true });

        // Built without a close button, so the player leaves through the claim button, which runs
        // ClaimReward.
        var reward = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("New outfit", "NEW OUTFIT!")
            {
                RibbonColor = Palette.Gold,
                Width = 820f,
                Height = 1000f,
                HasCloseButton = false,
                FooterHeight = 150f,
            }
        );
        reward.Popup.destroyOnClose = false;
        var rewardFigure = UiElements.Image(
            "Figure",
            RecipeScreenParts.Row(reward.Body, "Figure", 700f),
            null,
            Rgba.White,
            600f,
            700f
        );
        rewardFigure.PreserveAspect = true;
        rewardFigure.Rect.Fill();
        var claim = UiKit.Button(
            reward.Footer ?? reward.Body,
            "GREAT!",
            ButtonColor.Confirm,
            480f,
            140f,
            null,
            "Claim"
        );
        buttons["Claim"] = claim;

        // Lives on an entity of its own, outside both windows, so hiding a window does not switch
        // off the component that is handed both of them.
        var shop = new Entity("Skin shop").Add(
            new SkinPopup
            {
                _skinRemote = catalogue,
                _skinPopup = window.Root.Entity,
                _skinRewardPopup = reward.Root.Entity,
                _rectDescription = description.Rect.Transform,
                Purchases = purchases,
            }
        );

        var cells = new Dictionary<SkinId, Button>();
        var cellViews = new List<SkinShopView.CellView>();
        foreach (var skin in catalogue.Data.Skins)
        {
            var look = catalogue.Icon.GetData(skin.Id);
            var cell = Cell(content, skin, look?.ClothObjects ?? false);
            cells[skin.Id] = cell.Button;
            cellViews.Add(cell);
            var id = skin.Id;
            // The item is looked up by id at click time rather than captured now, and the click
            // does nothing while the shop has no item for that id.
            cell.Button.Clicked += () => shop.Cell(id)?.Click();
        }

        gemButton.Button.Clicked += shop.BuyByGem;
        moneyButton.Button.Clicked += shop.BuyByMoney;
        adsButton.Button.Clicked += shop.BuyByAds;
        getButton.Button.Clicked += shop.BuyByGet;
        giftButton.Button.Clicked += () => GameEvents.showPopup.Raise(GiftD1Popup.PopupKey, null);
        selectButton.Button.Clicked += shop.OnSelectSkin;
        claim.Button.Clicked += shop.ClaimReward;
        if (window.CloseButton is { } close)
        {
            // Swaps the popup's own Close for the shop's, so that closing goes through SkinPopup.
            // The removal works because delegates with the same target and method compare equal;
            // removing a handler that was not added does nothing.
            close.Button.Clicked -= window.Popup.Close;
            close.Button.Clicked += shop.Close;
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each tab
            // would pass 3, the value after the loop, instead of its own index.
            var index = i;
            tabs[i].Button.Clicked += () => shop.OnClickTabIndex(index);
        }

        // Added last, as its required members take nearly everything built above. It sits on the
        // shop window's root and feeds the reward window's figure from there too.
        window.Root.Entity.Add(
            new SkinShopView
            {
                Shop = shop,
                Catalogue = catalogue,
                Cells = cellViews,
                Figure = figure,
                Sparkle = sparkle.Entity,
                NameText = name,
                Title = title,
                Bonus = bonus,
                Description = description,
                Income = income,
                Gems = gems.Amount,
                Cash = cash.Amount,
                GemButton = gemButton,
                MoneyButton = moneyButton,
                AdsButton = adsButton,
                GetButton = getButton,
                SelectButton = selectButton,
                GiftButton = giftButton,
                Worn = worn.Entity,
                Tabs = tabs,
                Content = content,
                Scroll = scroll,
                RewardFigure = rewardFigure,
            }
        );
        return new Parts(shop, window, reward, cells, buttons);
    }

    /// <summary>
    /// Makes a hidden button of the common action size, centred in its parent, and records it under
    /// its name. It hides the Face entity because that is the one SkinShopView.Show switches back
    /// on; hiding another would leave the button out of sight.
    /// </summary>
    private static KitButton Action(
        UiRect parent,
        Dictionary<string, KitButton> buttons,
        string name,
        string label,
        ButtonColor color,
        string icon
    )
    {
        var button = UiKit.Button(parent, label, color, 440f, 130f, icon, name);
        button.Rect.PinTo(UiPlace.Centre, Vector2.Zero, new(440f, 130f));
        button.Face.Entity.SetActive(false);
        buttons[name] = button;
        return button;
    }

    /// <summary>
    /// Builds one outfit cell: the face that takes the click, then portrait and name, then the
    /// locked cover and the equipped mark. Price tag and lock icon are children of the cover, so
    /// switching that one entity hides all three; the mark hangs on the face and is switched
    /// separately.
    /// </summary>
    private static SkinShopView.CellView Cell(UiRect content, CharacterSkinData skin, bool cape)
    {
        var face = UiElements.Image(
            $"Outfit {skin.Id}",
            content,
            KitShapes.ButtonFace(Palette.Panel),
            Rgba.White,
            CellWidth,
            CellHeight
        );
        face.Type = ImageType.Sliced;
        // The button shares the face's entity; the portrait, cover and tag laid over it give up
        // raycasts so that they do not take its clicks.
        var button = face.Entity.Add(new Button());
        var portrait = UiElements.Image(
            "Portrait",
            face.Rect,
            null,
            Rgba.White,
            CellPortrait,
            CellPortrait
        );
        portrait.Entity.Add(
            new ShownPortrait
            {
                Target = portrait,
                Skin = skin.Id,
                Cape = cape,
                Units = CellPortrait,
            }
        );
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        portrait.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid), new(CellPortrait, CellPortrait));
        var name = UiKit.PanelText(face.Rect, skin.Name, 28f, CellWidth - UiKit.Grid, 40f);
        name.Rect.PinTo(UiPlace.Bottom, new(0f, 18f), new(CellWidth - UiKit.Grid, 40f));
        var locked = UiElements.Stretched("Locked", face.Rect);
        locked.Entity.Add(
            new Image
            {
                Sprite = KitShapes.Track(Palette.Ink.WithAlpha(0.35f)),
                Type = ImageType.Sliced,
                RaycastTarget = false,
            }
        );
        var tag = UiElements.Image("Price", locked, KitShapes.Pill(), Rgba.White, 170f, 56f);
        tag.Type = ImageType.Sliced;
        tag.RaycastTarget = false;
        tag.Rect.PinTo(UiPlace.Centre, new(0f, 10f), new(170f, 56f));
        // Read once at build time: the view never rewrites the tag, so a price changed later would
        // not appear.
        var (icon, text) = PriceLook(skin);
        var tagIcon = UiKit.Icon(tag.Rect, icon, 64f);
        tagIcon.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(UiKit.Grid, 0f),
            new(64f, 64f)
        );
        var tagText = UiKit.WorldText(tag.Rect, text, 32f, 110f, 50f);
        tagText.Rect.PinTo(UiPlace.Right, new(-UiKit.Grid, 0f), new(110f, 50f));
        var lockIcon = UiKit.Icon(locked, Icons.Lock, 60f);
        lockIcon.Rect.PinTo(UiPlace.TopRight, new(-UiKit.Grid, -UiKit.Grid), new(60f, 60f));
        var equip = UiKit.Icon(face.Rect, Icons.Check, 70f);
        // With the pivot at 0.7 on the top right corner, 49 of the mark's 70 units lie inside the
        // cell and 21 stick out past the top and the right edge.
        equip.Rect.Place(new(1f, 1f), new(1f, 1f), new(0.7f, 0.7f), Vector2.Zero, new(70f, 70f));
        equip.Entity.SetActive(false);
        return new SkinShopView.CellView(skin.Id, button, face, locked.Entity, equip.Entity);
    }

    /// <summary>
    /// Picks the tag's icon and text. Currency is tested first, so a gem skin that also has a day
    /// requirement shows its gem price; the requirement counts only for the remaining currencies. A
    /// gem value of 500 is written as 500 in the invariant culture, and an ads value of 3 as x3.
    /// </summary>
    private static (string Icon, string Text) PriceLook(CharacterSkinData skin) =>
        skin.Buy.Currency switch
        {
            Corvane.Iap.CurrencyType.Gem => (
                Icons.Gem,
                skin.Buy.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
            Corvane.Iap.CurrencyType.Ads => (Icons.Ads, $"x{skin.Buy.Value}"),
            Corvane.Iap.CurrencyType.RealMoney => (Icons.Shop, "BUY"),
            _ when skin.Requirement.Type == RequirementType.Day => (Icons.Gift, "GIFT"),
            _ => (Icons.Gift, "FREE"),
        };
}
