namespace Corvane.Engine.Scenes;

/// <summary>
/// Stable integer ids for names (animator parameters, material properties), so that hot code passes ints instead of
/// strings. The same name gives the same id in every run; the name of an id can be looked up again.
/// </summary>
public static class NameId
{
    private static readonly Dictionary<int, string> s_names = [];

    /// <summary>The id of a name (32-bit FNV-1a of its UTF-16 code units).</summary>
    public static int Of(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 16777619u;
        }

        var id = unchecked((int)hash);
        lock (s_names)
            s_names.TryAdd(id, name);
        return id;
    }

    /// <summary>The name an id was made from, or null when no such name was seen.</summary>
    public static string? NameOf(int id)
    {
        lock (s_names)
            return s_names.GetValueOrDefault(id);
    }
}
