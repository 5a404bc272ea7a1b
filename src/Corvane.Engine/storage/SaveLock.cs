namespace Corvane.Engine.Storage;

/// <summary>
/// An exclusive lock on the data folder, held by an open lock file for the whole life of the game. The operating system
/// releases it when the process ends, however it ends, so a killed game never leaves the folder locked.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // EWOULDBLOCK on Linux and macOS; sharing and lock violations on Windows.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? _stream;

    private SaveLock(FileStream? stream) => _stream = stream;

    /// <summary>False when the folder could not hold a lock file (it cannot be written): nothing is written there then.</summary>
    public bool Held => _stream is not null;

    /// <summary>Takes the folder's lock, or throws <see cref="SaveFolderInUseException"/> when another copy holds it.</summary>
    public static SaveLock Acquire(string folder, string path)
    {
        try
        {
            return new SaveLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            throw new SaveFolderInUseException(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written: an existing lock file can still be locked for reading.
        }

        if (!File.Exists(path))
            return new SaveLock(null);
        try
        {
            return new SaveLock(Open(path, FileMode.Open, FileAccess.Read));
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            throw new SaveFolderInUseException(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new SaveLock(null);
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None);

    private static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult is WouldBlock or MacWouldBlock or SharingViolation or LockViolation;
}
