using System.Text.Json;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// This run's and today's counts of one feature's steps. Today's record is saved under its key and starts again on a new
/// login day; this run's record lives for the process.
/// </summary>
public sealed class StepCounts(string todayKey, int subjects, int steps)
{
    private readonly CountEventData _sessionData = CountEventData.Zeroed(subjects, steps);
    private CountEventData? _todayData;

    /// <summary>Builds or reloads today's record (a new day always starts from zero).</summary>
    public void Login(bool isNewDay)
    {
        if (!isNewDay && Prefs.HasKey(todayKey))
        {
            if (_todayData is not null)
                return;
            if (Read() is { } saved)
            {
                _todayData = saved;
                return;
            }
        }

        _todayData = CountEventData.Zeroed(subjects, steps);
    }

    /// <summary>Counts one step of a subject; answers (this run's count, today's count).</summary>
    public (int Session, int Today) Add(int subject, int step)
    {
        // Without a login first, today starts from what is saved (the boot's login normally comes before any step).
        _todayData ??=
            (Prefs.HasKey(todayKey) ? Read() : null) ?? CountEventData.Zeroed(subjects, steps);
        var today = _todayData.array[subject].values;
        var session = _sessionData.array[subject].values;
        today[step]++;
        session[step]++;
        return (session[step], today[step]);
    }

    /// <summary>Writes today's record when it exists.</summary>
    public void Save()
    {
        if (_todayData is not null)
            Prefs.SetString(todayKey, JsonSerializer.Serialize(_todayData));
    }

    private CountEventData? Read()
    {
        try
        {
            var data = JsonSerializer.Deserialize<CountEventData>(Prefs.GetString(todayKey, ""));
            return data is not null && data.array.Count > 0 && data.Fits(subjects, steps)
                ? data
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
