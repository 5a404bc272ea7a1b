using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>Breaks styled runs into lines for a width, measured in canvas units with the game's typeface.</summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the line's largest font size.</summary>
    public const float LineHeight = 1.2f;

    public List<Line> Lines { get; } = [];

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    /// <summary>The sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Some word was longer than the line and had to be broken between its characters.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Lays out runs at a base size times <paramref name="scale"/>; a width of infinity never wraps.</summary>
    public static TextLayout Build(
        List<RichText.Run> runs,
        float baseSize,
        float scale,
        FontWeight weight,
        float maxWidth,
        float lineSpacing
    )
    {
        var layout = new TextLayout();
        var face = UiFonts.Face(weight);
        using var font = new SKFont(face, 1f);
        var line = new Line();
        var x = 0f;
        var pendingSpace = new List<Piece>();

        foreach (var run in runs)
        {
            var size = (run.Size ?? baseSize) * scale;
            font.Size = size;
            var spaceWidth = font.MeasureText(" ");
            var parts = run.Text.Replace("\r\n", "\n").Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    EndLine(size);
                }

                foreach (var token in Tokens(parts[p]))
                {
                    if (token == " ")
                    {
                        pendingSpace.Add(new Piece(" ", x, size, run.Color, spaceWidth));
                        x += spaceWidth;
                        continue;
                    }

                    var width = font.MeasureText(token);
                    if (x + width > maxWidth && line.Pieces.Count > 0)
                    {
                        // Spaces at a wrap point vanish with it.
                        x -= pendingSpace.Sum(static s => s.Width);
                        pendingSpace.Clear();
                        EndLine(size);
                    }

                    if (width > maxWidth)
                    {
                        // A word longer than the line is broken by characters so nothing is cut off.
                        layout.BrokeWord = true;
                        foreach (var chunk in Split(token, font, maxWidth))
                        {
                            var chunkWidth = font.MeasureText(chunk);
                            if (x + chunkWidth > maxWidth && line.Pieces.Count > 0)
                                EndLine(size);
                            Place(chunk, size, run.Color, chunkWidth);
                        }

                        continue;
                    }

                    Place(token, size, run.Color, width);
                }
            }
        }

        EndLine(baseSize * scale);
        return layout;

        void Place(string text, float size, Rgba? colour, float width)
        {
            foreach (var space in pendingSpace)
                line.Pieces.Add(space);
            pendingSpace.Clear();
            line.Pieces.Add(new Piece(text, x, size, colour, width));
            line.Width = x + width;
            line.MaxSize = MathF.Max(line.MaxSize, size);
            x += width;
        }

        void EndLine(float fallbackSize)
        {
            pendingSpace.Clear();
            if (line.MaxSize <= 0f)
                line.MaxSize = fallbackSize;
            line.Height = line.MaxSize * LineHeight * lineSpacing;
            layout.Lines.Add(line);
            layout.Width = MathF.Max(layout.Width, line.Width);
            layout.Height += line.Height;
            line = new Line();
            x = 0f;
        }
    }

    private static IEnumerable<string> Tokens(string text)
    {
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ')
                continue;
            if (i > start)
                yield return text[start..i];
            yield return " ";
            start = i + 1;
        }

        if (start < text.Length)
            yield return text[start..];
    }

    private static IEnumerable<string> Split(string word, SKFont font, float maxWidth)
    {
        var start = 0;
        for (var end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && font.MeasureText(word[start..end]) > maxWidth)
            {
                yield return word[start..(end - 1)];
                start = end - 1;
            }
        }

        if (start < word.Length)
            yield return word[start..];
    }

    /// <summary>One line: pieces with their x offsets, its width and height.</summary>
    public sealed class Line
    {
        public List<Piece> Pieces { get; } = [];
        public float Width { get; set; }
        public float Height { get; set; }
        public float MaxSize { get; set; }
    }

    /// <summary>A word or space at an x offset in a size and colour.</summary>
    public readonly record struct Piece(string Text, float X, float Size, Rgba? Color, float Width);
}
