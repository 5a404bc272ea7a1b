namespace Corvane;

/// <summary>
/// Plain messages for the player about the game itself (a save restored from its copy, a folder that cannot be
/// written). Any code may post one; the notice strip shows them in turn over every scene.
/// </summary>
public static class PlayerNotices
{
    private static readonly Queue<string> s_waiting = new();

    /// <summary>Notices not shown yet.</summary>
    public static int Waiting => s_waiting.Count;

    /// <summary>Posts a notice; the same text twice in a row is shown once.</summary>
    public static void Show(string message)
    {
        if (
            string.IsNullOrWhiteSpace(message)
            || (s_waiting.Count > 0 && s_waiting.Last() == message)
        )
            return;
        s_waiting.Enqueue(message);
    }

    /// <summary>The next notice to show, if any.</summary>
    public static bool TryTake(out string message) => s_waiting.TryDequeue(out message!);
}
