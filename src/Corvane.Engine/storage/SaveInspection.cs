namespace Corvane.Engine.Storage;

/// <summary>What reading a saved file found: its records, the keys of records that failed their sum, or why it is unusable.</summary>
internal sealed class SaveInspection
{
    private SaveInspection(
        string? damage,
        Dictionary<string, PrefValue> records,
        List<string> badKeys,
        DateTimeOffset? copiedAt,
        string? notice,
        Dictionary<string, List<string>>? sets
    )
    {
        Sets = sets;
        Damage = damage;
        Records = records;
        BadKeys = badKeys;
        CopiedAt = copiedAt;
        Notice = notice;
    }

    /// <summary>Why the file as a whole cannot be used, or null when it can.</summary>
    public string? Damage { get; }

    /// <summary>The records that passed their sum.</summary>
    public Dictionary<string, PrefValue> Records { get; }

    /// <summary>Keys (as far as they could be read) of records that failed their sum.</summary>
    public List<string> BadKeys { get; }

    /// <summary>When a good copy was taken, read from its marker table.</summary>
    public DateTimeOffset? CopiedAt { get; }

    /// <summary>A notice about a repair that no life has yet lived long enough to show, read from the marker table.</summary>
    public string? Notice { get; }

    /// <summary>The entries of each named set that passed their sum; null for a file written before sets were kept.</summary>
    public Dictionary<string, List<string>>? Sets { get; }

    public bool IsWhole => Damage is null && BadKeys.Count == 0;

    public static SaveInspection Damaged(string reason) => new(reason, [], [], null, null, null);

    public static SaveInspection Read(
        Dictionary<string, PrefValue> records,
        List<string> badKeys,
        DateTimeOffset? copiedAt,
        string? notice,
        Dictionary<string, List<string>>? sets
    ) => new(null, records, badKeys, copiedAt, notice, sets);
}
