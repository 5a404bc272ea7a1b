/*
 * Checks when the HR desk opens its popup for a player standing in front of it. The desk is built
 * with a callback that counts openings, and TestPlayer moves and waits by stepping the floor's
 * world. Tests call ReadyToService first, because the zone ignores the player until then.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Buildings;

[Collection(CoreStateCollection.Name)]
public sealed class HRObjectTests : IDisposable
{
    private readonly ServiceFloor _floor = new();
    private readonly TestPlayer _player;
    private readonly HRObject _desk;
    private int _opened;

    public HRObjectTests()
    {
        // The player starts 20 units away, so the first frames pass outside the zone.
        _player = new TestPlayer(_floor, new Vector3(0, 0, -20), withSceneRoot: true);
        var building = new Entity("hr building").Add(new FakeBuilding());
        _desk = HrDeskPrefabs.Build(building.Entity, () => _opened++);
        _floor.Step();
    }

    public void Dispose() => _floor.Dispose();

    private Vector3 InFront => _desk.Transform.Position;

    [Fact]
    public void ZoneIsOffUntilTheDeskIsReady()
    {
        _player.StandAt(InFront);
        Assert.Equal(0, _opened);
        var ready = 0;
        GameEvents.onHRStaffReady += () => ready++;

        _desk.ReadyToService();
        // The player already stands there when the zone comes on, so it must notice him without a
        // new entry.
        _player.StandSeconds(0.2f);

        Assert.True(_desk.HasReadyService);
        Assert.Equal(1, ready);
        Assert.Equal(1, _opened);
    }

    [Fact]
    public void StandingStillOpensThePopupOncePerStayAndComingBackOpensItAgain()
    {
        _desk.ReadyToService();
        _player.StandAt(InFront);
        _player.StandSeconds(1f);
        Assert.Equal(1, _opened);

        _player.StartWalking();
        _player.StandSeconds(0.3f);
        Assert.Equal(1, _opened);

        // Only leaving the zone ends the stay; the steps in place above did not.
        _player.StandAt(new Vector3(0, 0, -20));
        _player.StandAt(InFront);
        Assert.Equal(2, _opened);
    }

    [Fact]
    public void AfterThePopupsCameraTourThePlayerStillThereGetsItAgain()
    {
        _desk.ReadyToService();
        _player.StandAt(InFront);
        GameEvents.onHRStaffPopupCompleted.Raise();

        GameEvents.completeCameraFocus.Raise();
        // Nothing may open in the first 0.4 seconds after the camera tour, and the popup must be
        // back by about 0.7.
        _player.StandSeconds(0.4f);
        Assert.Equal(1, _opened);
        _player.StandSeconds(0.3f);

        Assert.Equal(2, _opened);
        Assert.Null(GameEvents.disableCameraFollow);
    }
}
