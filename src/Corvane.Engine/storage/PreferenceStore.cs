namespace Corvane.Engine.Storage;

/// <summary>
/// The values of the preference store in memory, with the set of keys changed since the last commit, and the named sets
/// kept beside the keys. A file-backed store (the save file) commits those changes in one transaction.
/// </summary>
public class PreferenceStore
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SavedSet> _sets = new(StringComparer.Ordinal);
    private readonly HashSet<(SavedSet Set, string Entry)> _dirtyEntries = [];

    /// <summary>True after <see cref="Prefs.Save"/> until the next commit.</summary>
    public bool CommitRequested { get; private set; }

    /// <summary>Number of keys.</summary>
    public int Count => _values.Count;

    /// <summary>All keys, for tools.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String
            ? v.Text ?? defaultValue
            : defaultValue;

    /// <summary>The raw stored value, if any.</summary>
    public bool TryGet(string key, out PrefValue value) => _values.TryGetValue(key, out value);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _dirty.Add(key);
    }

    public void DeleteAll(IEnumerable<string> except)
    {
        var keep = new HashSet<string>(except, StringComparer.Ordinal);
        foreach (var key in _values.Keys.ToArray())
        {
            if (!keep.Contains(key))
                DeleteKey(key);
        }
    }

    public void RequestCommit() => CommitRequested = true;

    /// <summary>
    /// True when the saved file keeps sets, or will from the next commit. A file written before sets were kept reads
    /// false until a set gains an entry or <see cref="KeepSets"/> is called, so that what it held the old way can be
    /// carried over once.
    /// </summary>
    public bool SetsKept { get; private set; }

    /// <summary>The named set, made empty on first use.</summary>
    public SavedSet Set(string name)
    {
        if (_sets.TryGetValue(name, out var set))
            return set;
        set = new SavedSet(name, OnSetChanged);
        _sets[name] = set;
        return set;
    }

    /// <summary>Makes the file keep sets from the next commit, even while every set is empty.</summary>
    public void KeepSets()
    {
        if (SetsKept)
            return;
        SetsKept = true;
        SetsTablePending = true;
    }

    /// <summary>
    /// A fingerprint of every key with its type and exact value, the same whatever order they were written in: two stores
    /// with equal checksums hold the same game, for tools that compare runs.
    /// </summary>
    public string Checksum()
    {
        var sum = 0UL;
        foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            sum = unchecked(
                sum * 1_099_511_628_211UL + (ulong)RecordChecksum.Of(key, _values[key])
            );
        // Sets count only when they hold something, so a game that never filled one keeps the fingerprint it had.
        foreach (var (name, set) in _sets.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            foreach (var entry in set.Entries.Order(StringComparer.Ordinal))
                sum = unchecked(
                    sum * 1_099_511_628_211UL + (ulong)RecordChecksum.Of(name, PrefValue.Of(entry))
                );
        }

        return sum.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the changes since the last commit. The memory store has nowhere to write and only forgets them.</summary>
    public virtual void Commit() => ClearDirty();

    /// <summary>Keys changed since the last commit, for subclasses that write them.</summary>
    protected IReadOnlyCollection<string> DirtyKeys => _dirty;

    /// <summary>Set entries added or removed since the last commit, for subclasses that write them.</summary>
    protected IReadOnlyCollection<(SavedSet Set, string Entry)> DirtySetEntries => _dirtyEntries;

    /// <summary>True when the file is to gain its table of sets at the next write.</summary>
    protected bool SetsTablePending { get; private set; }

    /// <summary>True when anything waits for the next write.</summary>
    protected bool HasChanges => _dirty.Count > 0 || _dirtyEntries.Count > 0 || SetsTablePending;

    /// <summary>Every set that holds an entry.</summary>
    protected IEnumerable<SavedSet> FilledSets => _sets.Values.Where(set => set.Entries.Count > 0);

    /// <summary>Marks a requested commit as served, whether or not its write succeeded.</summary>
    protected void ClearCommitRequest() => CommitRequested = false;

    /// <summary>Forgets the change list after a successful write.</summary>
    protected void ClearDirty()
    {
        _dirty.Clear();
        _dirtyEntries.Clear();
        SetsTablePending = false;
        CommitRequested = false;
    }

    /// <summary>Loads a value without marking it changed (used when reading a file).</summary>
    protected void Load(string key, PrefValue value) => _values[key] = value;

    /// <summary>Loads a set entry without marking it changed (used when reading a file).</summary>
    protected void LoadSetEntry(string set, string entry) => Set(set).Load(entry);

    /// <summary>Notes that the file read keeps sets.</summary>
    protected void LoadSetsKept() => SetsKept = true;

    /// <summary>The current value of a key for a subclass writing it.</summary>
    protected bool TryGetForWrite(string key, out PrefValue value) =>
        _values.TryGetValue(key, out value);

    private void Set(string key, PrefValue value)
    {
        _values[key] = value;
        _dirty.Add(key);
    }

    private void OnSetChanged(SavedSet set, string entry)
    {
        KeepSets();
        _dirtyEntries.Add((set, entry));
    }
}
