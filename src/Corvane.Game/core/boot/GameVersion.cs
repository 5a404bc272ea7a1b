namespace Corvane;

/// <summary>
/// The version text of the game. A new text wipes every saved game on its first start, so it is set by hand when a
/// release must start afresh, never derived from a build number, commit or date. Owned purchases survive the wipe: the
/// store keeps them apart from the saved game's keys, and the shop learns them from the store at its next start.
/// </summary>
public static class GameVersion
{
    public const string Text = "0.1.0";
}
