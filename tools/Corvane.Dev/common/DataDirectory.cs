namespace Corvane.Dev.Common;

/// <summary>The data folder a dev command plays in: the one named, or a fresh one under the temporary folder.</summary>
internal static class DataDirectory
{
    public static string Resolve(string? named, string purpose) =>
        named is not null
            ? Path.GetFullPath(named)
            : Directory.CreateTempSubdirectory($"corvane-{purpose}-").FullName;
}
