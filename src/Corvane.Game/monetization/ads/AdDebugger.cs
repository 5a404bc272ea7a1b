namespace Corvane;

/// <summary>
/// The ad service's debugger: a panel listing each ad format and whether one is loaded or showing. The game's ad test
/// tools open it; the screen that draws it listens here.
/// </summary>
public static class AdDebugger
{
    /// <summary>Raised each time someone asks for the debugger.</summary>
    public static event Action? Opened;

    /// <summary>Opens the debugger.</summary>
    public static void Open() => Opened?.Invoke();
}
