using System.Numerics;
using Corvane.Content.Models;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// Chunky signs over the floor ("+1.5K", "MAX", "!"): letters of rounded strokes with a dark rim behind, built in the
/// xy plane and read from -z. Each text is built once.
/// </summary>
public static class BlockText
{
    private const float Stroke = 0.22f;
    private const float Rim = 0.09f;
    private const float Depth = 0.12f;
    private const float Advance = 0.78f;
    private const float NarrowAdvance = 0.36f;

    // Strokes on a grid 0..2 wide and 0..4 high.
    private static readonly Dictionary<char, (float, float, float, float)[]> Glyphs = new()
    {
        ['0'] = [(0, 0, 2, 0), (2, 0, 2, 4), (2, 4, 0, 4), (0, 4, 0, 0)],
        ['1'] = [(1, 0, 1, 4), (1, 4, 0.3f, 3.3f), (0.3f, 0, 1.7f, 0)],
        ['2'] = [(0, 4, 2, 4), (2, 4, 2, 2), (2, 2, 0, 2), (0, 2, 0, 0), (0, 0, 2, 0)],
        ['3'] = [(0, 4, 2, 4), (2, 4, 2, 0), (2, 0, 0, 0), (0.6f, 2, 2, 2)],
        ['4'] = [(0, 4, 0, 2), (0, 2, 2, 2), (2, 4, 2, 0)],
        ['5'] = [(2, 4, 0, 4), (0, 4, 0, 2), (0, 2, 2, 2), (2, 2, 2, 0), (2, 0, 0, 0)],
        ['6'] = [(2, 4, 0, 4), (0, 4, 0, 0), (0, 0, 2, 0), (2, 0, 2, 2), (2, 2, 0, 2)],
        ['7'] = [(0, 4, 2, 4), (2, 4, 0.8f, 0)],
        ['8'] = [(0, 0, 2, 0), (2, 0, 2, 4), (2, 4, 0, 4), (0, 4, 0, 0), (0, 2, 2, 2)],
        ['9'] = [(2, 2, 0, 2), (0, 2, 0, 4), (0, 4, 2, 4), (2, 4, 2, 0), (2, 0, 0, 0)],
        ['+'] = [(0, 2, 2, 2), (1, 1, 1, 3)],
        ['/'] = [(0, 0, 2, 4)],
        ['S'] =
        [
            (2, 4, 0.5f, 4),
            (0, 3.5f, 0, 2.5f),
            (0.5f, 2, 1.5f, 2),
            (2, 1.5f, 2, 0.5f),
            (1.5f, 0, 0, 0),
        ],
        ['-'] = [(0, 2, 2, 2)],
        ['.'] = [(0.5f, 0, 0.5f, 0.05f)],
        ['!'] = [(0.5f, 1.3f, 0.5f, 4), (0.5f, 0, 0.5f, 0.05f)],
        ['K'] = [(0, 0, 0, 4), (0, 1.8f, 2, 4), (0.7f, 2.5f, 2, 0)],
        ['M'] = [(0, 0, 0, 4), (0, 4, 1, 2), (1, 2, 2, 4), (2, 4, 2, 0)],
        ['A'] = [(0, 0, 1, 4), (1, 4, 2, 0), (0.45f, 1.6f, 1.55f, 1.6f)],
        ['X'] = [(0, 0, 2, 4), (0, 4, 2, 0)],
        ['B'] =
        [
            (0, 0, 0, 4),
            (0, 4, 1.6f, 4),
            (1.6f, 4, 1.6f, 2),
            (0, 2, 2, 2),
            (2, 2, 2, 0),
            (2, 0, 0, 0),
        ],
        ['T'] = [(0, 4, 2, 4), (1, 4, 1, 0)],
        ['Q'] = [(0, 0, 2, 0), (2, 0, 2, 4), (2, 4, 0, 4), (0, 4, 0, 0), (1.2f, 0.8f, 2.2f, -0.3f)],
    };

    /// <summary>The mesh of a text, centred on x and standing on y = 0; unknown characters leave a gap.</summary>
    public static Mesh Get(string text, Rgba color) =>
        ModelCache.Get($"Block text {text} {color}", () => Build(text, color), shade: false);

    /// <summary>The mesh of a passing text (an amount), built anew and not kept, so that amounts do not pile up.</summary>
    public static Mesh Make(string text, Rgba color) => Build(text, color).ToMesh($"Text {text}");

    /// <summary>
    /// A setter that shows passing texts on a renderer, each built anew (<see cref="Make"/>) but only when the text
    /// changes, so that a label told the same value every frame builds nothing.
    /// </summary>
    public static Action<string> Setter(MeshRenderer renderer, Rgba color)
    {
        string? shown = null;
        return text =>
        {
            if (text == shown)
                return;
            shown = text;
            renderer.Mesh = Make(text, color);
        };
    }

    /// <summary>A fresh builder of a text, centred on x and standing on y = 0.</summary>
    public static MeshBuilder Build(string text, Rgba color)
    {
        var face = new MeshBuilder();
        var rim = new MeshBuilder();
        // Bright letters get the dark outline of text over the world; dark letters on a panel get a light one.
        var rimColor = color == Palette.Ink ? Palette.White : Palette.Ink;
        var x = 0f;
        foreach (var c in text)
        {
            var narrow = c is '.' or '!' or '1';
            if (Glyphs.TryGetValue(c, out var strokes))
            {
                foreach (var (x0, y0, x1, y1) in strokes)
                {
                    face.Add(
                        StrokeMesh(
                            x + x0 * 0.25f,
                            y0 * 0.25f,
                            x + x1 * 0.25f,
                            y1 * 0.25f,
                            Stroke,
                            0f,
                            color
                        )
                    );
                    rim.Add(
                        StrokeMesh(
                            x + x0 * 0.25f,
                            y0 * 0.25f,
                            x + x1 * 0.25f,
                            y1 * 0.25f,
                            Stroke + Rim * 2f,
                            Depth * 0.6f,
                            Palette.Ink
                        )
                    );
                }
            }

            x += narrow ? NarrowAdvance : Advance;
        }

        var width = x - (Advance - 0.5f);
        return face.Add(rim).Translate(-width / 2f, Stroke / 2f + Rim, 0f);
    }

    private static MeshBuilder StrokeMesh(
        float x0,
        float y0,
        float x1,
        float y1,
        float thickness,
        float back,
        Rgba color
    )
    {
        var from = new Vector2(x0, y0);
        var to = new Vector2(x1, y1);
        var length = Vector2.Distance(from, to) + thickness;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        var middle = (from + to) / 2f;
        return Shapes
            .RoundedBox(new Vector3(length, thickness, Depth), thickness * 0.35f, color)
            .Transform(
                Matrix4x4.CreateRotationZ(angle)
                    * Matrix4x4.CreateTranslation(middle.X, middle.Y, back)
            );
    }
}
