using System.Globalization;
using Corvane.Engine.Storage;

namespace Corvane.Dev.Torture;

/// <summary>
/// What each checkpoint was about to write, play time and cash, noted in a file of the data folder just before the
/// commit. The next life finds the moment it loaded among the notes and checks that the cash is the cash of that
/// moment: play that comes back whole must bring its cash with it. A note that cannot be written removes the file, so
/// that a gap never passes for a mismatch.
/// </summary>
internal sealed class CashLedger(string dataDir)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "torture-ledger.txt";

    private const double SamePlay = 1e-4;

    private readonly string _path = Path.Combine(dataDir, FileName);

    /// <summary>Notes the moment a checkpoint is about to commit.</summary>
    public void Note(PreferenceStore store)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{RealGameSubject.StoredPlay(store):R} {RealGameSubject.StoredCash(store):R}\n"
        );
        try
        {
            File.AppendAllText(_path, line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Forget();
        }
    }

    /// <summary>
    /// Why the loaded store's cash is not the cash noted for its play time, or null when it is, or when no note
    /// speaks of that moment.
    /// </summary>
    public string? Mismatch(PreferenceStore store)
    {
        if (!File.Exists(_path))
            return null;
        var play = RealGameSubject.StoredPlay(store);
        var cash = RealGameSubject.StoredCash(store);
        var noted = new List<double>();
        foreach (var line in File.ReadLines(_path))
        {
            var parts = line.Split(' ');
            // A line cut short by a kill is no note.
            if (
                parts.Length != 2
                || !double.TryParse(parts[0], CultureInfo.InvariantCulture, out var p)
                || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out var c)
            )
                continue;
            if (Math.Abs(p - play) <= SamePlay)
                noted.Add(c);
        }

        if (noted.Count == 0 || noted.Contains(cash))
            return null;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"the saved game came back at {play:F2} s of play with {cash:R} cash, but that moment was saved with {string.Join(" or ", noted.Distinct())}"
        );
    }

    private void Forget()
    {
        try
        {
            File.Delete(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot even lose a file cannot take a commit either.
        }
    }
}
