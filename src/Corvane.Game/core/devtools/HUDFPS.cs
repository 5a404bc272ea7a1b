using System.Globalization;
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The frame-rate overlay: a small window, draggable, that shows the frames per second measured over each
/// <see cref="frequency"/> seconds, green from 30, red below, yellow at 10 or less. It survives scene loads and keeps
/// measuring while hidden.
/// </summary>
public sealed class HUDFPS : Component, IDragHandler
{
    /// <summary>At or above this rate the label is green.</summary>
    public const float GoodRate = 30f;

    /// <summary>At or below this rate the label is yellow.</summary>
    public const float PoorRate = 10f;

    private static readonly Rgba s_good = Rgba.FromFloats(0f, 1f, 0f);
    private static readonly Rgba s_slow = Rgba.FromFloats(1f, 0f, 0f);
    private static readonly Rgba s_poor = Rgba.FromFloats(1f, 0.92156863f, 0.015686275f);

    /// <summary>The window behind the label.</summary>
    public required Image _window;

    /// <summary>The label that shows the rate.</summary>
    public required Text _label;

    /// <summary>Draws the overlay only when set.</summary>
    public bool render = true;

    /// <summary>The window in screen pixels from the top left: x, y, width, height.</summary>
    public Vector4 startRect = new(80f, 40f, 75f, 50f);

    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public float accum;
    public int frames;
    public Rgba color = Rgba.White;
    public string sFPS = "";

    protected override void OnFirstFrame()
    {
        var root = Transform;
        while (root.Parent is { } parent)
            root = parent;
        root.Entity.KeepAcrossScenes();
        StartRoutine(Measure());
    }

    protected override void OnUpdate()
    {
        // The time scale over the scaled delta is one over the real frame time; this form also holds while paused.
        var delta = GameTime.UnscaledDelta;
        if (delta > 0f)
            accum += 1f / delta;
        frames++;
        Draw();
    }

    private System.Collections.IEnumerator Measure()
    {
        while (true)
        {
            yield return Wait.RealSeconds(frequency);
            Sample();
        }
    }

    /// <summary>Turns the frames counted since the last sample into the shown rate and its colour.</summary>
    public void Sample()
    {
        var fps = frames > 0 ? accum / frames : 0f;
        sFPS = fps.ToString("F" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture);
        color = ColorOf(fps);
        accum = 0f;
        frames = 0;
    }

    /// <summary>The colour of a frame rate.</summary>
    public static Rgba ColorOf(float fps) =>
        fps >= GoodRate ? s_good
        : fps > PoorRate ? s_slow
        : s_poor;

    private void Draw()
    {
        // Hidden by its graphics, not its object: the overlay goes on measuring.
        _window.Enabled = render;
        _label.Enabled = render;
        if (!render)
            return;
        var rect = _window.Rect;
        rect.AnchorMin = new(0f, 1f);
        rect.AnchorMax = new(0f, 1f);
        rect.Pivot = new(0f, 1f);
        rect.SizeDelta = new(startRect.Z, startRect.W);
        rect.AnchoredPosition = new(startRect.X, -startRect.Y);
        _window.Color = updateColor ? color : Rgba.White;
        _label.Content = sFPS + " FPS\n";
    }

    void IDragHandler.OnBeginDrag(PointerEvent e) { }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!allowDrag)
            return;
        // Screen y grows downward in the window's rectangle, upward in pointer pixels.
        startRect = new Vector4(
            startRect.X + e.Delta.X,
            startRect.Y - e.Delta.Y,
            startRect.Z,
            startRect.W
        );
    }

    void IDragHandler.OnEndDrag(PointerEvent e) { }
}
