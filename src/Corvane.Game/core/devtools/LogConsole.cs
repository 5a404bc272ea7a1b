/*
 * Redraws the label from the world's log history, but only on a frame where the history's version
 * differs from the one last drawn; other frames stop at that comparison.
 */
using System.Text;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The administrator's log console: the last lines of this run's log, newest at the bottom.</summary>
public sealed class LogConsole : Component
{
    /// <summary>Lines shown at once.</summary>
    public const int ShownLines = 18;

    public required Text _lines;

    private int _version = -1;

    protected override void OnUpdate()
    {
        var history = World.LogHistory;
        if (history.Version == _version)
            return;
        _version = history.Version;
        var text = new StringBuilder();
        foreach (var (level, message) in history.Lines.TakeLast(ShownLines))
        {
            // Each entry gets one row: "a\nb" shows as "a", so a long message cannot crowd out the
            // others.
            var firstLine = message.Split('\n', 2)[0];
            text.Append(
                    level == LogLevel.Info ? ""
                    : level == LogLevel.Warning ? "! "
                    : "!! "
                )
                .Append(firstLine)
                .Append('\n');
        }

        // Log text can hold angle brackets, which should show as written.
        _lines.RichTextTags = false;
        _lines.Content = text.ToString();
    }
}
