using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Tutorials;

/// <summary>The one spotlight of the game, on a canvas above all others, kept across scenes.</summary>
public static class SpotlightScreen
{
    private const int SortOrder = 950;
    private const float Far = 20000f;
    private const float HandSize = 170f;

    /// <summary>Builds the spotlight, hidden until asked for.</summary>
    public static TutorialMask Build()
    {
        var canvas = UiElements.Canvas("Spotlight", SortOrder);
        var panel = UiElements.Stretched("Spotlight panel", canvas);
        var holeImage = UiElements.Image(
            "Hole",
            panel,
            SpotlightShapes.Square(),
            Rgba.White,
            300f,
            300f
        );
        var hole = holeImage.Rect;
        var button = hole.Entity.Add(new Button { Squash = false });

        // The dim around the hole: four pieces that stretch far beyond the screen and stop every other tap.
        Surround(hole, "Dim above", new(0f, 1f), new(1f, 1f), new(0.5f, 0f), new(Far * 2f, Far));
        Surround(hole, "Dim below", new(0f, 0f), new(1f, 0f), new(0.5f, 1f), new(Far * 2f, Far));
        Surround(hole, "Dim left", new(0f, 0f), new(0f, 1f), new(1f, 0.5f), new(Far, 0f));
        Surround(hole, "Dim right", new(1f, 0f), new(1f, 1f), new(0f, 0.5f), new(Far, 0f));

        var hand = UiKit.Icon(hole, Icons.Hand, HandSize);
        hand.Rect.Pivot = new Vector2(0.2f, 1f);
        hand.Rect.AnchoredPosition = new Vector2(0f, -20f);
        var block = UiElements.Image("Spotlight block", panel, null, Rgba.Clear, 0f, 0f);
        block.Rect.Fill();
        panel.Entity.SetActive(false);
        block.Entity.SetActive(false);
        return canvas.Entity.Add(
            new TutorialMask
            {
                _panelTutorial = panel.Entity,
                _rectMask = hole,
                _rectHand = hand.Rect,
                _buttonMask = button,
                _block = block.Entity,
                _maskImage = holeImage,
                _maskSquare = SpotlightShapes.Square(),
                _maskCircle = SpotlightShapes.Circle(),
            }
        );
    }

    private static void Surround(
        UiRect hole,
        string name,
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 size
    )
    {
        var image = UiElements.Image(
            name,
            hole,
            KitShapes.White(),
            SpotlightShapes.Dim,
            size.X,
            size.Y
        );
        image.Rect.Place(anchorMin, anchorMax, pivot, Vector2.Zero, size);
        // A tap goes to the nearest button above what it hits: without a dead button of its own, a tap on the dim
        // would reach the hole's and run the lit element's action.
        image.Entity.Add(new Button { Squash = false, Interactable = false });
    }
}
