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

    /// <summary>
    /// Random clicks, double clicks, drags, keys, resizes and pauses on every screen; after each burst the screens must
    /// close (or end by waiting), the currencies stay whole numbers at or above zero, and the player walk again.
    /// </summary>
    Input,

    /// <summary>
    /// Every outside service failing, slow or offline, a mutated remote configuration, and the clock moved forward and
    /// back over midnight and a month's end; once the services are back the game must have gone on without an error.
    /// </summary>
    Services,
}
