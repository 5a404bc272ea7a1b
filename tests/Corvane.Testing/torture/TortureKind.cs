namespace Corvane.Testing.Torture;

/// <summary>What a torture round does to the game.</summary>
public enum TortureKind
{
    /// <summary>Kills the game process (SIGKILL) at random moments, start-up and checkpoints included.</summary>
    Kill,

    /// <summary>Damages the saved file between two lives in one of the ways of <see cref="Folders.DamageKind"/>.</summary>
    Damage,

    /// <summary>Starts a life in a data folder that cannot be written, sometimes made writable again during play.</summary>
    ReadOnly,

    /// <summary>Fills the data folder's disk during play, sometimes freeing it again.</summary>
    Full,
}
