using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>Pieces the recipe and menu screens share: keyed popups that open as they are made, and scrolling grids.</summary>
public static class RecipeScreenParts
{
    /// <summary>Registers a popup under its key; each instance is built under the asking UI and opens at once.</summary>
    public static void Keyed(AssetRegistry registry, string key, Func<UiRect, PopupParts> build) =>
        registry.RegisterPrefab(
            key,
            parent =>
            {
                var host =
                    parent?.Get<UiRect>()
                    ?? throw new InvalidOperationException(
                        $"The popup '{key}' is made under the UI."
                    );
                var parts = build(host);
                parts.Popup.destroyOnClose = true;
                parts.Popup.Open();
                return parts.Root.Entity;
            }
        );

    /// <summary>A window built by the popup kit whose close button destroys it.</summary>
    public static PopupParts Window(UiRect canvas, PopupLayout layout) =>
        PopupBuilder.Build<Popup>(canvas, layout, () => new Popup { destroyOnClose = true }, out _);

    /// <summary>
    /// A masked, scrolling viewport filling a rect, with a content column anchored at its top left that its owner
    /// sizes; returns the content.
    /// </summary>
    public static (UiRect Content, ScrollView Scroll) Scroller(UiRect area, string name)
    {
        var viewport = UiElements.Stretched($"{name} view", area);
        viewport.Entity.Add(new UiMask());
        viewport.Entity.Add(new Image { Color = Engine.Graphics.Rgba.White.WithAlpha(0f) });
        var content = UiElements.Rect($"{name} content", viewport);
        content.Place(new(0f, 1f), new(1f, 1f), new(0f, 1f), Vector2.Zero, new(0f, 100f));
        var scroll = viewport.Entity.Add(new ScrollView { Content = content, Viewport = viewport });
        return (content, scroll);
    }

    /// <summary>A three-a-row grid of cards in a content rect, growing downwards.</summary>
    public static void Grid(UiRect content, float cellWidth, float cellHeight)
    {
        content.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(cellWidth, cellHeight),
                Spacing = new(UiKit.Grid * 2f, UiKit.Grid * 2f),
                ChildAlignment = TextAnchor.Top,
                Columns = 3,
            }
        );
    }

    /// <summary>A fixed-height row in a window's body.</summary>
    public static UiRect Row(UiRect body, string name, float height) =>
        KitRows.Row(body, name, height, 100f);
}
