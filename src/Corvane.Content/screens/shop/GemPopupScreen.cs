/*
 * Builds the popup of gem packs on a canvas that outlives scene changes. The shared popup builder
 * supplies window, blocker and close button, and a GemPopup on the canvas then takes charge of
 * these. Gem rows aren't made here: GemPopup gets a factory that adds one to the grid per call.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Iap;

namespace Corvane.Content.Screens.Shop;

/// <summary>The gem packs that open over any screen when a gem payment falls short.</summary>
public static class GemPopupScreen
{
    private const float CellWidth = 270f;
    private const float CellHeight = 360f;

    /// <summary>Builds the popup on its own canvas above the shop, kept across scenes.</summary>
    public static GemPopup Build()
    {
        var canvas = UiElements.Canvas("Gem popup", ShopScreen.GemSortOrder);
        canvas.Entity.KeepAcrossScenes();
        var window = PopupBuilder.Build<Popup>(
            canvas,
            new PopupLayout("Gems", "NOT ENOUGH GEMS")
            {
                RibbonColor = Palette.Violet,
                Width = 960f,
                Height = 760f,
            },
            () => new Popup { offDecreasePopupCount = true },
            out _
        );
        var close =
            window.CloseButton
            ?? throw new InvalidOperationException("The gem popup needs its close button.");
        // The builder wired the button to close the inner Popup directly. That handler is removed
        // because the button is handed to GemPopup, which also holds the window and the blocker.
        close.Button.Clicked -= window.Popup.Close;
        var text = UiKit.PanelText(
            ShopScreen.Row(window.Body, "Text", 80f),
            "Get more gems:",
            UiKit.BodyTextSize,
            860f,
            80f
        );
        text.Rect.Fill();
        // The row is one cell high, so it has room for a single line of three packs; a fourth
        // would wrap below it.
        var grid = ShopScreen.Row(window.Body, "Rows", CellHeight);
        grid.Entity.Add(
            new LayoutGroup
            {
                Direction = LayoutDirection.Grid,
                CellSize = new(CellWidth, CellHeight),
                Spacing = new(UiKit.Grid * 2f, 0f),
                ChildAlignment = TextAnchor.Top,
                Columns = 3,
            }
        );
        return canvas.Entity.Add(
            new GemPopup
            {
                _window = window.Root.Entity,
                _background = window.Blocker.Entity,
                _closeButton = close.Button,
                _gemItem = _ => ShopRows.Row(grid, ViewType.Gem, CellWidth, CellHeight),
            }
        );
    }
}
