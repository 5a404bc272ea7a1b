using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Copies texts to the system clipboard, which the host mirrors.</summary>
public static class ClipboardExtension
{
    /// <summary>Puts a text on the clipboard of the running game; with no game running nothing happens.</summary>
    public static void CopyToClipboard(this string str) => World.Current?.Clipboard.Copy(str);
}
