namespace Corvane.Testing.Folders;

/// <summary>A new empty folder under the system's temporary folder, deleted (with any fault on it undone) when disposed.</summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>Makes the folder; the label shows in its name.</summary>
    public TempFolder(string label = "corvane")
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{label}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The full path of a file or subfolder inside.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        FolderFaults.Undo(Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A child process may still be letting go of a file; the temporary folder is cleaned by the system.
        }
    }
}
