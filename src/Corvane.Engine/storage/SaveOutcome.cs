namespace Corvane.Engine.Storage;

/// <summary>What opening the saved game found.</summary>
public enum SaveOutcome
{
    /// <summary>No saved game yet: a new one was started.</summary>
    Fresh,

    /// <summary>The saved game was whole and was loaded.</summary>
    Loaded,

    /// <summary>The saved game was damaged or missing and the last good copy was loaded.</summary>
    RestoredFromCopy,

    /// <summary>Some records were unreadable; the rest was loaded and those records were taken from the good copy where it had them.</summary>
    RecordsRepaired,

    /// <summary>The saved game was damaged and no good copy could be read: a new game was started.</summary>
    Lost,
}
