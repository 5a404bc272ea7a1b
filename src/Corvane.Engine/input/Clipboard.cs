namespace Corvane.Engine.Input;

/// <summary>The system clipboard as the game sees it: the host copies what is put here to the desktop's own.</summary>
public sealed class Clipboard
{
    /// <summary>The text last put on the clipboard by the game.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Raised with the new text each time the game copies something.</summary>
    public event Action<string>? Copied;

    /// <summary>Puts a text on the clipboard.</summary>
    public void Copy(string text)
    {
        Text = text;
        Copied?.Invoke(text);
    }
}
