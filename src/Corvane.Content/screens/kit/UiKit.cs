using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The one screen kit: cream panels with a title ribbon, thick coloured buttons, pill counters, icons and the two text
/// styles (dark ink on panels, white with a dark outline over the world). Sizes are canvas units; margins are multiples
/// of <see cref="Grid"/>; no text is set below <see cref="MinTextSize"/>.
/// </summary>
public static class UiKit
{
    /// <summary>The spacing grid: every margin and gap is a multiple of it.</summary>
    public const float Grid = 12f;

    /// <summary>The usual margin inside panels and between controls.</summary>
    public const float Margin = Grid * 3f;

    /// <summary>The smallest text on any screen.</summary>
    public const float MinTextSize = 28f;

    /// <summary>Body text size on panels.</summary>
    public const float BodyTextSize = 44f;

    /// <summary>Title and button text size.</summary>
    public const float TitleTextSize = 60f;

    /// <summary>Height of the advert strip along the bottom of the screen, which windows and panels keep clear of.</summary>
    public const float BannerRoom = 150f;

    /// <summary>
    /// The tallest window panel: centred on the reference screen it leaves the advert strip's height free above and
    /// below, so that the banner never covers its foot and the currency bars never cover its body.
    /// </summary>
    public const float MaxWindowHeight = 1920f - BannerRoom * 2f;

    /// <summary>Lip height of buttons, which their labels sit above.</summary>
    public const float ButtonLip = 12f;

    // A counter's icon is taller than its pill, so that it overlaps the pill's ends.
    private const float CounterIconScale = 1.45f;

    /// <summary>Dark text for panels.</summary>
    public static Text PanelText(
        UiRect parent,
        string content,
        float size = BodyTextSize,
        float width = 600f,
        float height = 80f
    ) => KitText(parent, content, size, Palette.Ink, width, height);

    /// <summary>Bold white text with a dark outline, for buttons, ribbons and the HUD over the world.</summary>
    public static Text WorldText(
        UiRect parent,
        string content,
        float size = BodyTextSize,
        float width = 600f,
        float height = 80f
    )
    {
        var text = KitText(parent, content, size, Rgba.White, width, height);
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = MathF.Max(4f, size * 0.1f);
        return text;
    }

    /// <summary>A cream panel.</summary>
    public static Image Panel(UiRect parent, float width, float height, string name = "Panel")
    {
        var image = UiElements.Image(name, parent, KitShapes.Panel(), Rgba.White, width, height);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A sunken well inside a panel.</summary>
    public static Image Well(UiRect parent, float width, float height, string name = "Well")
    {
        var image = UiElements.Image(name, parent, KitShapes.Well(), Rgba.White, width, height);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A coloured title ribbon straddling the top edge of a panel, with its title.</summary>
    public static (Image Ribbon, Text Title) Ribbon(UiRect panel, string title, Rgba color)
    {
        // The tails hang behind the band's ends, a little lower, reaching past the panel's sides.
        var tailSize = KitShapes.RibbonTailSize;
        foreach (var left in new[] { true, false })
        {
            var tail = UiElements.Image(
                left ? "Tail left" : "Tail right",
                panel,
                KitShapes.RibbonTail(color, left),
                Rgba.White
            );
            tail.RaycastTarget = false;
            var anchor = new Vector2(left ? 0f : 1f, 1f);
            tail.Rect.Place(
                anchor,
                anchor,
                new(left ? 1f : 0f, 1f),
                new(left ? Grid * 2f : -Grid * 2f, -Grid * 0.5f),
                tailSize
            );
        }

        var ribbon = UiElements.Image("Ribbon", panel, KitShapes.Ribbon(color), Rgba.White);
        ribbon.Type = ImageType.Sliced;
        ribbon.RaycastTarget = false;
        ribbon.Rect.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 0.5f),
            new(0f, -Grid),
            new(Grid * 2f, 120f)
        );
        var text = WorldText(ribbon.Rect, title, TitleTextSize);
        text.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(0f, ButtonLip * 0.5f),
            new(-Margin * 2f, -ButtonLip - Grid)
        );
        text.Entity.Name = "Title";
        return (ribbon, text);
    }

    /// <summary>A thick button coloured by its meaning, with a label, an icon or both.</summary>
    public static KitButton Button(
        UiRect parent,
        string? label,
        ButtonColor color,
        float width = 420f,
        float height = 140f,
        string? icon = null,
        string name = "Button"
    )
    {
        var face = UiElements.Image(
            name,
            parent,
            KitShapes.ButtonFace(color.Face()),
            Rgba.White,
            width,
            height
        );
        face.Type = ImageType.Sliced;
        var button = face.Entity.Add(new Button { Interactable = color != ButtonColor.Disabled });
        face.Entity.Add(
            new ButtonLook
            {
                Button = button,
                Face = face,
                Color = color.Face(),
            }
        );

        var inner = UiElements.Stretched("Content", face.Rect);
        inner.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new(0f, ButtonLip * 0.5f),
            new(-Margin, -ButtonLip - Grid)
        );

        Image? iconImage = null;
        Text? text = null;
        var iconSize = MathF.Min(height - ButtonLip - Grid * 2f, 110f);
        if (icon is not null)
        {
            iconImage = Icon(inner, icon, iconSize);
            if (label is not null)
                iconImage.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(iconSize, iconSize));
        }

        if (label is not null)
        {
            text = WorldText(inner, label, MathF.Min(TitleTextSize, height * 0.4f));
            var left = icon is null ? 0f : iconSize + Grid;
            text.Rect.Place(
                Vector2.Zero,
                Vector2.One,
                new(0.5f, 0.5f),
                new(left * 0.5f, 0f),
                new(-left, 0f)
            );
            text.Entity.Name = "Label";
        }

        return new KitButton(button, face, text, iconImage);
    }

    /// <summary>An icon image that keeps its shape.</summary>
    public static Image Icon(UiRect parent, string name, float size)
    {
        var image = UiElements.Image(
            $"Icon {name}",
            parent,
            Icons.Get(name, size),
            Rgba.White,
            size,
            size
        );
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>How far a counter's icon reaches out past the left end of a pill of this height.</summary>
    public static float CounterIconOverhang(float height) =>
        height * CounterIconScale * 0.5f - Grid;

    /// <summary>
    /// A pill counter over the world: a dark pill with the amount in white, the icon overlapping its left end, and
    /// optionally a green "+" at its right end.
    /// </summary>
    public static KitCounter Counter(
        UiRect parent,
        string icon,
        string amount,
        bool withAdd,
        float width = 300f,
        float height = 76f
    )
    {
        var pill = UiElements.Image("Counter", parent, KitShapes.Pill(), Rgba.White, width, height);
        pill.Type = ImageType.Sliced;
        var iconSize = height * CounterIconScale;
        var iconImage = Icon(pill.Rect, icon, iconSize);
        iconImage.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            new(Grid, 0f),
            new(iconSize, iconSize)
        );

        var addSize = height + Grid;
        var text = WorldText(pill.Rect, amount, height * 0.62f);
        var right = withAdd ? addSize * 0.5f + Grid : Grid * 2f;
        var left = iconSize * 0.5f + Grid * 2f;
        text.Rect.Place(
            Vector2.Zero,
            Vector2.One,
            new(0.5f, 0.5f),
            new((left - right) * 0.5f, 0f),
            new(-left - right, 0f)
        );
        text.Entity.Name = "Amount";

        KitButton? add = null;
        if (withAdd)
        {
            add = Button(pill.Rect, null, ButtonColor.Confirm, addSize, addSize, Icons.Plus, "Add");
            add.Rect.Place(
                new(1f, 0.5f),
                new(1f, 0.5f),
                new(0.5f, 0.5f),
                new(-Grid, 0f),
                new(addSize, addSize)
            );
        }

        // The icon draws over the pill's end.
        iconImage.Rect.Transform.SetAsLastSibling();
        return new KitCounter(pill, text, iconImage, add);
    }

    /// <summary>An on/off switch: a grey track with the knob at the left, green with the knob at the right when on.</summary>
    public static Toggle Switch(UiRect parent, bool on, float width = 180f, float height = 96f)
    {
        var track = UiElements.Image(
            "Switch",
            parent,
            KitShapes.Track(Palette.Grey),
            Rgba.White,
            width,
            height
        );
        track.Type = ImageType.Sliced;
        var knobOff = UiElements.Image(
            "Knob",
            track.Rect,
            KitShapes.Knob(),
            Rgba.White,
            height - Grid,
            height - Grid
        );
        knobOff.Type = ImageType.Sliced;
        knobOff.RaycastTarget = false;
        knobOff.Rect.PinTo(UiPlace.Left, new(Grid * 0.5f, 0f), knobOff.Rect.SizeDelta);

        var onLook = UiElements.Stretched("On", track.Rect);
        var onTrack = onLook.Entity.Add(
            new Image
            {
                Sprite = KitShapes.Track(Palette.Green),
                Type = ImageType.Sliced,
                RaycastTarget = false,
            }
        );
        var knobOn = UiElements.Image(
            "Knob",
            onLook,
            KitShapes.Knob(),
            Rgba.White,
            height - Grid,
            height - Grid
        );
        knobOn.Type = ImageType.Sliced;
        knobOn.RaycastTarget = false;
        knobOn.Rect.PinTo(UiPlace.Right, new(-Grid * 0.5f, 0f), knobOn.Rect.SizeDelta);

        var toggle = track.Entity.Add(new Toggle { Checkmark = onTrack });
        toggle.SetIsOnWithoutNotify(on);
        onLook.Entity.SetActive(on);
        return toggle;
    }

    // Text of the kit: never set below the smallest size, and shrinking no further than it to fit its box.
    private static Text KitText(
        UiRect parent,
        string content,
        float size,
        Rgba colour,
        float width,
        float height
    )
    {
        var text = UiElements.Text(
            "Text",
            parent,
            content,
            Math.Max(size, MinTextSize),
            colour,
            width,
            height
        );
        text.MinFontSize = MinTextSize;
        return text;
    }
}
