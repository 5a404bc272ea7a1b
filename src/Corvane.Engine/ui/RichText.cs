/*
 * Scans text once from left to right, gathering characters into a buffer that becomes a run
 * whenever a valid tag or the end is reached. IsTag decides whether a bracketed piece is a tag,
 * and only then does Apply change the open styles, so the two must accept the same forms. Colours
 * and sizes sit on separate stacks, so "a<size=20>b</size>c" gives a, b at 20, then c unstyled.
 */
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
                if (close > i && IsTag(text[(i + 1)..close]))
                {
                    // Flush reads the tops of the stacks, so the text before the tag must go out
                    // before Apply changes them.
                    Flush();
                    Apply(text[(i + 1)..close], colours, sizes);
                    i = close + 1;
                    continue;
                }
            }

            // Only this one character is taken as text, so in "1 < 2 <size=20>" the later tag is
            // still found.
            current.Append(text[i]);
            i++;
        }

        Flush();
        return runs;

        void Flush()
        {
            // Neighbouring tags leave no empty run between them; empty text gives no runs here,
            // but one when tags are off.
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

    private static bool IsTag(string tag)
    {
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"');
            return value.StartsWith('#') && Rgba.TryHex(value, out _);
        }

        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            return TrySize(tag, out _);
        return tag.Equals("/color", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/size", StringComparison.OrdinalIgnoreCase);
    }

    private static void Apply(string tag, Stack<Rgba> colours, Stack<float> sizes)
    {
        // Relies on IsTag having passed the tag: the last branch can only be "/size". A closing
        // tag with nothing open is dropped without effect.
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            colours.Push(Rgba.Hex(tag[6..].Trim('"')));
        else if (TrySize(tag, out var size))
            sizes.Push(size);
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            colours.TryPop(out _);
        else
            sizes.TryPop(out _);
    }

    private static bool TrySize(string tag, out float size)
    {
        // Zero, negative and NaN sizes are refused, so such tags stay visible as text.
        size = 0f;
        return tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(
                tag[5..].Trim('"'),
                NumberStyles.Float,
                CultureInfo.InvariantCulture,
                out size
            )
            && size > 0f;
    }
}
