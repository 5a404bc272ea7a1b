namespace Corvane;

/// <summary>The local override file of the remote configuration, in the game's data folder.</summary>
public static class LocalFile
{
    /// <summary>The stem of the override file.</summary>
    public const string LocalConfig = "LocalConfig";

    /// <summary>The folder of the saved game, set by the host; none means there is no override file.</summary>
    public static string? DataFolder { get; set; }

    /// <summary>The override file's path, or none without a data folder.</summary>
    public static string? LocalConfigPath =>
        DataFolder is null ? null : Path.Combine(DataFolder, LocalConfig + ".json");
}
