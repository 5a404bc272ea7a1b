/*
 * Checks that MovementScript keeps a character's walk, its walking animation and its completion
 * callback in step. Each test makes its own FloorRig, adds a walker, steps a frame and then gives
 * orders through Move or IsStopped. Animation changes are read right after the order, while
 * arrival and callbacks are read after simulated time has passed.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Tests.Floor;

namespace Corvane.Tests.Floor.Movement;

[Collection(CoreStateCollection.Name)]
public sealed class MovementScriptTests
{
    [Fact]
    public void PausingAWalkStopsTheWalkingAnimationAndResumingStartsItAgainWhileAnIdleOneIsLeftAlone()
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        var animator = walker.Get<Animator>();
        Assert.NotNull(animator);
        rig.Step();
        walker.MovementScript.IsStopped = true;
        Assert.False(animator.GetBool(MovementScript.IsMovingParameter));

        // Move is called while the earlier stop is still set, and the animation must start at
        // once, without a frame in between. A null completion is allowed.
        walker.MovementScript.Move(new Vector3(10f, 0f, 0f), null);
        Assert.True(animator.GetBool(MovementScript.IsMovingParameter));
        walker.MovementScript.IsStopped = true;
        Assert.False(animator.GetBool(MovementScript.IsMovingParameter));
        var x = walker.Transform.Position.X;
        rig.Seconds(0.5f);
        Assert.Equal(x, walker.Transform.Position.X, 3);
        // Resuming needs no new Move, since the target survives the pause. Covering ten units in
        // the four seconds below takes a speed of about 2.5 or more.
        walker.MovementScript.IsStopped = false;
        Assert.True(animator.GetBool(MovementScript.IsMovingParameter));
        rig.Seconds(4f);
        Assert.False(animator.GetBool(MovementScript.IsMovingParameter));
        Assert.Equal(10f, walker.Transform.Position.X, 0.15);
    }

    [Fact]
    public void ASecondWalkReplacesTheFirstCompletionAndOnlyTheSecondRuns()
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        rig.Step();
        var done = new List<string>();
        walker.MovementScript.Move(new Vector3(6f, 0f, 0f), () => done.Add("first"));
        // Five frames put the walker on its way without reaching the first target, so the second
        // order really interrupts a walk. The first callback is dropped, not run early.
        rig.Step(5);
        walker.MovementScript.Move(new Vector3(0f, 0f, 3f), () => done.Add("second"));
        rig.Seconds(4f);
        Assert.Equal(["second"], done);
        Assert.False(walker.MovementScript.IsMoving);
    }

    [Fact]
    public void AWalkAskedOfADestroyedCharacterIsIgnored()
    {
        using var rig = new FloorRig();
        var walker = FloorRig.Walker(Vector3.Zero);
        rig.Step();
        rig.World.Destroy(walker.Entity);
        // The step lets the destruction take effect. The reference can still be called afterwards,
        // and Move must neither throw, start a walk nor keep the callback.
        rig.Step();
        var ran = false;
        walker.MovementScript.Move(new Vector3(3f, 0f, 0f), () => ran = true);
        rig.Seconds(2f);
        Assert.False(ran);
        Assert.False(walker.MovementScript.IsMoving);
    }
}
