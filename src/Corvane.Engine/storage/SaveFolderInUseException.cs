namespace Corvane.Engine.Storage;

/// <summary>Thrown when another running copy of the game holds the data folder; the message is meant for the player.</summary>
public sealed class SaveFolderInUseException(string folder)
    : Exception(
        $"Another copy of Corvane is already running with the data folder {folder}. Close it, or start with another --data-dir."
    )
{
    /// <summary>The folder that is in use.</summary>
    public string Folder { get; } = folder;
}
