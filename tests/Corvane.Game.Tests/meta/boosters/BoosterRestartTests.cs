/*
 * Plays three lives on one data folder: boosters are claimed on map 0, map 1 is opened, then map 0
 * again. Only the files in that folder and the returned text pass from one life to the test or the
 * next life. Each life builds the same scene with a manual clock set to a chosen number of seconds
 * after Start, so the time away is exact.
 */
using System.Globalization;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;
using Corvane.Testing.Time;

namespace Corvane.Tests.Meta.Boosters;

/// <summary>Running boosters across real restarts: they resume by the wall clock on their own map and nowhere else.</summary>
public sealed class BoosterRestartTests
{
    private static readonly DateTimeOffset Start = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ARunningBoosterResumesWithItsTimeLeftOnItsMapAndLeaksIntoNoOther()
    {
        using var folder = new TempFolder();
        Life.Run(ClaimAndPlay30Seconds, folder.Path);

        // Back 60 s later on another restaurant: nothing of the first one's boosters.
        var elsewhere = Life.Run(ReopenAnotherMap, folder.Path);
        Assert.Equal("stack 0; vehicle -1; records 0; errors 0", elsewhere);

        // Both boosters last 120 s and were played for 30, so 90 are left; the 60 s away are not
        // taken off. Going to the other map in between also shows that it did not overwrite these
        // records.
        var back = Life.Run(ReopenItsMap, folder.Path);
        Assert.Equal("stack 5; vehicle 3; records 2; left 90 90; errors 0", back);
    }

    /// <summary>
    /// Builds a full scene for one life on the given map and clock time. The caller owns the
    /// returned game and has to dispose it.
    /// </summary>
    private static HeadlessGame Game(
        string dataDir,
        int mapId,
        double secondsLater,
        out BoosterManager manager
    )
    {
        var clock = new ManualClock(Start.AddSeconds(secondsLater));
        var game = new HeadlessGame(dataDir, new WorldOptions { WallClock = clock });
        new Entity("remote config").Add(new RemoteConfig());
        GamePrefs.MapId = mapId;
        var root = new Entity("restaurant");
        var player = new Entity("player", root).Add(
            new MainCharacterController
            {
                Rules = new PlayerRules(),
                RotateTransform = root.Transform,
            }
        );
        new Entity("controller", root).Add(
            new GameController
            {
                _mainCamera = new Entity("camera", root).Add(new Engine.Graphics.Camera()),
                _mainCharacter = player,
                _mainCanvas = new Entity("canvas", root).Add(new Engine.Ui.Canvas()),
                _safeArea = root.Transform,
                _gameUI = root,
            }
        );
        manager = new Entity("boosters", root).Add(
            new BoosterManager
            {
                _speedBooster = BoosterAreaPrefabs.SpeedTimer,
                _clockworkBooster = BoosterAreaPrefabs.ClockworkTimer,
                _stackBooster = BoosterAreaPrefabs.StackTimer,
                _petBooster = BoosterAreaPrefabs.PetTimer,
            }
        );
        // Saved boosters are restored on onMCReady, so the event is raised last, when the scene is
        // complete and has run one frame.
        game.Step();
        GameEvents.onMCReady.Raise();
        return game;
    }

    private static void ClaimAndPlay30Seconds(string dataDir)
    {
        using var game = Game(dataDir, 0, 0, out _);
        var player = GameController.Instance!.MainCharacter.Transform;
        BoosterAreaPrefabs.StackTimer(player).Init(0);
        BoosterAreaPrefabs.SpeedTimer(player).Init(3);
        // 30 * 60 frames are 30 seconds at 60 frames a second.
        game.Step(30 * 60);
        // Called after the 30 seconds have been played, since a record written earlier would hold
        // more time left.
        game.World.Checkpoint();
    }

    private static string ReopenAnotherMap(string dataDir) => Reopen(dataDir, 1, 60);

    private static string ReopenItsMap(string dataDir) => Reopen(dataDir, 0, 60);

    private static string Reopen(string dataDir, int mapId, int awaySeconds)
    {
        // The clock counts from Start, so the 30 seconds played are added to the time away: 30 +
        // 60 opens this life at 90 s.
        using var game = Game(dataDir, mapId, 30 + awaySeconds, out var manager);
        var records = manager.BoosterSaveData.BoosterDatas;
        // Rounding hides small frame errors, and the invariant culture keeps the text the same on
        // every machine.
        var left = string.Join(
            " ",
            records.Select(r => Math.Round(r.CurrentTimer).ToString(CultureInfo.InvariantCulture))
        );
        return $"stack {GlobalValues.mcBonusStack}; vehicle {GlobalValues.currentSupplySpeedId}; records {records.Count}; "
            + (records.Count > 0 ? $"left {left}; " : "")
            + $"errors {game.LogSink.Errors}";
    }
}
