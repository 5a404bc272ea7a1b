namespace Corvane.Engine.Storage;

/// <summary>
/// A named set of texts kept in the saved file apart from the preference keys: deleting keys never touches it, and a
/// checkpoint commits its changes in the same transaction as theirs. Reads and writes are in memory, as for keys.
/// </summary>
public sealed class SavedSet
{
    private readonly HashSet<string> _entries = new(StringComparer.Ordinal);
    private readonly Action<SavedSet, string> _changed;

    internal SavedSet(string name, Action<SavedSet, string> changed)
    {
        Name = name;
        _changed = changed;
    }

    /// <summary>The set's name in the file.</summary>
    public string Name { get; }

    /// <summary>The entries, in no particular order.</summary>
    public IReadOnlyCollection<string> Entries => _entries;

    public bool Contains(string entry) => _entries.Contains(entry);

    /// <summary>Adds an entry; the next checkpoint writes it.</summary>
    public void Add(string entry)
    {
        if (_entries.Add(entry))
            _changed(this, entry);
    }

    /// <summary>Removes an entry; the next checkpoint deletes it.</summary>
    public void Remove(string entry)
    {
        if (_entries.Remove(entry))
            _changed(this, entry);
    }

    /// <summary>Puts an entry read from the file, without marking it changed.</summary>
    internal void Load(string entry) => _entries.Add(entry);
}
