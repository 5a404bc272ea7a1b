namespace Corvane.Dev.Tour;

/// <summary>
/// One picture of the tour: a name, how a fresh life gets to the moment (a scene opened directly, or a new game that
/// the bot plays until something shows), and what is done there before the picture is taken.
/// </summary>
internal sealed record TourStop(
    string Name,
    string? Scene,
    Func<TourMoment, bool>? Until,
    Action<TourMoment>? Then,
    double MostMinutes
)
{
    /// <summary>Game minutes a played stop waits for its moment before it is given up.</summary>
    public const double DefaultMinutes = 6;

    /// <summary>A registered scene opened on its own.</summary>
    public static TourStop Of(string scene) => new($"scene-{scene}", scene, null, null, 0);

    /// <summary>A new game that the bot plays until the moment holds, optionally followed by one more thing.</summary>
    public static TourStop Played(
        string name,
        Func<TourMoment, bool> until,
        Action<TourMoment>? then = null,
        double mostMinutes = DefaultMinutes
    ) => new(name, null, until, then, mostMinutes);
}
