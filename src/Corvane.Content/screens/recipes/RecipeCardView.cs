/*
 * Builds and draws one recipe card. Build makes the widgets, adds the component that refers to
 * them and links the button to ClickItem; the card stays blank until SetData is called. The
 * recipe's state lives in the base class, and Refresh copies it onto the widgets. Between those
 * calls only the badge is followed on update, so any other change needs a new SetData or Refresh
 * to show.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>A recipe card of a grid, drawn: its rarity's colour, the dish, the name, stars, income and the new badge.</summary>
public sealed class RecipeCardView : UIRecipeItem
{
    /// <summary>Card size in canvas units.</summary>
    public const float Width = 270f;

    /// <inheritdoc cref="Width"/>
    public const float Height = 390f;

    private const float DishSize = 190f;
    private const float StarSize = 44f;

    public required Image Face { get; init; }
    public required Image Dish { get; init; }
    public required Text NameText { get; init; }
    public required Text Income { get; init; }
    public required List<Image> StarImages { get; init; }

    /// <summary>The "NEW" badge.</summary>
    public required Image Badge { get; init; }

    /// <summary>Builds a card under a parent, its button opening the mastery popup.</summary>
    public static RecipeCardView Build(Entity parent)
    {
        // Checked before anything is created, so a parent without a UiRect leaves no half-built
        // card behind.
        var parentRect =
            parent.Get<UiRect>()
            ?? throw new InvalidOperationException("Recipe cards are made under the UI.");
        var face = RecipeLooks.CardFace(parentRect, "Recipe card", Width, Height);
        var button = face.Entity.Add(new Button());
        var dish = RecipeLooks.DishImage(face.Rect, DishSize);
        dish.Rect.PinTo(UiPlace.Top, new(0f, -UiKit.Grid * 2f), new(DishSize, DishSize));
        var stars = RecipeLooks.Stars(face.Rect, StarSize);
        // RecipeLooks.Stars returns the images and not their row, so the row is reached through
        // the first star's parent. It starts one grid step above the dish's lower edge and
        // overlaps the picture by that much.
        stars[0]
            .Rect.ParentRect?.PinTo(
                UiPlace.Top,
                new(0f, -DishSize - UiKit.Grid),
                new(StarSize * 5f, StarSize)
            );
        // Counted from the bottom, the name takes 84 to 134 and the income 30 to 76, so 8 units
        // part them.
        var name = UiKit.WorldText(face.Rect, "", 36f, Width - UiKit.Grid * 2f, 50f);
        name.Rect.PinTo(UiPlace.Bottom, new(0f, 84f), new(Width - UiKit.Grid * 2f, 50f));
        var income = UiKit.WorldText(face.Rect, "", 34f, Width - UiKit.Grid * 2f, 46f);
        income.Color = Rgba.Hex("#E8FFE0");
        income.Rect.PinTo(UiPlace.Bottom, new(0f, 30f), new(Width - UiKit.Grid * 2f, 46f));
        var badge = RecipeLooks.NewBadge(face.Rect);
        var card = face.Entity.Add(
            new RecipeCardView
            {
                Face = face,
                Dish = dish,
                NameText = name,
                Income = income,
                StarImages = stars,
                Badge = badge,
            }
        );
        button.Clicked += card.ClickItem;
        return card;
    }

    /// <inheritdoc/>
    public override void SetData(RecipeData data)
    {
        // The base call comes first because Refresh reads the inherited properties, not the data
        // argument.
        base.SetData(data);
        Refresh();
    }

    /// <summary>Redraws the card from what it shows.</summary>
    public void Refresh()
    {
        // An address without the rarity prefix gives the first colour, and a number past the end
        // gives the last.
        Face.Sprite = KitShapes.ButtonFace(RecipeLooks.Background(Background));
        // The size matches DishSize. At two pixels per unit it asks for a 380-pixel picture,
        // cached by icon and pixel size; a dish without a model yields a null sprite.
        Dish.Sprite = RecipeLooks.Picture(Icon, 190f);
        NameText.Content = Name;
        Income.Content = IncomeText;
        RecipeLooks.ShowStars(StarImages, Stars);
        if (Badge.Entity.ActiveSelf != NewShown)
            Badge.Entity.SetActive(NewShown);
    }

    protected override void OnUpdate()
    {
        // The badge goes when the card is looked at.
        if (Badge.Entity.ActiveSelf != NewShown)
            Badge.Entity.SetActive(NewShown);
    }
}
