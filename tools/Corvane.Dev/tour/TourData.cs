using Corvane.Dev.Common;

namespace Corvane.Dev.Tour;

/// <summary>The throwaway data folder of one tour life: made fresh, and removed with everything in it once the life ends.</summary>
internal static class TourData
{
    /// <summary>A new, empty data folder under the temporary folder.</summary>
    public static string Fresh() => DataDirectory.Resolve(null, "tour");

    /// <summary>Removes a folder made by <see cref="Fresh"/>; one already gone, or still held, is left as it is.</summary>
    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
