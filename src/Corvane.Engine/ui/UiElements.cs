using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Short ways to make UI entities: a canvas, a bare element, an image, a text.</summary>
public static class UiElements
{
    /// <summary>A root canvas covering the play area.</summary>
    public static UiRect Canvas(string name, int sortOrder = 0, bool active = true)
    {
        var entity = new Entity(name, null, active);
        var rect = entity.Add(new UiRect());
        rect.Fill();
        entity.Add(new Canvas { SortOrder = sortOrder });
        return rect;
    }

    /// <summary>An element under a parent, centred, of a given size.</summary>
    public static UiRect Rect(
        string name,
        UiRect parent,
        float width = 100f,
        float height = 100f,
        bool active = true
    )
    {
        var entity = new Entity(name, parent.Entity, active);
        var rect = entity.Add(new UiRect());
        rect.SizeDelta = new(width, height);
        return rect;
    }

    /// <summary>An element stretched over its parent, inset by a margin.</summary>
    public static UiRect Stretched(string name, UiRect parent, float inset = 0f, bool active = true)
    {
        var rect = Rect(name, parent, 0f, 0f, active);
        rect.Fill(inset);
        return rect;
    }

    /// <summary>An image element; a flat colour when the sprite is null.</summary>
    public static Image Image(
        string name,
        UiRect parent,
        Sprite? sprite,
        Rgba color,
        float width = 100f,
        float height = 100f
    )
    {
        var rect = Rect(name, parent, width, height);
        var image = rect.Entity.Add(new Image { Sprite = sprite, Color = color });
        if (sprite is { HasBorder: true })
            image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A text element.</summary>
    public static Text Text(
        string name,
        UiRect parent,
        string content,
        float fontSize,
        Rgba color,
        float width = 400f,
        float height = 80f
    )
    {
        var rect = Rect(name, parent, width, height);
        return rect.Entity.Add(
            new Text
            {
                Content = content,
                FontSize = fontSize,
                Color = color,
            }
        );
    }
}
