namespace Corvane;

/// <summary>
/// The version text of the game. A new text wipes every saved game on its first start, purchases included, so it is
/// set by hand when a release must start afresh, never derived from a build number, commit or date.
/// </summary>
public static class GameVersion
{
    public const string Text = "0.1.0";
}
