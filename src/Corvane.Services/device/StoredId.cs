using Corvane.Engine.Scenes;

namespace Corvane.Services.Device;

/// <summary>A random id kept in a small file, made when the file is missing or holds no valid id.</summary>
public static class StoredId
{
    /// <summary>
    /// A new id. Drawn from the running world's seeded randomness when there is one, so that the same seed gives the
    /// same saved game; the ids never leave the machine, so they need only be distinct between lives of the game.
    /// </summary>
    private static string NewId()
    {
        var random = World.Current?.Random;
        if (random is null)
            return Guid.NewGuid().ToString("N");
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes).ToString("N");
    }

    /// <summary>The id in the file, or a new one saved there. A file that cannot be written gives an id for this run.</summary>
    public static string LoadOrCreate(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (Guid.TryParseExact(text, "N", out _))
                    return text;
                Log.Warning($"The id in {Path.GetFileName(path)} is damaged; a new one is made.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"{Path.GetFileName(path)} could not be read ({ex.Message}); a new id is made."
            );
        }

        var id = NewId();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            var temporary = path + ".new";
            File.WriteAllText(temporary, id);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"{Path.GetFileName(path)} could not be written ({ex.Message}); the id lasts this run only."
            );
        }

        return id;
    }
}
