namespace Corvane;

/// <summary>The level-up icon data loaded at start-up into <see cref="GlobalValues.LevelUpDataIcon"/>.</summary>
public abstract class LevelUpDataScript { }
