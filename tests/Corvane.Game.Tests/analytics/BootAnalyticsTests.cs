/*
 * Boots the real start scene repeatedly over one temporary folder and compares the events and
 * login counts left behind. Each start goes through Life.Run with a static method that takes the
 * folder, so a start can know about earlier ones only through the files there. Boot returns the
 * names of all records in the file, while LoginCounts opens a game without loading the boot scene
 * and just reads the preferences, which adds no login.
 */
using System.Text.Json;
using Corvane.Content;
using Corvane.Content.Boot;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Services.Analytics;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;
using Corvane.Testing.Time;

namespace Corvane.Game.Tests.Analytics;

/// <summary>The real boot scene over a data folder, each start a life of its own.</summary>
public sealed class BootAnalyticsTests
{
    /// <summary>
    /// A fixed date, because logins are counted by the day of the month and must not depend on when
    /// the tests run.
    /// </summary>
    private static readonly DateTimeOffset s_firstDay = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void FirstStartLogsTheInstallFunnelInOrderAndLaterStartsRepeatNoOnceOnlyEvent()
    {
        using var folder = new TempFolder();
        var first = Life.Run(FirstDay, folder.Path);
        // The first start ends on the welcome flow's greeting.
        Assert.Equal(
            [
                "FTUE_new_user_install",
                "game_loading",
                "FTUE1_loading_start",
                "FTUE1_loading_end",
                "FTUE1_first_tab_continue_show",
            ],
            first.Where(IsStartEvent)
        );
        Assert.Equal([1, 1], Life.Run(LoginCounts, folder.Path));

        // The record file grows from start to start, so the first start's records are skipped to
        // leave those of the second.
        var second = Life.Run(FirstDay, folder.Path).Skip(first.Length).ToArray();
        Assert.Equal(["game_loading"], second.Where(IsStartEvent));
        Assert.Equal([1, 2], Life.Run(LoginCounts, folder.Path));

        // The counts (day, login within the day) go from 1, 1 to 1, 2 on a second start the same
        // day, and to 2, 1 on the next day.
        Life.Run(NextDay, folder.Path);
        Assert.Equal([2, 1], Life.Run(LoginCounts, folder.Path));
    }

    [Fact]
    public void InstallEventCarriesItsIdsAndPlaytimeAsText()
    {
        using var folder = new TempFolder();
        Life.Run(FirstDay, folder.Path);
        var install = ReadRecords(folder.Path)
            .First(r => r.GetProperty("name").GetString() == "FTUE_new_user_install");
        var parameters = install.GetProperty("parameters");
        Assert.Equal(
            ["adid", "idfv", "playtime"],
            parameters.EnumerateObject().Select(p => p.Name)
        );
        Assert.Equal(JsonValueKind.String, parameters.GetProperty("playtime").ValueKind);
    }

    /// <summary>
    /// Keeps the funnel and loading events, so other records in the file do not disturb the
    /// comparison.
    /// </summary>
    private static bool IsStartEvent(string name) =>
        name.StartsWith("FTUE", StringComparison.Ordinal) || name == "game_loading";

    private static string[] FirstDay(string dir) => Boot(dir, s_firstDay);

    private static string[] NextDay(string dir) => Boot(dir, s_firstDay.AddDays(1));

    private static string[] Boot(string dir, DateTimeOffset now)
    {
        LocalFile.DataFolder = dir;
        using (
            var game = new HeadlessGame(dir, new WorldOptions { WallClock = new ManualClock(now) })
        )
        {
            var booted = false;
            // Subscribed before the scene loads, so an early completion is not missed.
            GameEvents.InitComplete += () => booted = true;
            GameContent.Install(game.World);
            game.World.LoadScene(BootScene.Address);
            // At most 600 frames, so a boot that hangs ends in the failure message below instead
            // of an endless loop.
            for (var i = 0; i < 600 && !booted; i++)
                game.Step();
            game.Step(3);
            Assert.True(booted, "The boot did not reach its map step.");
        }

        // Read only after the game has been disposed, when the run can add nothing more to the
        // file.
        return [.. ReadRecords(dir).Select(r => r.GetProperty("name").GetString() ?? "")];
    }

    private static int[] LoginCounts(string dir)
    {
        using var game = new HeadlessGame(dir);
        return [Prefs.GetInt("LOGIN_DAY_COUNT"), Prefs.GetInt("LOGIN_COUNT_INDAY")];
    }

    /// <summary>
    /// Clone detaches each element from its JsonDocument, so it stays usable on its own.
    /// </summary>
    private static List<JsonElement> ReadRecords(string dir) =>
        [
            .. File.ReadAllLines(Path.Combine(dir, LocalAnalytics.FileName))
                .Select(line => JsonDocument.Parse(line).RootElement.Clone()),
        ];
}
