namespace Corvane.Engine.Storage;

/// <summary>
/// The values of the preference store in memory, with the set of keys changed since the last commit. A file-backed store
/// (the save file) commits those changes in one transaction.
/// </summary>
public class PreferenceStore
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);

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
        return sum.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the changes since the last commit. The memory store has nowhere to write and only forgets them.</summary>
    public virtual void Commit()
    {
        _dirty.Clear();
        CommitRequested = false;
    }

    /// <summary>Keys changed since the last commit, for subclasses that write them.</summary>
    protected IReadOnlyCollection<string> DirtyKeys => _dirty;

    /// <summary>Marks a requested commit as served, whether or not its write succeeded.</summary>
    protected void ClearCommitRequest() => CommitRequested = false;

    /// <summary>Forgets the change list after a successful write.</summary>
    protected void ClearDirty()
    {
        _dirty.Clear();
        CommitRequested = false;
    }

    /// <summary>Loads a value without marking it changed (used when reading a file).</summary>
    protected void Load(string key, PrefValue value) => _values[key] = value;

    /// <summary>The current value of a key for a subclass writing it.</summary>
    protected bool TryGetForWrite(string key, out PrefValue value) =>
        _values.TryGetValue(key, out value);

    private void Set(string key, PrefValue value)
    {
        _values[key] = value;
        _dirty.Add(key);
    }
}
