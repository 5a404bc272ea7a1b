namespace Corvane;

/// <summary>
/// A configuration record with a rule its values must keep. A remote, cached or local text that would break the rule
/// is not taken: the record keeps the values it had.
/// </summary>
public interface ICheckedRecord
{
    /// <summary>Why the record's values cannot be used, or null when they can.</summary>
    string? Problem { get; }
}
