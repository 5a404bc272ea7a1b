/*
 * Checks the once-only funnel events: which names a game situation sends, in what order, and that
 * a name already sent is not sent again. The constructor brings the service up first, so events
 * reach the record file instead of waiting in the queue, and then adds the gameplay component.
 * Each case gets a new instance with fresh preferences, so no step counts as sent when it begins.
 */
using Corvane.Engine.Storage;
using Corvane.Tests;

namespace Corvane.Game.Tests.Analytics;

[Collection(CoreStateCollection.Name)]
public sealed class FunnelTests : IDisposable
{
    private readonly AnalyticsLife _life = new();

    public FunnelTests()
    {
        _life.Ready();
        _life.AddGameplay();
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Pairs an action with the names it should send. The actions are lambdas, so nothing is logged
    /// while the data is built, only once the test has set up its world.
    /// </summary>
    public static TheoryData<Action, string[]> Situations =>
        new()
        {
            {
                () =>
                {
                    // Four unlocks but three names: once the steps run out, further calls send
                    // nothing.
                    for (var i = 0; i < 4; i++)
                        AnalyticFTUE.UnlockArea();
                },
                ["FTUE4_unlock_area_1", "FTUE10_unlock_area_2", "FTUE12_unlock_area_3"]
            },
            { () => AnalyticFTUE.Booster(BoosterType.clockwork), [] },
            { () => AnalyticFTUE.Booster(BoosterType.pet), ["FTUE3_booster_pet_1"] },
            {
                () =>
                {
                    AnalyticFTUE.SelectCharacterWelcome(1);
                    AnalyticFTUE.SelectCharacterWelcome(0);
                },
                ["FTUE1_sellect_mc", "FTUE1_sellect_mc_female"]
            },
            {
                () =>
                {
                    // Argument 0 moves through the unlock steps, one per call; argument 2 goes to
                    // the upgrade step.
                    AnalyticFTUE.UpgradeNormalTable(0);
                    AnalyticFTUE.UpgradeNormalTable(0);
                    AnalyticFTUE.UpgradeNormalTable(2);
                },
                [
                    "FTUE4_unlock_normal_table_1",
                    "FTUE5_unlock_normal_table_2",
                    "FTUE7_upgrade_normal_table_1",
                ]
            },
            {
                () =>
                {
                    AnalyticFTUE.UpgradeStaff(UpgradeType.Waitress, 0);
                    AnalyticFTUE.UpgradeStaff(UpgradeType.Waitress, 0);
                    // Sends nothing, so the expected names come from the two waitress calls alone.
                    AnalyticFTUE.UpgradeStaff(UpgradeType.Kitchen, 1);
                },
                ["FTUE5_buy_waitress_1", "FTUE10_buy_waitress_2"]
            },
            { () => AnalyticFTUE.ServeVip(ItemType.Drink, default), ["FTUE13_serve_wine_1"] },
        };

    [Theory]
    [MemberData(nameof(Situations))]
    public void EachSituationSendsItsNextUnsentSteps(Action situation, string[] expected)
    {
        situation();
        Assert.Equal(expected, _life.Names());
    }

    [Fact]
    public void AnEventIsSentOnceAndCarriesPlaytime()
    {
        AnalyticFTUE.LogEvent("FTUE5_clean_1");
        AnalyticFTUE.LogEvent("FTUE5_clean_1");

        // The second call is stopped by the preference stored under the event's own name, checked
        // below.
        var record = Assert.Single(_life.Records());
        // No frame has run since the gameplay component was added, so the play time is still 0,
        // and it is sent as text.
        Assert.Equal("0", record.Parameters.GetProperty("playtime").GetString());
        Assert.Equal(1, Prefs.GetInt("FTUE5_clean_1"));
    }

    [Fact]
    public void LevelThreeOnTheInstallDayOfTheFirstMapSendsItsThreeEvents()
    {
        // A day count of 1 makes this the install day; AnalyticsLife has already set the first
        // map.
        Prefs.SetInt("LOGIN_DAY_COUNT", 1);
        AnalyticFTUE.LevelUp(3);

        Assert.Equal(
            ["FTUE10_up_level_2", "FTUE18_game_start_lv3_D0", "FTUE12_S1_level_3"],
            _life.Names()
        );
    }

    /// <summary>
    /// 700 seconds lie past all three marks (180, 300 and 600), yet each call sends only the next
    /// unsent one. The fourth call finds none left.
    /// </summary>
    [Fact]
    public void PlayMarksGoOutOnePerFrame()
    {
        AnalyticFTUE.PlayTime(700);
        Assert.Equal(["FTUE15_user_playtime_3mins"], _life.Names());
        AnalyticFTUE.PlayTime(700);
        AnalyticFTUE.PlayTime(700);
        AnalyticFTUE.PlayTime(700);

        Assert.Equal(
            [
                "FTUE15_user_playtime_3mins",
                "FTUE16_user_playtime_5mins",
                "FTUE17_user_playtime_10mins",
            ],
            _life.Names()
        );
        // Unlike the play time, the level is sent as a number; GetInt64 would throw on text.
        Assert.Equal(1, _life.Records()[0].Parameters.GetProperty("user_level").GetInt64());
    }
}
