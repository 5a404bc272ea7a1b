using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>Rows for popup bodies: a line of controls side by side, an icon with its amount, a progress track.</summary>
public static class RowKit
{
    /// <summary>A row of a given height whose children line up side by side, centred.</summary>
    public static UiRect Row(UiRect parent, string name, float height, float spacing = UiKit.Margin)
    {
        var row = UiElements.Rect(name, parent, 800f, height);
        row.Entity.Add(new LayoutElement { PreferredHeight = height });
        row.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Horizontal,
                Spacing = new(spacing, 0f),
                ChildAlignment = TextAnchor.Center,
            }
        );
        return row;
    }

    /// <summary>An icon with an amount beside it, in a cell of the given width.</summary>
    public static Text Amount(
        UiRect row,
        string icon,
        string name,
        float width,
        float height,
        Rgba? colour = null
    )
    {
        var cell = UiElements.Rect(name, row, width, height);
        var image = UiKit.Icon(cell, icon, height);
        image.Rect.PinTo(UiPlace.Left, Vector2.Zero, new(height, height));
        var text = UiKit.PanelText(
            cell,
            "0",
            UiKit.BodyTextSize,
            width - height - UiKit.Grid,
            height
        );
        text.Alignment = TextAnchor.Left;
        text.Rect.PinTo(
            UiPlace.Left,
            new(height + UiKit.Grid, 0f),
            new(width - height - UiKit.Grid, height)
        );
        if (colour is { } c)
            text.Color = c;
        text.Entity.Name = name + " amount";
        return text;
    }

    /// <summary>A sunken track with a fill that grows from the left.</summary>
    public static Image Track(UiRect parent, string name, float width, float height, Rgba fill)
    {
        var track = UiElements.Image(
            name,
            parent,
            KitShapes.Track(Palette.PanelWell),
            Rgba.White,
            width,
            height
        );
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var bar = UiElements.Image("Fill", track.Rect, KitShapes.Track(fill), Rgba.White);
        bar.Rect.Fill(UiKit.Grid * 0.5f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>Dark text on a panel that takes a whole row.</summary>
    public static Text Line(
        UiRect parent,
        string content,
        float height,
        float size = UiKit.BodyTextSize
    )
    {
        var row = UiElements.Rect("Line", parent, 800f, height);
        row.Entity.Add(new LayoutElement { PreferredHeight = height });
        var text = UiKit.PanelText(row, content, size, 800f, height);
        text.Rect.Fill();
        return text;
    }
}
