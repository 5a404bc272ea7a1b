/*
 * Tests how the camera shares its view between the player, queued focus tours and special follows.
 * Requests go in through `GameEvents`, the rig advances time in fixed frames, and the results are
 * read from the camera position, the callbacks and `GlobalValues.playerMovable`. A tour moves to
 * each stop, calls back there, pauses, and finally returns to the player, who may move again only
 * after the return. Several run times are chosen to land inside one of these phases, so a change
 * of move or pause length shifts what they check.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Tests.Camera;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because they share static
/// events and values.
/// </summary>
[Collection("game statics")]
public sealed class CameraControllerTests
{
    private static readonly Vector3 s_a = new(5, 0, 0);
    private static readonly Vector3 s_b = new(0, 0, 8);
    private static readonly Vector3 s_c = new(-6, 0, 3);

    [Fact]
    public void ATourVisitsEachStopInOrderCallsEachBackThereAndReturnsToThePlayer()
    {
        using var rig = new CameraRig();
        var reports = new List<int>();
        var log = new List<string>();
        rig.Controller.onFocusingMultiChange = reports.Add;
        rig.Controller.onFocusingCompleted = () => log.Add("completing");
        GameEvents.completeCameraFocus += () => log.Add("returned");
        GameEvents.onFirstFocusingCompleted += id => log.Add($"first tour of {id}");

        // The callback records whether the camera stands at its stop at that very moment, so a
        // call made too soon shows up as "early".
        foreach (var (name, point) in new[] { ("a", s_a), ("b", s_b), ("c", s_c) })
            GameEvents.callCameraFocus.Raise(
                point,
                () => log.Add($"{name}{(rig.IsAt(point) ? " reached" : " early")}")
            );
        // The reports give the stops still waiting: the first request starts at once and reports
        // nothing, then the second and third make it 1 and 2.
        Assert.Equal([1, 2], reports);
        Assert.True(rig.Controller.IsFocusing);
        Assert.False(GlobalValues.playerMovable);

        rig.Run(0.82f);
        Assert.Equal(["a reached"], log);
        // Arriving at the first stop takes the second off the queue, which leaves one waiting.
        Assert.Equal([1, 2, 1], reports);
        rig.Run(0.4f); // inside the half-second pause between stops
        Assert.True(rig.IsAt(s_a));
        rig.Run(0.9f);
        rig.Run(1.4f);
        Assert.Equal(["a reached", "b reached", "c reached", "completing", "first tour of 0"], log);
        // The second and third arrivals both report 0, as nothing waits behind the third stop.
        Assert.Equal([1, 2, 1, 0, 0], reports);

        // The completion callbacks came at the last stop; the player is released only after this
        // pause and return.
        rig.Run(1.4f);
        Assert.Equal("returned", log[^1]);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
        Assert.True(GlobalValues.playerMovable);
        Assert.False(rig.Controller.IsFocusing);
    }

    [Fact]
    public void ARequestDuringTheReturnIsAnsweredAtOnceWithoutAMove()
    {
        using var rig = new CameraRig();
        GameEvents.callCameraFocus.Raise(s_a, () => { });
        // One second covers the single move, so the tour is over and the camera is in its return
        // phase.
        rig.Run(1f);
        var answered = false;
        GameEvents.callCameraFocus.Raise(s_b, () => answered = true);
        // The callback runs inside `Raise`, with no frame in between, so whoever asked is not left
        // waiting.
        Assert.True(answered);
        rig.Run(2f);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
    }

    [Fact]
    public void OnAMapToursAlreadyThisRunRequestsInTheFirstTwoRealSecondsAreAnsweredAtOnce()
    {
        // The map is marked as toured before the camera starts, which is what opens the two-second
        // window.
        using var rig = new CameraRig(GlobalValues.CompleteCameraFocusingAtFirst);
        var answered = 0;
        GameEvents.callCameraFocus.Raise(s_a, () => answered++);
        Assert.Equal(1, answered);
        Assert.False(rig.Mover.IsMoving);

        // With the scale at 0 game time stands still, so only real time can bring the wait to its
        // end.
        GameTime.Scale = 0f; // the wait is real time
        rig.Run(2.1f);
        GameTime.Scale = 1f;
        GameEvents.callCameraFocus.Raise(s_a, () => answered++);
        // The count stays at 1 because this request starts a real tour, whose callback comes on
        // arrival.
        Assert.Equal(1, answered);
        Assert.True(rig.Controller.IsFocusing);
    }

    [Fact]
    public void AnOpenPopupFreezesTheTourInPlaceAndItGoesOnAfterwards()
    {
        using var rig = new CameraRig();
        var reached = false;
        GameEvents.callCameraFocus.Raise(s_b, () => reached = true);
        rig.Run(0.3f);
        var held = rig.Position;
        GlobalValues.popupCount = 1;
        // Two seconds would be more than enough to arrive, so an unchanged position proves that
        // the move is held.
        rig.Run(2f);
        Assert.Equal(held, rig.Position);
        Assert.False(reached);
        GlobalValues.popupCount = 0;
        // The 0.3 s travelled before the popup count, so another 0.6 s completes the move.
        rig.Run(0.6f);
        Assert.True(reached);
    }

    [Fact]
    public void EndingASpecialFollowDuringAPendingTourKeepsThePlayerStillUntilTheReturnEnds()
    {
        using var rig = new CameraRig();
        var target = new Entity("Oven").Transform;
        target.Position = new Vector3(-4, 0, -4);
        GameEvents.callCameraFocus.Raise(s_a, () => { });
        rig.Run(0.2f);
        GameEvents.enableCameraFollow.Raise(target);
        // The follow takes the view away from the unfinished tour, and three seconds bring it
        // close to its target.
        rig.Run(3f);
        Assert.True(
            Vector3.Distance(rig.Position, rig.Controller.GetPosition(target.Position)) < 0.01f
        );

        GameEvents.disableCameraFollow.Raise();
        // The end of a follow normally frees the player, but here the interrupted tour still has
        // to finish.
        Assert.False(GlobalValues.playerMovable);
        // The tour resumes from the oven and reaches its stop within 0.4 s; the next 1.4 s cover
        // the pause and the return.
        rig.Run(0.4f);
        Assert.True(rig.IsAt(s_a));
        rig.Run(1.4f);
        Assert.True(GlobalValues.playerMovable);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
    }

    [Fact]
    public void AFollowThatEndsWhereTheTourWasGoingLetsTheTourFinishAndReturn()
    {
        // The view follows the very thing the tour is on its way to: when the follow ends the camera already stands
        // at the stop, and the rest of the move has no length left.
        using var rig = new CameraRig();
        var target = new Entity("Oven").Transform;
        target.Position = s_a;
        var reached = false;
        GameEvents.callCameraFocus.Raise(s_a, () => reached = true);
        rig.Run(0.2f);
        GameEvents.enableCameraFollow.Raise(target);
        rig.Run(3f);
        // Placing the camera by hand removes any gap the follow still leaves, so the remaining
        // distance is exactly zero.
        rig.Controller.Transform.LocalPosition = rig.Controller.GetPosition(s_a);

        GameEvents.disableCameraFollow.Raise();
        rig.Run(0.1f);
        Assert.True(reached);
        rig.Run(1.4f);
        Assert.True(GlobalValues.playerMovable);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
    }

    [Fact]
    public void StoppingATourCallsEveryQueuedCallbackInOrderAndReturns()
    {
        using var rig = new CameraRig();
        var log = new List<string>();
        GameEvents.callCameraFocus.Raise(s_a, () => log.Add("a"));
        GameEvents.callCameraFocus.Raise(s_b, () => log.Add("b"));
        rig.Run(0.3f);
        // Stopping answers both the stop under way and the queued one before `Raise` returns, so
        // no caller is left without its callback.
        GameEvents.stopCameraFocus.Raise();
        Assert.Equal(["a", "b"], log);
        rig.Run(1.4f);
        // The unchanged list shows that the return does not call either of them a second time.
        Assert.Equal(["a", "b"], log);
        Assert.True(
            rig.IsAt(rig.Player.LocalPosition),
            $"{rig.Position} vs {rig.Controller.GetPosition(rig.Player.LocalPosition)} moving {rig.Mover.IsMoving}"
        );
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
        Assert.True(GlobalValues.playerMovable);
    }

    [Fact]
    public void TheCameraFollowsThePlayerAndTakesItsZoomFromTheSettings()
    {
        // The setting is written before the camera is created, because the zoom is checked without
        // any later change: 16 times 1.2 gives 19.2.
        using var rig = new CameraRig(() => UserSettings.CameraSettings = 1.2f);
        Assert.Equal(16f * 1.2f, rig.View.OrthographicSize, 4);
        rig.Player.LocalPosition = new Vector3(3, 0, 2);
        rig.Run(1f);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));

        var arrows = new Entity("Arrows");
        rig.Mover.DirectionView = arrows;
        GameEvents.callCameraFocus.Raise(s_a, () => { });
        // One frame of the tour is enough to hide the arrows, and they come back once the camera
        // has returned.
        rig.Step();
        Assert.False(arrows.ActiveSelf);
        rig.Run(3f);
        Assert.True(arrows.ActiveSelf);
    }

    /// <summary>
    /// The heading is divided by 90 and rounded with halves to even: 135 gives 1.5, then 2, so 180,
    /// while 45 gives 0.5, then 0. For 315, 3.5 becomes 4, and 360 is written as 0.
    /// </summary>
    [Theory]
    [InlineData(135f, 180f)]
    [InlineData(45f, 0f)]
    [InlineData(225f, 180f)]
    [InlineData(315f, 0f)]
    [InlineData(36f, 0f)]
    [InlineData(100f, 90f)]
    public void FloorSpotsFaceTheCameraHeadingSnappedToRightAnglesWithHalvesToEven(
        float heading,
        float snapped
    )
    {
        var forward = Vector3.Transform(
            Vector3.UnitZ,
            EulerMath.FromEuler(new Vector3(45, heading, 0))
        );
        Assert.Equal(new Vector3(0, snapped, 0), CameraController.FacingForFloorSpots(forward));
    }

    [Fact]
    public void AFollowedVisitorThatGoesBeforeItsFollowEndsHandsTheViewBackToThePlayer()
    {
        using var rig = new CameraRig();
        var visitor = new Entity("Visitor");
        visitor.Transform.LocalPosition = s_c;
        GameEvents.enableCameraFollow.Raise(visitor.Transform);
        // The release is timed on the visitor, so it dies with it.
        Delay.Call(3f, () => GameEvents.disableCameraFollow.Raise()).SetTarget(visitor.Transform);
        rig.Run(1f);
        Assert.False(GlobalValues.playerMovable);

        // Killing the visitor's tweens also kills the timed release, so `disableCameraFollow` is
        // not raised and the controller itself must notice that its target is gone.
        Tween.Kill(visitor.Transform);
        rig.World.Destroy(visitor);
        rig.Run(0.1f);
        Assert.True(GlobalValues.playerMovable);
        Assert.Null(rig.Controller.SpecialFollowTarget);
        rig.Run(3f);
        Assert.True(rig.IsAt(rig.Player.LocalPosition));
    }
}
