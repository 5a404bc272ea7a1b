using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>
/// The rows a window's body stacks (its vertical layout gives each its height) and the centred line of controls a row
/// holds, a margin apart: the claim buttons under a reward, the stars of a card.
/// </summary>
public static class KitRows
{
    /// <summary>The usual width of a row, before the body's layout stretches it.</summary>
    public const float RowWidth = 800f;

    /// <summary>A row of a body at a fixed height.</summary>
    public static UiRect Row(UiRect body, string name, float height, float width = RowWidth)
    {
        var row = UiElements.Rect(name, body, width, height);
        row.Entity.Add(new LayoutElement { PreferredHeight = height });
        return row;
    }

    /// <summary>Lays an element's children side by side, centred, a margin apart.</summary>
    public static LayoutGroup CentredLine() =>
        new()
        {
            Direction = LayoutDirection.Horizontal,
            Spacing = new(UiKit.Margin, 0f),
            ChildAlignment = TextAnchor.Center,
        };

    /// <summary>The centred line of buttons filling a row.</summary>
    public static UiRect ButtonBlock(UiRect row)
    {
        var buttons = UiElements.Stretched("Button block", row);
        buttons.Entity.Add(CentredLine());
        return buttons;
    }
}
