namespace Corvane.Engine.Storage;

/// <summary>
/// The game's key-value preference store: one flat, case-sensitive key space of int, float and string values. Reads and
/// writes are in memory; the file changes only at checkpoints. Reading a key as another type gives the default.
/// </summary>
public static class Prefs
{
    private static PreferenceStore? s_store;

    /// <summary>The store in use; a memory-only one until the host opens a file.</summary>
    public static PreferenceStore Store
    {
        get => s_store ??= new PreferenceStore();
        set => s_store = value;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") =>
        Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Deletes every key except the ones named.</summary>
    public static void DeleteAll(params string[] except) => Store.DeleteAll(except);

    /// <summary>Asks for a checkpoint: the host commits the store at the end of the frame.</summary>
    public static void Save() => Store.RequestCommit();
}
