using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Tutorials;

/// <summary>The tutorial's screen pieces: the swipe hand that shows a new player how to walk.</summary>
public static class TutorialScreens
{
    private const float HandSize = 190f;
    private const float SwipeWidth = 220f;
    private const float SwipeSeconds = 0.8f;
    private const float HandFromBottom = 420f;

    /// <summary>A hand sweeping left and right above the bottom of the screen, with its words; inactive.</summary>
    public static Entity SwipeHand(UiRect gameUi)
    {
        var root = UiElements.Rect(
            "Swipe hand",
            gameUi,
            SwipeWidth * 2f + HandSize,
            HandSize + 120f
        );
        root.Place(
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0f, HandFromBottom),
            root.SizeDelta
        );
        var label = UiKit.WorldText(root, "Hold and drag to move", UiKit.BodyTextSize, 640f, 70f);
        label.Rect.Place(
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            new Vector2(0.5f, 0f),
            Vector2.Zero,
            new Vector2(640f, 70f)
        );
        var hand = UiKit.Icon(root, Icons.Hand, HandSize);
        hand.Rect.AnchoredPosition = new Vector2(-SwipeWidth, 60f);
        Tween
            .LocalMove(hand.Transform, new Vector3(SwipeWidth, 60f, 0f), SwipeSeconds)
            .Ease(Ease.InOutSine)
            .Loops(-1, LoopStyle.Yoyo)
            .SetTarget(hand.Transform);
        root.Entity.SetActive(false);
        return root.Entity;
    }

    /// <summary>A hand that taps at whatever it is placed over, bobbing; inactive.</summary>
    public static UiRect PointingHand(UiRect gameUi)
    {
        var root = UiElements.Rect("Pointing hand", gameUi, HandSize, HandSize);
        var hand = UiKit.Icon(root, Icons.Hand, HandSize);
        hand.Rect.Pivot = new Vector2(0.2f, 1f);
        Tween
            .LocalMove(hand.Transform, new Vector3(0f, -30f, 0f), SwipeSeconds / 2f)
            .Ease(Ease.InOutSine)
            .Loops(-1, LoopStyle.Yoyo)
            .SetTarget(hand.Transform);
        root.Entity.SetActive(false);
        return root;
    }
}
