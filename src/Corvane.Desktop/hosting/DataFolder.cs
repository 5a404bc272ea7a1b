namespace Corvane.Desktop.Hosting;

/// <summary>The folder of the saved game and the logs: the one named on the command line, or the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>Name of the log file inside the folder.</summary>
    public const string LogFileName = "corvane.log";

    /// <summary>The folder to use when none is named: $XDG_DATA_HOME/corvane, else ~/.local/share/corvane.</summary>
    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? System.IO.Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
                ".local",
                "share"
            )
            : xdg;
        return System.IO.Path.Combine(root, "corvane");
    }

    /// <summary>Makes sure the folder exists; returns a reason when it cannot be made.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception ex)
            when (ex
                    is IOException
                        or UnauthorizedAccessException
                        or ArgumentException
                        or NotSupportedException
            )
        {
            return ex.Message;
        }
    }
}
