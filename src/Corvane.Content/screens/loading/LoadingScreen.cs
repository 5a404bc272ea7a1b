using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Loading;

/// <summary>
/// The loading screen: a warm full-screen card with the game's sign, a bar that fills with a coin riding its end, and
/// the percentage. It is a root canvas above everything and lives for the whole run.
/// </summary>
public static class LoadingScreen
{
    /// <summary>Drawing order above every other canvas.</summary>
    public const int SortOrder = 1000;

    /// <summary>The shop sign's size in canvas units, the first icon a launch draws.</summary>
    public const float SignSize = 420f;

    private const float BarWidth = 760f;
    private const float BarHeight = 72f;
    private const float CoinSize = 120f;
    private const float SignDrop = 0.7f;
    private const float SignSway = 2.4f;

    /// <summary>The loading screen's parts.</summary>
    public sealed record Parts(UiRect Root, UILoadingScene Screen, UIProgressBar Bar);

    /// <summary>Builds the loading screen, shown.</summary>
    public static Parts Build()
    {
        var root = UiElements.Canvas("Loading", SortOrder);
        root.Entity.Add(new Image { Color = Rgba.Hex("#FFD66B") });

        var glow = UiElements.Image(
            "Glow",
            root,
            KitShapes.Well(),
            Rgba.Hex("#FFE7A3"),
            980f,
            980f
        );
        glow.Type = ImageType.Sliced;
        glow.Rect.AnchoredPosition = new(0f, 240f);
        glow.RaycastTarget = false;
        var sign = UiKit.Icon(root, Icons.Shop, SignSize);
        sign.Rect.AnchoredPosition = new(0f, 330f);
        Swing(sign);
        var title = UiKit.WorldText(root, "CORVANE", 140f, 960f, 180f);
        title.Rect.AnchoredPosition = new(0f, 20f);
        title.OutlineWidth = 12f;
        var subtitle = UiKit.PanelText(
            root,
            "Your restaurant is opening",
            UiKit.BodyTextSize,
            900f,
            70f
        );
        subtitle.Rect.AnchoredPosition = new(0f, -100f);

        var track = UiElements.Image("Bar", root, KitShapes.Track(Rgba.Hex("#C99A3E")), Rgba.White);
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        track.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0.5f),
            new(0f, 420f),
            new(BarWidth, BarHeight)
        );
        var fill = UiElements.Image("Fill", track.Rect, KitShapes.Track(Palette.Green), Rgba.White);
        fill.Rect.Fill(UiKit.Grid * 0.5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var coin = UiKit.Icon(track.Rect, Icons.Coin, CoinSize);
        coin.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0.5f, 0.5f),
            Vector2.Zero,
            new(CoinSize, CoinSize)
        );
        var percent = UiKit.WorldText(track.Rect, "0%", UiKit.BodyTextSize, 300f, 70f);
        percent.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 1f),
            new(0f, -UiKit.Grid * 2f),
            new(300f, 70f)
        );

        var bar = root.Entity.Add(
            new UIProgressBar
            {
                _progress = fill,
                _icon = coin.Rect,
                _iconRange = new Vector2(UiKit.Grid, BarWidth - UiKit.Grid),
                _textAmount = percent,
            }
        );
        var screen = root.Entity.Add(new UILoadingScene { _progressBar = bar });
        return new Parts(root, screen, bar);
    }

    // The shop sign drops in and then sways on its hooks while the game loads.
    private static void Swing(Image sign)
    {
        var animator = sign.Entity.Add(new UiAnimator());
        animator.With(
            new UiClip(
                "Enter",
                SignDrop,
                t => new UiPose(
                    Vector2.One,
                    new Vector2(0f, 160f * (1f - Ease(t / SignDrop))),
                    t / SignDrop
                )
            ),
            new UiClip(
                "Sway",
                SignSway,
                t => new UiPose(
                    new Vector2(1f + 0.03f * MathF.Sin(t / SignSway * MathF.Tau)),
                    new Vector2(0f, 8f * MathF.Sin(t / SignSway * MathF.Tau)),
                    1f
                )
            )
        );
        sign.Entity.Add(
            new SkeletonGraphicAnimChanger
            {
                _animation = animator,
                _startAnim = "Enter",
                _endAnim = "Sway",
            }
        );
    }

    // Overshoots a little and settles, as a hanging sign does.
    private static float Ease(float t) =>
        1f - MathF.Pow(1f - t, 3f) + 0.12f * MathF.Sin(t * MathF.PI);
}
