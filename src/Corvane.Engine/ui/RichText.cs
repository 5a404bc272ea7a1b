using System.Globalization;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Splits text with the tags &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;size=N&gt; and their closing tags into
/// styled runs. A tag that does not parse stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>A piece of text in one colour (null: the text's own) and size (null: the text's own, in canvas units).</summary>
    public readonly record struct Run(string Text, Rgba? Color, float? Size);

    /// <summary>The runs of a text, tags removed.</summary>
    public static List<Run> Parse(string text, bool tags = true)
    {
        var runs = new List<Run>();
        if (!tags)
        {
            runs.Add(new Run(text, null, null));
            return runs;
        }

        var colours = new Stack<Rgba>();
        var sizes = new Stack<float>();
        var current = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text[(i + 1)..close], colours, sizes, out var changes))
                {
                    if (changes)
                        Flush();
                    i = close + 1;
                    continue;
                }
            }

            current.Append(text[i]);
            i++;
        }

        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0)
                return;
            runs.Add(
                new Run(
                    current.ToString(),
                    colours.Count > 0 ? colours.Peek() : null,
                    sizes.Count > 0 ? sizes.Peek() : null
                )
            );
            current.Clear();
        }
    }

    private static bool TryTag(
        string tag,
        Stack<Rgba> colours,
        Stack<float> sizes,
        out bool changes
    )
    {
        changes = true;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"');
            if (!value.StartsWith('#') || !Rgba.TryHex(value, out var colour))
                return false;
            colours.Push(colour);
            return true;
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            if (
                !float.TryParse(
                    tag[5..].Trim('"'),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var size
                )
                || size <= 0f
            )
                return false;
            sizes.Push(size);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colours.Count > 0)
                colours.Pop();
            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            if (sizes.Count > 0)
                sizes.Pop();
            return true;
        }

        changes = false;
        return false;
    }
}
