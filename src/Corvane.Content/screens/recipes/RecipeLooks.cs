using System.Collections.Concurrent;
using System.Numerics;
using Corvane.Content.Models.Food;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>
/// How recipes look on screens: each dish's picture drawn from its own model, a colour per rarity (its card
/// background), and rows of stars.
/// </summary>
public static class RecipeLooks
{
    private const string IconPrefix = "Recipe_";
    private const string BackgroundPrefix = "RarityBackground_";
    private const int PictureDensity = 2;

    private static readonly ConcurrentDictionary<(string, int), Sprite?> s_pictures = new();

    /// <summary>Card colours by rarity, from plain to divine.</summary>
    public static readonly IReadOnlyList<Rgba> RarityColors =
    [
        Rgba.Hex("#8FA3B8"),
        Rgba.Hex("#5CC067"),
        Rgba.Hex("#3FA9F5"),
        Rgba.Hex("#A55EEA"),
        Rgba.Hex("#FFB22E"),
    ];

    /// <summary>Names of the rarities as players read them.</summary>
    public static readonly IReadOnlyList<string> RarityNames =
    [
        "STANDARD",
        "PREMIUM",
        "DELUXE",
        "GOURMET",
        "DIVINE",
    ];

    /// <summary>The dish picture of a recipe icon address ("Recipe_Taco"), drawn from the dish's model.</summary>
    public static Sprite? Picture(string icon, float units)
    {
        var pixels = Math.Clamp((int)MathF.Ceiling(units * PictureDensity), 16, 512);
        return s_pictures.GetOrAdd((icon, pixels), key => Draw(key.Item1, key.Item2, units));
    }

    /// <summary>The colour of a rarity background address ("RarityBackground_2"); grey when unknown.</summary>
    public static Rgba Background(string address)
    {
        var index =
            address.StartsWith(BackgroundPrefix, StringComparison.Ordinal)
            && int.TryParse(address.AsSpan(BackgroundPrefix.Length), out var parsed)
                ? parsed
                : 0;
        return RarityColors[Math.Clamp(index, 0, RarityColors.Count - 1)];
    }

    /// <summary>A centred row of star slots under a parent; <see cref="ShowStars"/> shows the first ones.</summary>
    public static List<Image> Stars(UiRect parent, float size, int slots = 5)
    {
        var row = UiElements.Rect("Stars", parent, size * slots, size);
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(-size * 0.12f, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        var stars = new List<Image>();
        for (var i = 0; i < slots; i++)
            stars.Add(UiKit.Icon(row, Icons.Star, size));
        return stars;
    }

    /// <summary>Shows the first <paramref name="count"/> stars and hides the rest.</summary>
    public static void ShowStars(IReadOnlyList<Image> stars, int count)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            var shown = i < count;
            if (stars[i].Entity.ActiveSelf != shown)
                stars[i].Entity.SetActive(shown);
        }
    }

    /// <summary>A recipe card's face: a thick button face in the first rarity's colour until a recipe is shown on it.</summary>
    public static Image CardFace(UiRect parent, string name, float width, float height)
    {
        var face = UiElements.Image(
            name,
            parent,
            KitShapes.ButtonFace(RarityColors[0]),
            Rgba.White,
            width,
            height
        );
        face.Type = ImageType.Sliced;
        return face;
    }

    /// <summary>The hidden red "NEW" badge over a card's top-left corner, for a recipe not yet seen.</summary>
    public static Image NewBadge(UiRect card)
    {
        var badge = UiElements.Image(
            "New",
            card,
            KitShapes.Track(Palette.Red),
            Rgba.White,
            110f,
            52f
        );
        badge.Type = ImageType.Sliced;
        badge.RaycastTarget = false;
        badge.Rect.Place(new(0f, 1f), new(0f, 1f), new(0.3f, 0.6f), Vector2.Zero, new(110f, 52f));
        UiKit.WorldText(badge.Rect, "NEW", 30f, 100f, 46f).Rect.Fill();
        badge.Entity.SetActive(false);
        return badge;
    }

    /// <summary>A square image of a dish, kept in shape.</summary>
    public static Image DishImage(UiRect parent, float size, string name = "Dish")
    {
        var image = UiElements.Image(name, parent, null, Rgba.White, size, size);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite? Draw(string icon, int pixels, float units)
    {
        var name = icon.StartsWith(IconPrefix, StringComparison.Ordinal)
            ? icon[IconPrefix.Length..]
            : icon;
        if (!Foods.Has(name))
            return null;
        var texture = ModelPortrait.Draw($"Dish {name}", Foods.Get(name), pixels);
        return Sprite.Of(texture, Vector4.Zero, pixels / units);
    }
}
