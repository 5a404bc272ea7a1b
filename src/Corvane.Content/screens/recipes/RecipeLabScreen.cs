/*
 * Builds the recipe lab's window and registers its builder under UIRecipePopup.PopupKey. Build
 * stacks five rows in the popup's body, from the stove down to the summary button, then adds a
 * RecipeLab to the popup's root with the entities it works on. The buttons are wired last, since
 * their handlers are methods of that component. From then on RecipeLab keeps the spice price
 * current on update, and the list makes its cards through RecipeCardView.Build.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>
/// The recipe lab (key "RecipePopup"): the chef at the stove, the three ways to develop a recipe (free, an ad,
/// spice), the grid of owned recipes and the way to the summary.
/// </summary>
public static class RecipeLabScreen
{
    private const float Width = 980f;
    private const float Height = UiKit.MaxWindowHeight;
    private const float ChefSize = 250f;
    /// <summary>
    /// Passed to the lab as _developDuration; nothing in the builder waits on it.
    /// </summary>
    private const float DevelopSeconds = 4.5f;

    /// <summary>Registers the lab's key.</summary>
    public static void Register(AssetRegistry registry) =>
        RecipeScreenParts.Keyed(registry, UIRecipePopup.PopupKey, host => Build(host).Popup);

    /// <summary>The lab's window and its component.</summary>
    public sealed record Parts(
        PopupParts Popup,
        UIRecipePopup Lab,
        KitButton Free,
        KitButton Ads,
        KitButton Spice,
        KitButton Summary
    );

    /// <summary>Builds the lab under a canvas, inactive.</summary>
    public static Parts Build(UiRect canvas)
    {
        var popup = RecipeScreenParts.Window(
            canvas,
            new PopupLayout("Recipe lab", "RECIPE LAB")
            {
                RibbonColor = Palette.Orange,
                Width = Width,
                Height = Height,
            }
        );
        var body = popup.Body;

        // The five rows ask for 300 + 110 + 150 + 840 + 120 = 1520 units before any spacing, so
        // making one taller has to be weighed against the window's Height.
        var stage = RecipeScreenParts.Row(body, "Kitchen", 300f);
        var stove = UiKit.Well(stage, 860f, 290f, "Stove");
        stove.Rect.Fill();
        var chef = UiKit.Icon(stove.Rect, Icons.Staff, ChefSize);
        // Measured from the stove's centre, the chef covers -275 to -25 and the pan holder 20 to
        // 320, so the two stand side by side. The pan's picture, at 420, is wider than its holder
        // and reaches from -40 to 380.
        chef.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(-150f, 0f),
            new(ChefSize, ChefSize)
        );
        chef.Entity.Name = "Chef";
        var panHolder = UiElements.Rect("Pan holder", stove.Rect, 300f, 300f);
        panHolder.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(170f, 0f),
            new(300f, 300f)
        );
        // A frying pan with its handle to the right, the spice sizzling in its bowl and a puff of steam over it.
        var pan = UiKit.Icon(panHolder, Icons.Pan, 420f);
        pan.Entity.Name = "Pan";
        pan.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(420f, 420f)
        );
        // The spice and the steam are children of the pan, so they move and scale with it.
        var sizzle = UiKit.Icon(pan.Rect, Icons.Spice, 150f);
        sizzle.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(-55f, -10f),
            new(150f, 150f)
        );
        var steam = UiKit.Icon(pan.Rect, Worldmap.WorldArt.Cloud, 130f);
        steam.Color = Rgba.White.WithAlpha(0.85f);
        steam.Rect.Place(
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(0.5f, 0.5f),
            new(-60f, 120f),
            new(130f, 130f)
        );
        // At zero scale the pan and its two children cannot be seen although their entities stay
        // active. Whatever shows the pan has to raise its scale; SetActive alone would not do it.
        pan.Rect.Transform.LocalScale = Vector3.Zero;

        var textRow = RecipeScreenParts.Row(body, "Text", 110f);
        var description = UiKit.PanelText(
            textRow,
            "Develop a recipe: a new dish, or more mastery of one you know.",
            38f,
            880f,
            110f
        );
        description.Rect.Fill();
        // Shares its row with the description, and both fill it, so they would print over each
        // other if shown together. This one therefore starts hidden, and the lab gets both
        // entities.
        var mastered = UiKit.PanelText(
            textRow,
            "Every recipe is mastered. Well done, chef!",
            40f,
            880f,
            110f
        );
        mastered.Rect.Fill();
        mastered.Entity.SetActive(false);

        var buttonRow = RecipeScreenParts.Row(body, "Develop", 150f);
        // Two buttons of 410 need 820 units plus a margin, which fits the 980-unit window. All
        // three would need 1240 plus two margins, so the free button cannot share the row with
        // both others.
        buttonRow.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(UiKit.Margin, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var free = UiKit.Button(
            buttonRow,
            "FREE",
            ButtonColor.Reward,
            420f,
            140f,
            Icons.Gift,
            "Free"
        );
        var ads = UiKit.Button(buttonRow, "DEVELOP", ButtonColor.Ad, 410f, 140f, Icons.Ads, "Ads");
        var spice = UiKit.Button(
            buttonRow,
            "10",
            ButtonColor.Spice,
            410f,
            140f,
            Icons.Spice,
            "Spice"
        );
        // The button's own label doubles as the price, and RecipeLab rewrites its content and
        // colour on each update. If the button has no label, a text is added to it, because the
        // lab requires one.
        var price = spice.Label ?? UiKit.WorldText(spice.Rect, "");

        var gridRow = RecipeScreenParts.Row(body, "Owned", 840f);
        var well = UiKit.Well(gridRow, 880f, 860f, "Owned well");
        well.Rect.Fill();
        var (content, scroll) = RecipeScreenParts.Scroller(well.Rect, "Owned");
        RecipeScreenParts.Grid(content, RecipeCardView.Width, RecipeCardView.Height);
        // The item height is derived from the card's own constant, 390 plus two grid steps, so
        // resizing the card changes the grid cell and this value together. MakeItem hands over the
        // parent for each card, which must carry a UiRect or RecipeCardView.Build throws.
        var list = content.Entity.Add(
            new UIRecipeListScroll
            {
                _content = content,
                _itemHeight = RecipeCardView.Height + UiKit.Grid * 2f,
                MakeItem = parent => RecipeCardView.Build(parent),
                Scroll = scroll,
            }
        );

        var summaryRow = RecipeScreenParts.Row(body, "Summary row", 120f);
        var summary = UiKit.Button(
            summaryRow,
            "ALL RECIPES",
            ButtonColor.Plain,
            520f,
            116f,
            Icons.Book,
            "Summary"
        );
        // A button may come without a label, so the dark, outline-free style is applied only when
        // there is one.
        if (summary.Label is { } label)
        {
            label.Color = Palette.Ink;
            label.OutlineWidth = 0f;
        }

        // The lab sits on the popup's root and needs the list, buttons and texts to exist already,
        // hence its place after the rows. _btnBack is null when the popup has no close button.
        var lab = popup.Root.Entity.Add(
            new RecipeLab
            {
                _recipeList = list,
                _btnFree = free.Face.Entity,
                _btnAds = ads.Face.Entity,
                _btnSpice = spice.Face.Entity,
                _btnBack = popup.CloseButton?.Face.Entity,
                _textDescription = description.Entity,
                _textMastered = mastered.Entity,
                _chef = chef.Entity,
                _pan = pan.Entity,
                _developDuration = DevelopSeconds,
                Price = price,
            }
        );
        free.Button.Clicked += lab.ClickButtonDevelopFree;
        ads.Button.Clicked += lab.ClickButtonDevelopByAds;
        spice.Button.Clicked += lab.ClickButtonDevelopBySpice;
        summary.Button.Clicked += lab.ClickButtonSummary;
        // Matches the null case of _btnBack: without a close button there is no click to pass on.
        if (popup.CloseButton is { } close)
            close.Button.Clicked += lab.ClickButtonBack;
        // Callers receive the lab as its base type UIRecipePopup, so the Price label is not
        // reachable through Parts without a cast.
        return new Parts(popup, lab, free, ads, spice, summary);
    }
}
