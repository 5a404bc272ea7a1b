using System.Numerics;
using System.Text.RegularExpressions;
using Corvane.Engine.Ui;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// A control as a player sees it: the words written on it, the icons drawn on it, its name and where it sits on the
/// screen. <see cref="Tappable"/> is false when something else lies over its middle or it is greyed out.
/// </summary>
internal sealed record SeenButton(
    string Name,
    IReadOnlyList<string> Words,
    IReadOnlyList<string> Icons,
    UiBox Box,
    bool Tappable,
    Selectable? Control
)
{
    private static readonly Dictionary<string, Regex> s_words = [];

    /// <summary>What lies over its middle when it cannot be tapped, for the trace.</summary>
    public string? CoveredBy { get; init; }

    /// <summary>The middle of its box, where a finger taps it.</summary>
    public Vector2 Center => Box.Center;

    /// <summary>True when any word on it, its name or an icon contains the text, ignoring case.</summary>
    public bool Says(string text) =>
        Name.Contains(text, StringComparison.OrdinalIgnoreCase)
        || Words.Any(w => w.Contains(text, StringComparison.OrdinalIgnoreCase))
        || Icons.Any(i => i.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// True when a text written on it holds the words as whole words, ignoring case ("OK" in "OK!" but not in "COOK").
    /// </summary>
    public bool SaysWord(string text)
    {
        // Every button is asked for the same few words each frame: each word's pattern is made once.
        if (!s_words.TryGetValue(text, out var pattern))
            s_words[text] = pattern = new Regex(
                $@"(^|\W){Regex.Escape(text)}(\W|$)",
                RegexOptions.IgnoreCase
            );
        return Words.Any(pattern.IsMatch);
    }

    /// <summary>True when it shows the advertisement mark, a gem or a price in real money.</summary>
    public bool Costs =>
        Icons.Any(i =>
            i.Contains("ad", StringComparison.OrdinalIgnoreCase)
                && !i.Contains("add", StringComparison.OrdinalIgnoreCase)
            || i.Contains("gem", StringComparison.OrdinalIgnoreCase)
            || i.Contains("diamond", StringComparison.OrdinalIgnoreCase)
        )
        || Words.Any(w =>
            w.Contains('$')
            || w.Contains("watch", StringComparison.OrdinalIgnoreCase)
            || w.Contains("free", StringComparison.OrdinalIgnoreCase)
                && Icons.Any(i => i.Contains("ad", StringComparison.OrdinalIgnoreCase))
        );

    public override string ToString() =>
        $"[{Name}] \"{string.Join(" | ", Words)}\" icons {string.Join(",", Icons)} at ({Center.X:0},{Center.Y:0}){(Tappable ? "" : $" covered{(CoveredBy is null ? "" : $" by {CoveredBy}")}")}";
}
