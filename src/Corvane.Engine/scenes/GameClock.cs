namespace Corvane.Engine.Scenes;

/// <summary>The wall clock in local time, supplied by the host so that tests can move it.</summary>
public static class GameClock
{
    /// <summary>Local date and time now.</summary>
    public static DateTime Now =>
        (World.Current?.WallClock ?? TimeProvider.System).GetLocalNow().DateTime;

    /// <summary>Universal time now.</summary>
    public static DateTimeOffset UtcNow =>
        (World.Current?.WallClock ?? TimeProvider.System).GetUtcNow();
}
