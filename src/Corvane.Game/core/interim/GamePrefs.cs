using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The saved current map, declared as the game's preference accessors name it.</summary>
public static class GamePrefs
{
    private const string KeyCurrentMap = "CURRENT_MAP";

    /// <summary>The slot of the restaurant being played.</summary>
    public static int MapId
    {
        get => Prefs.GetInt(KeyCurrentMap, 0);
        set => Prefs.SetInt(KeyCurrentMap, value);
    }
}
