/*
 * Checks the events that gameplay code logs by calling static AnalyticGameplay methods and reading
 * back what AnalyticsLife recorded. xUnit builds the class anew for each case, so the constructor
 * readies a fresh life and adds the gameplay analytics before the test body runs, and Dispose ends
 * it. The counters behind the events sit in static Prefs, which is why the class joins the core
 * state collection: classes in one collection do not run in parallel.
 */
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class GameplayEventTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public GameplayEventTests()
    {
        _life.Ready();
        _life.AddGameplay();
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// The id is cut at its first underscore and the part before it picks the track: roomvip_2
    /// gives roomvip. An id with no underscore is matched whole, and _table leaves an empty part,
    /// which has no track and gives null.
    /// </summary>
    [Theory]
    [InlineData("roomvip_2", "vip_table_upgrade_")]
    [InlineData("table_3", "normal_table_upgrade_")]
    [InlineData("receiptionmanager", "cashier_upgrade_")]
    [InlineData("staffmanager_0", null)]
    [InlineData("_table", null)]
    public void TrackNamesComeFromTheIdBeforeItsFirstUnderscore(string location, string? track) =>
        Assert.Equal(track, AnalyticGameplay.TrackName(location));

    [Fact]
    public void UpgradeSuccessLogsThePlainEventThenItsTrackWithAnIntegerTotal()
    {
        AnalyticGameplay.UserUpgradeSuccess("roomvip_2", "opt1", "free", 10);
        AnalyticGameplay.UserUpgradeSuccess("roomvip_2", "opt1", "free", 10);

        var records = _life.Records();
        Assert.Equal(
            [
                "user_upgrade_success",
                "vip_table_upgrade_success",
                "user_upgrade_success",
                "vip_table_upgrade_success",
            ],
            records.Select(r => r.Name)
        );
        // The plain event carries its total as the string 0, while the track event carries a
        // number that grows with each call: 1, then 2 at index 3.
        Assert.Equal("0", records[0].Parameters.GetProperty("total").GetString());
        Assert.Equal(1, records[1].Parameters.GetProperty("total").GetInt64());
        Assert.Equal(2, records[3].Parameters.GetProperty("total").GetInt64());
        // The order of the parameters is checked too, so moving one fails here even when the
        // values are right.
        Assert.Equal(
            [
                "map_id",
                "user_level",
                "playtime",
                "location",
                "type",
                "value",
                "price",
                "gem",
                "total",
                "name",
                "count",
                "day",
            ],
            records[1].Parameters.EnumerateObject().Select(p => p.Name)
        );
    }

    [Fact]
    public void UnlockSuccessCountsTodayAndEver()
    {
        // Only the lifetime count is seeded, so 4 becomes 5 in the event while today's count
        // starts from nothing and reaches 1.
        Prefs.SetInt("LIFETIME_UNLOCK_COUNT", 4);
        AnalyticGameplay.UserUnlockSuccess("table_0", "unlock", 0);

        Assert.Equal("5", _life.Records().Single().Parameters.GetProperty("count").GetString());
        Assert.Equal(1, Prefs.GetInt("TODAY_UNLOCK_COUNT"));
    }

    [Fact]
    public void SessionBackCountsTheSecondToFourthFirstMovements()
    {
        // Five starts give three events: the first logs none, the second to fourth log 1 to 3, and
        // the fifth logs none.
        for (var i = 0; i < 5; i++)
            AnalyticGameplay.GameStart();

        Assert.Equal(
            ["user_session_back_1", "user_session_back_2", "user_session_back_3"],
            _life.Names().Where(n => n.StartsWith("user_session_back_", StringComparison.Ordinal))
        );
    }
}
