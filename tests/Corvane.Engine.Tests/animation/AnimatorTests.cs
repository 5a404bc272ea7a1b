/*
 * Checks how an Animator poses joints found by name below its entity: playing states, cross-fades,
 * triggers, exit times, blend trees, ids, late models and looping. A test typically builds a small
 * skeleton and a controller, adds the animator to the root, steps the world and reads a joint's
 * pitch. Clips that hold one pose make that pitch tell which state, or which mix of states, is
 * showing.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Seconds per step; ten steps make the half second that the fade and the wave clip last.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>
    /// The entities are given no world, and the tests create theirs before calling this. The joint
    /// names must match those in the clips, and Spine's offset of 0.2 is the rest position that the
    /// offset test adds to.
    /// </summary>
    private static (Entity Root, Transform Spine, Transform HipL) Body()
    {
        var root = new Entity("body");
        var hips = new Entity("Hips", root);
        hips.Transform.LocalPosition = new Vector3(0, 1, 0);
        var spine = new Entity("Spine", hips);
        spine.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        var hipL = new Entity("HipL", hips);
        hipL.Transform.LocalPosition = new Vector3(-0.1f, 0, 0);
        return (root, spine.Transform, hipL.Transform);
    }

    /// <summary>
    /// A single key at time 0 holds the same pitch, in degrees, for the whole clip.
    /// </summary>
    private static AnimationClip Hold(string name, string joint, float pitch) =>
        new AnimationClip(name, 1f, loop: true).Rotate(joint, (0f, new Vector3(pitch, 0, 0)));

    /// <summary>
    /// Euler angles may come back as 0 to 360, so 330 is read as 330 - 360 = -30; 180 itself is
    /// left alone.
    /// </summary>
    private static float Pitch(Transform t) =>
        t.LocalEulerAngles.X is var x && x > 180f ? x - 360f : x;

    [Fact]
    public void PlayingAStateAtItsEndShowsTheFinalPoseByTheNextFrameEvenIfDisabledThen()
    {
        using var world = new World();
        var (root, spine, _) = Body();
        // The last keys are at 1 second of a 2 second clip, so the end of the clip shows 50
        // degrees only if the last key is held.
        var bow = new AnimationClip("Bow", 2f, loop: false)
            .Rotate("Spine", (0f, Vector3.Zero), (1f, new Vector3(50, 0, 0)))
            .Offset("Spine", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 0.1f)));
        var controller = new AnimatorController("part")
            .State("Rest", Hold("Rest", "Spine", 0))
            .State("Bow", bow);
        var animator = root.Add(new Animator(controller));
        world.Step(Frame);

        animator.Play("Bow", 1f);
        // No step runs between Play and the asserts, so the final pose must be on the joints by
        // the time Enabled has become false.
        animator.Enabled = false;
        Assert.Equal(50f, Pitch(spine), 2);
        // An offset is added to the joint's rest position: (0, 0.2, 0) plus (0, 0, 0.1).
        Assert.Equal(new Vector3(0, 0.2f, 0.1f), spine.LocalPosition);

        // A rotation set by hand shows whether the disabled animator still writes: it has to
        // survive the step.
        spine.LocalRotation = Quaternion.Identity;
        world.Step(Frame);
        Assert.Equal(Quaternion.Identity, spine.LocalRotation);

        // The same state at the same time is played again, and the pose must be written again
        // although nothing about the state has changed.
        animator.Enabled = true;
        animator.Play("Bow", 1f);
        world.Step(Frame);
        Assert.Equal(50f, Pitch(spine), 2);
    }

    [Fact]
    public void ACrossFadeBlendsFromTheOldPoseToTheNewOverItsTime()
    {
        using var world = new World();
        var (root, spine, _) = Body();
        var controller = new AnimatorController("c")
            .Bool("Go")
            .State("Up", Hold("Up", "Spine", 0))
            .State("Bent", Hold("Bent", "Spine", 60))
            .Transition("Up", "Bent", 0.5f, AnimatorCondition.If("Go"));
        var animator = root.Add(new Animator(controller));
        world.Step(Frame);
        animator.SetBool("Go", true);
        world.Step(Frame); // the transition starts at weight 0
        Assert.True(animator.IsInTransition);
        // Five steps are 0.25 of the 0.5 seconds, so the weight is a half and the pitch is midway
        // between 0 and 60. Five more complete the fade.
        for (var i = 0; i < 5; i++)
            world.Step(Frame);
        Assert.Equal(30f, Pitch(spine), 1);
        for (var i = 0; i < 5; i++)
            world.Step(Frame);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Bent", animator.CurrentState);
        Assert.Equal(60f, Pitch(spine), 2);
    }

    [Fact]
    public void ATriggerIsSpentByItsTransitionAndAnExitTimeLeadsBack()
    {
        using var world = new World();
        var (root, spine, _) = Body();
        var controller = new AnimatorController("c")
            .Trigger("Wave")
            .State("Idle", Hold("Idle", "Spine", 0))
            .State(
                "Wave",
                new AnimationClip("Wave", 0.5f, loop: false).Rotate(
                    "Spine",
                    (0f, new Vector3(20, 0, 0))
                )
            )
            .Transition("Idle", "Wave", 0f, AnimatorCondition.If("Wave"))
            .TransitionAfter("Wave", "Idle", 1f, 0f);
        var animator = root.Add(new Animator(controller));
        animator.SetTrigger("Wave");
        world.Step(Frame);
        Assert.Equal("Wave", animator.CurrentState);
        Assert.False(animator.GetBool("Wave"));
        // The clip lasts 0.5 seconds, which is ten steps; the eleventh is a spare, so the exit at
        // the full length does not hang on rounding.
        for (var i = 0; i < 11; i++)
            world.Step(Frame);
        Assert.Equal("Idle", animator.CurrentState);
        world.Step(Frame);
        Assert.Equal(0f, Pitch(spine), 2);
    }

    [Fact]
    public void ABlendTreeMixesTheTwoClipsAroundTheSpeedAndUnknownParametersAreHarmless()
    {
        using var world = new World();
        var (root, _, hipL) = Body();
        // A speed between two thresholds mixes their clips by distance: 0.25 lies halfway between
        // 0 and 20 degrees, giving 10, and 0.75 halfway between 20 and 60, giving 40. A speed of 3
        // is past the last threshold and stays at 60.
        var locomotion = new BlendTree(
            "Speed",
            (0f, Hold("Idle", "HipL", 0)),
            (0.5f, Hold("Walk", "HipL", 20)),
            (1f, Hold("Run", "HipL", 60))
        );
        var controller = new AnimatorController("c").Float("Speed").State("Move", locomotion);
        var animator = root.Add(new Animator(controller));
        (float Speed, float Pitch)[] cases = [(0f, 0f), (0.25f, 10f), (0.75f, 40f), (3f, 60f)];
        foreach (var (speed, pitch) in cases)
        {
            animator.SetFloat("Speed", speed);
            world.Step(Frame);
            Assert.Equal(pitch, Pitch(hipL), 1);
        }

        // Setting a name the controller lacks must neither throw nor create the parameter, and
        // reading it gives 0.
        animator.SetFloat("Missing", 1f);
        animator.SetTrigger("AlsoMissing");
        world.Step(Frame);
        Assert.False(animator.HasParameter("Missing"));
        Assert.Equal(0f, animator.GetFloat("Missing"));
        // The three clips turn the same joint, which is bound once.
        Assert.Equal(1, animator.BoundJointCount);
    }

    [Fact]
    public void IdsOfNamesReachTheSameParametersAndStatesAsTheNames()
    {
        using var world = new World();
        var (root, spine, _) = Body();
        // "Upgrade" names both a trigger and a state, so its one id has to reach the parameter
        // through SetTrigger and the state through Play.
        var controller = new AnimatorController("c")
            .Float("IdleState")
            .Trigger("Upgrade")
            .State("Idle", Hold("Idle", "Spine", 0))
            .State("Upgrade", Hold("Upgrade", "Spine", 30));
        var animator = root.Add(new Animator(controller));

        animator.SetFloat(Animator.IdOf("IdleState"), 2f);
        animator.SetTrigger(Animator.IdOf("Upgrade"));
        animator.SetBool(Animator.IdOf("Missing"), true);
        Assert.Equal(2f, animator.GetFloat("IdleState"));
        // No transition uses this trigger, so it stays set.
        Assert.True(animator.GetBool("Upgrade"));

        animator.Play(Animator.IdOf("Upgrade"));
        world.Step(Frame);
        Assert.Equal("Upgrade", animator.CurrentState);
        Assert.Equal(30f, Pitch(spine), 2);
    }

    [Fact]
    public void AModelThatArrivesAfterTheAnimatorIsPosedOnALaterFrame()
    {
        using var world = new World();
        var holder = new Entity("player");
        var animator = holder.Add(
            new Animator(new AnimatorController("c").State("Bent", Hold("Bent", "Spine", 40)))
        );
        // There is no Spine below the holder yet. The animator must bind nothing here and still
        // look again once the joints have been added.
        world.Step(Frame);
        Assert.Equal(0, animator.BoundJointCount);

        var hips = new Entity("Hips", holder);
        var spine = new Entity("Spine", hips).Transform;
        world.Step(Frame);
        Assert.Equal(40f, Pitch(spine), 2);
    }

    [Fact]
    public void LoopingKeysPassThroughEveryKeyAndWrapSmoothly()
    {
        using var world = new World();
        var (root, _, hipL) = Body();
        // There is no key at the end of the loop, so the second half must lead from 30 back to the
        // first key's -30. Time 1.25 is a quarter into the second round, midway up at 0, and 1.75
        // is midway down, also 0.
        var swing = new AnimationClip("Swing", 1f, loop: true).Rotate(
            "HipL",
            (0f, new Vector3(-30, 0, 0)),
            (0.5f, new Vector3(30, 0, 0))
        );
        var animator = root.Add(new Animator(new AnimatorController("c").State("Swing", swing)));
        (float At, float Pitch)[] cases = [(0.5f, 30f), (1f, -30f), (1.25f, 0f), (1.75f, 0f)];
        var now = 0f;
        foreach (var (at, pitch) in cases)
        {
            // Evaluate takes the time passed since the last call, so the absolute times in the
            // table are turned into steps of 0.5, 0.5, 0.25 and 0.5.
            animator.Evaluate(at - now);
            now = at;
            Assert.Equal(pitch, Pitch(hipL), 1);
        }
    }
}
