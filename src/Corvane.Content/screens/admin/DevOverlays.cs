/*
 * Builds three developer tools out of kit widgets and hands each back as the entity that carries
 * it. The frame-rate window and the log console make their own canvas, while the camera panel
 * hangs under a canvas the caller supplies. Each builder lays out its widgets first, then adds the
 * component that drives them, because that component holds references to them. Buttons that call
 * the component are wired last. Building the camera panel also changes shared game state through
 * GlobalValues.
 */
using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Admin;

/// <summary>
/// What the administrator panel opens: the frame-rate overlay, the log console and the camera tuning panel. Each call
/// makes a fresh one.
/// </summary>
public static class DevOverlays
{
    /// <summary>Above everything else, the house ads included.</summary>
    public const int OverlaySortOrder = 2100;

    private const float SliderWidth = 560f;
    private const float SliderHeight = 60f;

    /// <summary>The draggable frame-rate window, on a canvas of its own that lives across scenes.</summary>
    public static Entity FrameRate()
    {
        // The HUDFPS component goes on the canvas entity and not on the window, so the returned
        // entity holds both the drawing and its driver. Its startRect repeats the 150 by 100 size
        // given to the window here; change the two together.
        var canvas = UiElements.Canvas("Frame rate", OverlaySortOrder);
        var window = UiElements.Image(
            "Window",
            canvas,
            KitShapes.ButtonFace(Rgba.White),
            Rgba.White,
            150f,
            100f
        );
        window.Type = ImageType.Sliced;
        var label = UiElements.Text("Label", window.Rect, "", UiKit.MinTextSize, Palette.Ink);
        label.Rect.Fill(UiKit.Grid * 0.5f);
        label.Color = Palette.Ink;
        label.Alignment = TextAnchor.Center;
        label.Weight = FontWeight.Bold;
        // Drags on the window reach the overlay, which sits above it.
        canvas.Entity.Add(
            new HUDFPS
            {
                _window = window,
                _label = label,
                startRect = new Vector4(80f, 40f, 150f, 100f),
            }
        );
        return canvas.Entity;
    }

    /// <summary>The log console: the last lines of the log on a dark strip, with a close button.</summary>
    public static Entity LogConsole()
    {
        var canvas = UiElements.Canvas("Log console", OverlaySortOrder);
        var strip = UiElements.Image("Console", canvas, null, Palette.Dim.WithAlpha(0.85f));
        // Anchored to both bottom corners with a width of 0, the strip spans the canvas. It starts
        // 160 above the bottom edge and is 760 tall, so its top is at 920.
        strip.Rect.Place(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, 160f), new(0f, 760f));
        var lines = UiElements.Text("Lines", strip.Rect, "", UiKit.MinTextSize - 4f, Rgba.White);
        lines.Rect.Fill(UiKit.Margin);
        lines.Color = Rgba.White;
        // Text is held to the bottom edge, so a log shorter than the strip sits at its foot and
        // grows upwards.
        lines.Alignment = TextAnchor.BottomLeft;
        strip.Entity.Add(new LogConsole { _lines = lines });
        var close = UiKit.Button(
            strip.Rect,
            null,
            ButtonColor.Close,
            96f,
            96f,
            Icons.Close,
            "Close"
        );
        close.Rect.PinTo(UiPlace.TopRight, new(-UiKit.Grid, -UiKit.Grid), new(96f, 96f));
        // The whole canvas goes, not only the strip, so no empty canvas is left behind.
        // World.Current is read at the click, not when the console is built; with no current world
        // the click does nothing.
        close.Button.Clicked += () => World.Current?.Destroy(canvas.Entity);
        return canvas.Entity;
    }

    /// <summary>The camera tuning panel: distance and the two angles, reset and close (which stores the record).</summary>
    public static Entity CameraSettings(UiRect canvas)
    {
        var root = UiElements.Rect("Camera settings", canvas, 900f, 720f);
        root.PinTo(UiPlace.Bottom, new(0f, 200f), new(900f, 720f));
        var panel = UiKit.Panel(root, 900f, 720f);
        panel.Rect.Fill();
        UiKit.Ribbon(panel.Rect, "CAMERA", Palette.TitleRibbon);
        var distance = LabelledSlider(panel.Rect, "Distance", 8f, 30f, 170f);
        var angleX = LabelledSlider(panel.Rect, "Tilt", 20f, 80f, 40f);
        var angleY = LabelledSlider(panel.Rect, "Turn", 0f, 90f, -90f);
        // The sliders must exist before this component, and the component before the two buttons,
        // whose clicks are bound to its methods.
        var settings = root.Entity.Add(
            new UICameraSettings
            {
                _distance = distance,
                _angleX = angleX,
                _angleY = angleY,
            }
        );
        var reset = UiKit.Button(panel.Rect, "Reset", ButtonColor.Plain, 320f, 120f, name: "Reset");
        reset.Rect.AnchoredPosition = new(-190f, -260f);
        reset.Button.Clicked += settings.ResetValues;
        var close = UiKit.Button(
            panel.Rect,
            "Close",
            ButtonColor.Confirm,
            320f,
            120f,
            name: "Close"
        );
        close.Rect.AnchoredPosition = new(190f, -260f);
        close.Button.Clicked += settings.Close;
        // This static flag is cleared while the panel is being built, before the caller receives
        // the entity, so call the method only when the panel is to open at once.
        GlobalValues.playerMovable = false;
        return root.Entity;
    }

    /// <summary>
    /// Builds one row, with name, track and value text sharing the same y. The callers step y by
    /// 130 (170, 40, -90), which leaves 70 free between rows of height 60. The returned UISlider
    /// sits on the track entity beside the Slider it wraps.
    /// </summary>
    private static UISlider LabelledSlider(UiRect panel, string name, float min, float max, float y)
    {
        var label = UiKit.PanelText(panel, name, UiKit.BodyTextSize, 220f, SliderHeight);
        label.Alignment = TextAnchor.Left;
        label.Rect.AnchoredPosition = new(-300f, y);
        var track = UiElements.Image(
            name,
            panel,
            KitShapes.Track(Palette.Grey),
            Rgba.White,
            SliderWidth,
            SliderHeight
        );
        track.Type = ImageType.Sliced;
        track.Rect.AnchoredPosition = new(90f, y);
        var fill = UiElements.Image("Fill", track.Rect, KitShapes.Track(Palette.Green), Rgba.White);
        fill.Type = ImageType.Sliced;
        // The fill lies over the track, so it must not take pointer hits: the Slider is on the
        // track's entity.
        fill.RaycastTarget = false;
        // Both anchors are on the left edge and the size is zero, so the fill starts with no width
        // but at the full height of the track.
        fill.Rect.Place(new(0f, 0f), new(0f, 1f), new(0f, 0.5f), Vector2.Zero, Vector2.Zero);
        var value = UiKit.PanelText(panel, "", UiKit.MinTextSize, 140f, SliderHeight);
        value.Rect.AnchoredPosition = new(380f, y);
        var slider = track.Entity.Add(
            new Slider
            {
                MinValue = min,
                MaxValue = max,
                Fill = fill.Rect,
            }
        );
        return track.Entity.Add(new UISlider { _slider = slider, _value = value });
    }
}
