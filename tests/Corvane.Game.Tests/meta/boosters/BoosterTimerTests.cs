/*
 * Drives boosters with fixed frames and a manual wall clock. Scene builds the player, controller
 * and booster manager; onMCReady must then be raised, as that is when saved boosters are restored,
 * and only afterwards are new ones claimed with Init. Effects are read from GlobalValues and
 * records from the manager's save data. A restart is played by destroying the scene, moving the
 * clock and building the scene again.
 */
using Corvane.Content.Prefabs.Boosters;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Testing.Time;

namespace Corvane.Tests.Meta.Boosters;

/// <summary>Running boosters: their effects come and go exactly, they survive a restart on the wall clock, and the free rule.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BoosterTimerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly ManualClock _clock = new();
    private readonly CoreLife _life;
    /// <summary>
    /// Set by Scene, so a test has to call Scene before it uses the player.
    /// </summary>
    private MainCharacterController _player = null!;

    public BoosterTimerTests()
    {
        _life = new CoreLife(_clock);
        // These values are static and outlive a test, so they are set to the idle state that the
        // effects are measured against; -1 means no vehicle.
        GamePrefs.MapId = 0;
        GlobalValues.mcBonusStack = 0;
        GlobalValues.npcBonusWorkSpeed = 0f;
        GlobalValues.isClockwork = false;
        GlobalValues.currentSupplySpeedId = -1;
    }

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Can be called again within a test to play a restart, which replaces _player. Player,
    /// controller and boosters hang under one root, so destroying that root removes them together.
    /// </summary>
    private BoosterManager Scene()
    {
        _life.AddRemoteConfig();
        var root = new Entity("scene");
        _player = new Entity("player", root).Add(
            new MainCharacterController
            {
                Rules = new PlayerRules(),
                RotateTransform = root.Transform,
            }
        );
        new Entity("controller", root).Add(
            new GameController
            {
                _mainCamera = new Entity("camera").Add(new Engine.Graphics.Camera()),
                _mainCharacter = _player,
                _mainCanvas = new Entity("canvas").Add(new Engine.Ui.Canvas()),
                _safeArea = root.Transform,
                _gameUI = root,
            }
        );
        return new Entity("boosters", root).Add(
            new BoosterManager
            {
                _speedBooster = BoosterAreaPrefabs.SpeedTimer,
                _clockworkBooster = BoosterAreaPrefabs.ClockworkTimer,
                _stackBooster = BoosterAreaPrefabs.StackTimer,
                _petBooster = BoosterAreaPrefabs.PetTimer,
            }
        );
    }

    private void Seconds(float seconds)
    {
        // Rounded and not cut, because a float division that lands just under a whole number would
        // otherwise lose a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
            _life.World.Step(Frame);
    }

    [Fact]
    public void EachTimedBoosterActsForItsDurationAndLeavesEveryStatAsItWas()
    {
        var manager = Scene();
        GameEvents.onMCReady.Raise();
        // The constructor does not reset this value, so the test compares with what it finds here.
        var speedBefore = GlobalValues.mcBonusMoveSpeed;
        var stack = BoosterAreaPrefabs.StackTimer(_player.Transform);
        stack.Init(0);
        var clockwork = BoosterAreaPrefabs.ClockworkTimer(_player.Transform);
        clockwork.Init(0);
        var speed = BoosterAreaPrefabs.SpeedTimer(_player.Transform);
        speed.Init(4);
        Assert.Equal(5, GlobalValues.mcBonusStack);
        Assert.Equal(0.5f, GlobalValues.npcBonusWorkSpeed);
        Assert.True(GlobalValues.isClockwork);
        Assert.Equal(4, GlobalValues.currentSupplySpeedId);
        Assert.Equal(speedBefore + 0.5f, GlobalValues.mcBonusMoveSpeed, 4);
        Assert.Equal(3, manager.BoosterSaveData.BoosterDatas.Count);

        // Clockwork has run out after 31 s. Another 90 s make 121, just past the 120 s of the
        // other two.
        Seconds(31f);
        Assert.False(clockwork.IsAlive());
        Assert.Equal(0f, GlobalValues.npcBonusWorkSpeed);
        Seconds(90f);
        Assert.Equal(0, GlobalValues.mcBonusStack);
        Assert.Equal(-1, GlobalValues.currentSupplySpeedId);
        Assert.Equal(speedBefore, GlobalValues.mcBonusMoveSpeed, 4);
        Assert.Empty(manager.BoosterSaveData.BoosterDatas);
    }

    /// <summary>
    /// The time away only decides whether a record is kept. After 130 s the booster is dropped
    /// although 90 s of play were left, and after 60 s it keeps all 90.
    /// </summary>
    [Theory]
    [InlineData(60, true, 90f)] // 120 s booster, 30 s used, back 60 s later: 90 s left
    [InlineData(130, false, 0f)] // back after more than its duration since its last start: dropped
    [InlineData(-10, false, 0f)] // the clock went back: dropped
    public void ARunningBoosterComesBackAfterARestartByTheWallClock(
        int awaySeconds,
        bool runs,
        float left
    )
    {
        var manager = Scene();
        GameEvents.onMCReady.Raise();
        BoosterAreaPrefabs.StackTimer(_player.Transform).Init(0);
        Seconds(30f);
        // The manager's parent is the scene root, so the whole scene goes. After the next step the
        // stack bonus must be back at 0, or the following scene would inherit it.
        _life.World.Destroy(manager.Transform.Parent!.Entity);
        _life.World.Step(Frame);
        Assert.Equal(0, GlobalValues.mcBonusStack);

        _clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        var again = Scene();
        GameEvents.onMCReady.Raise();
        Assert.Equal(runs ? 5 : 0, GlobalValues.mcBonusStack);
        var records = again.BoosterSaveData.BoosterDatas;
        Assert.Equal(runs ? 1 : 0, records.Count);
        if (runs)
        {
            // Compared to whole seconds, as the frames do not add up to exactly 30 s.
            Assert.Equal(left, records[0].CurrentTimer, 0);
            // The restore stamps the record with the present time, so the next absence is counted
            // from here.
            Assert.Equal(Utils.GetNow(), records[0].TicksAtClaim);
        }
    }

    [Fact]
    public void NothingIsSavedBeforeTheRestoreHasRun()
    {
        // Plants a record and then destroys the manager without raising onMCReady. Saving at that
        // point would write a list that never took in this record, and the 50 seconds would be
        // lost.
        Prefs.SetString(
            "MAP_0_BOOSTER_DATA_NEW",
            "{\"BoosterDatas\":[{\"BoosterType\":3,\"CurrentTimer\":50,\"TicksAtClaim\":1}]}"
        );
        var manager = Scene();
        _life.World.Destroy(manager.Entity);
        _life.World.Step(Frame);
        Assert.Contains("\"CurrentTimer\":50", Prefs.GetString("MAP_0_BOOSTER_DATA_NEW", ""));
    }

    /// <summary>
    /// Only a Currency claim with the counter at 0 is free. The last row casts 9 straight to the
    /// enum and expects a plain false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(SupplyDropType.Currency, 0, true)]
    [InlineData(SupplyDropType.Currency, 1, false)]
    [InlineData(SupplyDropType.Speed, 0, false)]
    [InlineData(SupplyDropType.Pet, 0, false)]
    [InlineData((SupplyDropType)9, 0, false)]
    public void TheFreeRuleFollowsTheClaimCounter(SupplyDropType type, int claims, bool free)
    {
        _life.AddRemoteConfig();
        Assert.Equal(free, BoosterManager.IsFree(type, claims));
    }

    [Fact]
    public void EverySpeedClaimIsFreeWhileVehiclesAreBought()
    {
        _life.AddRemoteConfig();
        // The flag overrides the counter: Speed is not free at 0 claims in the cases above, yet
        // here it is free even at 40.
        GamePrefs.IsVehicleFree = true;
        Assert.True(BoosterManager.IsFree(SupplyDropType.Speed, 40));
    }
}
