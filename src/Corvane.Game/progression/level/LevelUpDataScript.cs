namespace Corvane;

/// <summary>The level-up icon data loaded at start-up into <see cref="GlobalValues.LevelUpDataIcon"/>.</summary>
public class LevelUpDataScript
{
    /// <summary>One entry per unlock kind that a level may list.</summary>
    public List<LevelUpData> Unlock = [];

    /// <summary>The first entry of that kind, or none.</summary>
    public LevelUpData? GetData(LevelUpUnlockType type) => Unlock.Find(d => d.Type == type);
}
