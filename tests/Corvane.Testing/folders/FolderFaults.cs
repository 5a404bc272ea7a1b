using System.Diagnostics;

namespace Corvane.Testing.Folders;

/// <summary>
/// Makes a data folder read-only or full, for real: the game's own writes fail as they would for a player. As root,
/// whom permissions do not stop, a read-only bind mount (or, where mounting is not allowed, the immutable flag) and a
/// small memory file system are used; otherwise the folder's permissions (filling then needs root and mounting).
/// </summary>
public static class FolderFaults
{
    private const string Filler = "zz-filler.bin";
    private const long FullSlackBytes = 256 * 1024;
    private const long Page = 4096;
    private const long MountSlackBytes = 64 * 1024;
    private static readonly Dictionary<string, Fault> s_faults = [];

    private static readonly Lazy<bool> s_canMount = new(ProbeMount);

    /// <summary>True when <see cref="Fill"/> can work here.</summary>
    public static bool CanFill => s_canMount.Value;

    /// <summary>
    /// Makes the folder and every file in it unwritable. Call it while no process has a file there open for writing (as
    /// between two lives of the game); <see cref="MakeWritable"/> works at any time.
    /// </summary>
    public static void MakeReadOnly(string folder)
    {
        var fault = Get(folder);
        if (fault.ReadOnly)
            return;
        if (Environment.IsPrivilegedProcess && !s_canMount.Value)
        {
            SetImmutable(folder, fault, on: true);
        }
        else if (Environment.IsPrivilegedProcess)
        {
            if (!fault.BindMounted)
            {
                Command.Run("mount", "--bind", folder, folder);
                fault.BindMounted = true;
            }

            Command.Run("mount", "-o", "remount,bind,ro", folder, folder);
        }
        else
        {
            fault.Modes.Clear();
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Append(folder))
            {
                var mode = GetMode(entry);
                fault.Modes[entry] = mode;
                SetMode(
                    entry,
                    mode
                        & ~(
                            UnixFileMode.UserWrite
                            | UnixFileMode.GroupWrite
                            | UnixFileMode.OtherWrite
                        )
                );
            }
        }

        fault.ReadOnly = true;
    }

    /// <summary>Undoes <see cref="MakeReadOnly"/> while the folder stays in use.</summary>
    public static void MakeWritable(string folder)
    {
        var fault = Get(folder);
        if (!fault.ReadOnly)
            return;
        if (fault.BindMounted)
            Command.Run("mount", "-o", "remount,bind,rw", folder, folder);
        SetImmutable(folder, fault, on: false);
        foreach (var (entry, mode) in fault.Modes)
        {
            if (Path.Exists(entry))
                SetMode(entry, mode);
        }

        fault.Modes.Clear();
        fault.ReadOnly = false;
    }

    /// <summary>
    /// Moves the folder's files onto a small file system of its own, so that <see cref="Fill"/> can later fill it while the
    /// game runs. Call it while nothing has the folder open.
    /// </summary>
    public static void UseSmallDisk(string folder, long freeBytes = FullSlackBytes)
    {
        if (!CanFill)
            throw new NotSupportedException("Filling a folder needs root.");
        var fault = Get(folder);
        if (fault.Tmpfs)
            return;
        var staged = Stage(folder);
        // Files take whole pages, and the copy back must fit before the free bytes are counted.
        var bytes = Directory
            .EnumerateFiles(staged)
            .Sum(f => (new FileInfo(f).Length + Page - 1) / Page * Page);
        var size = bytes + MountSlackBytes + freeBytes;
        Command.Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", folder);
        fault.Tmpfs = true;
        Unstage(staged, folder);
    }

    /// <summary>
    /// Leaves no free byte in the folder. Works while the game runs once <see cref="UseSmallDisk"/> has been called,
    /// otherwise call it while nothing has the folder open.
    /// </summary>
    public static void Fill(string folder)
    {
        UseSmallDisk(folder);
        using var filler = new FileStream(
            Path.Combine(folder, Filler),
            FileMode.Append,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 0
        );
        var block = new byte[16 * 1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // The file system is full now.
        }

        // What a smaller write could still take is taken too.
        try
        {
            while (true)
            {
                filler.Write(block, 0, 512);
            }
        }
        catch (IOException)
        {
            // Not a byte left.
        }
    }

    /// <summary>Gives back the space that <see cref="Fill"/> took, while the folder stays in use.</summary>
    public static void FreeSpace(string folder)
    {
        var filler = Path.Combine(folder, Filler);
        if (File.Exists(filler))
            File.Delete(filler);
    }

    /// <summary>Undoes every fault on the folder, keeping the files that are in it now.</summary>
    public static void Undo(string folder)
    {
        Fault? fault;
        lock (s_faults)
        {
            if (!s_faults.Remove(Path.GetFullPath(folder), out fault))
                return;
        }

        if (fault.ReadOnly && !fault.BindMounted)
        {
            foreach (var (entry, mode) in fault.Modes)
            {
                if (Path.Exists(entry))
                    SetMode(entry, mode);
            }
        }

        SetImmutable(folder, fault, on: false);
        if (fault.BindMounted)
            Unmount(folder);
        if (fault.Tmpfs)
        {
            FreeSpace(folder);
            var staged = Stage(folder);
            Unmount(folder);
            foreach (var file in Directory.EnumerateFiles(folder))
                File.Delete(file);
            Unstage(staged, folder);
        }
    }

    private static UnixFileMode GetMode(string path) =>
        OperatingSystem.IsWindows()
            ? throw new PlatformNotSupportedException("Folder faults need a Unix file system.")
            : File.GetUnixFileMode(path);

    private static void SetMode(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Folder faults need a Unix file system.");
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>Sets or clears the immutable flag, which stops root too, on the folder and its files.</summary>
    private static void SetImmutable(string folder, Fault fault, bool on)
    {
        if (on)
        {
            fault.Immutable.Clear();
            fault.Immutable.AddRange(Directory.EnumerateFiles(folder));
            fault.Immutable.Add(folder);
            foreach (var entry in fault.Immutable)
            {
                if (!Command.TryRun("chattr", "+i", entry))
                    throw new NotSupportedException(
                        "A folder cannot be made read-only for root here: neither mounting nor the immutable flag is allowed."
                    );
            }

            return;
        }

        foreach (var entry in Enumerable.Reverse(fault.Immutable))
            Command.TryRun("chattr", "-i", entry);
        fault.Immutable.Clear();
    }

    /// <summary>True when this process may mount a file system (root with the right to mount).</summary>
    private static bool ProbeMount()
    {
        if (!Environment.IsPrivilegedProcess || !Command.Exists("mount"))
            return false;
        var probe = Path.Combine(Path.GetTempPath(), $"corvane-mount-probe-{Guid.NewGuid():N}");
        Directory.CreateDirectory(probe);
        try
        {
            if (!Command.TryRun("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe))
                return false;
            Command.TryRun("umount", probe);
            return true;
        }
        finally
        {
            Directory.Delete(probe);
        }
    }

    private static Fault Get(string folder)
    {
        var key = Path.GetFullPath(folder);
        lock (s_faults)
        {
            if (!s_faults.TryGetValue(key, out var fault))
                s_faults[key] = fault = new Fault();
            return fault;
        }
    }

    private static void Unmount(string folder)
    {
        if (!Command.TryRun("umount", folder))
            Command.Run("umount", "-l", folder);
    }

    private static string Stage(string folder)
    {
        var staged = Path.Combine(Path.GetTempPath(), $"corvane-staged-{Guid.NewGuid():N}");
        Directory.CreateDirectory(staged);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (Path.GetFileName(file) != Filler)
                File.Copy(file, Path.Combine(staged, Path.GetFileName(file)));
        }

        return staged;
    }

    private static void Unstage(string staged, string folder)
    {
        foreach (var file in Directory.EnumerateFiles(staged))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        Directory.Delete(staged, recursive: true);
    }

    private sealed class Fault
    {
        public bool ReadOnly;
        public bool BindMounted;
        public bool Tmpfs;
        public readonly List<string> Immutable = [];
        public readonly Dictionary<string, UnixFileMode> Modes = [];
    }

    private static class Command
    {
        public static bool Exists(string name) =>
            (Environment.GetEnvironmentVariable("PATH") ?? "")
                .Split(':')
                .Any(dir => File.Exists(Path.Combine(dir, name)));

        public static void Run(params string[] args)
        {
            if (!TryRun(args, out var error))
                throw new InvalidOperationException($"'{string.Join(' ', args)}' failed: {error}");
        }

        public static bool TryRun(params string[] args) => TryRun(args, out _);

        private static bool TryRun(string[] args, out string error)
        {
            var start = new ProcessStartInfo(args[0])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var arg in args.Skip(1))
                start.ArgumentList.Add(arg);
            using var process =
                Process.Start(start) ?? throw new InvalidOperationException(args[0]);
            error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
