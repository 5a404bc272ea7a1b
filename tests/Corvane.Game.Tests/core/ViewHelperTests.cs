/*
 * Exercises small view components: scaling to the screen, vehicle pivots, target following and
 * interface animations. The layout and pivot tests read transforms straight after a call, without
 * stepping the world. The animation test steps the world through an entrance clip, then toggles an
 * inactive entity to draw random idles.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Core;

public sealed class ViewHelperTests
{
    /// <summary>
    /// The expected factor is the screen's aspect against 1080 by 1920, capped at 1: 1080/2400 is
    /// 0.45, and 0.45/0.5625 gives 0.8. The 1440 by 1920 case would give 1.33 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 1920, 1f)]
    public void ElementShrinksOnlyOnScreensNarrowerThanTheLayout(
        int width,
        int height,
        float expected
    )
    {
        using var world = new World();
        world.Screen.Width = width;
        world.Screen.Height = height;
        var element = new Entity("badge").Add(new ScaleElementByScreenSize());
        Assert.Equal(expected, element.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void VehicleCentreWrapsRoundItsPositionsAndFollowerIgnoresBadIndexes()
    {
        using var world = new World();
        var pivot = new Entity("centre");
        var holder = new Entity("model").Add(
            new PivotTransformHolder
            {
                _centerPivot = pivot.Transform,
                _centerPositions = [new(0, 0, 0), new(0, 0.6f, 0)],
            }
        );
        // The index wraps by the number of positions: 3 modulo 2 picks the second, and 2 modulo 2
        // picks the first.
        holder.SetVehicle(3);
        Assert.Equal(new Vector3(0, 0.6f, 0), pivot.Transform.LocalPosition);
        holder.SetVehicle(2);
        Assert.Equal(Vector3.Zero, pivot.Transform.LocalPosition);

        var target = new Entity("target");
        target.Transform.Position = new Vector3(2, 0, 3);
        var follower = new Entity("follower").Add(
            new ObjectFollowTransform { _targets = [target.Transform] }
        );
        // An index outside the target list leaves the follower where it stands.
        follower.SetTargetIndex(-1);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        follower.SetTargetIndex(0);
        Assert.Equal(new Vector3(2, 0, 3), follower.Transform.Position);
    }

    /// <summary>
    /// The pose is the same at every moment, so only the clip's name, length and looping matter to
    /// the test.
    /// </summary>
    private static UiClip Still(string name, float seconds) =>
        new(name, seconds, _ => new UiPose(Vector2.One, Vector2.Zero, 1f));

    [Fact]
    public void ScreenAnimationsPlayTheirEntranceThenTheFollowUpAndPickAmongTheIdles()
    {
        using var world = new World();
        var element = new Entity("mascot");
        var animator = element.Add(new UiAnimator());
        animator.With(Still("Enter", 0.5f), Still("Bob", 1f), Still("Wave", 1f));
        element.Add(
            new SkeletonGraphicAnimChanger
            {
                _animation = animator,
                _startAnim = "Enter",
                _endAnim = "Bob",
            }
        );
        world.Step(1f / 60f);
        Assert.Equal("Enter", animator.Current(0)?.Clip.Name);
        // Forty frames are about 0.67 s, past the 0.5 s entrance, so the follow-up clip has taken
        // over.
        for (var i = 0; i < 40; i++)
            world.Step(1f / 60f);
        Assert.Equal("Bob", animator.Current(0)?.Clip.Name);
        Assert.True(animator.Current(0)?.Loop);

        // The entity starts inactive, so each activation in the loop below is a fresh enable that
        // makes a new pick.
        var idle = new Entity("idle", active: false);
        var idleAnimator = idle.Add(new UiAnimator());
        idleAnimator.With(Still("Bob", 1f), Still("Wave", 1f));
        idle.Add(
            new SkeletonGraphicAnimRandom { _animation = idleAnimator, _anims = ["Bob", "Wave"] }
        );
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            idle.SetActive(true);
            // With no clip playing, "none" would enter the set and break the final comparison.
            seen.Add(idleAnimator.Current(0)?.Clip.Name ?? "none");
            Assert.True(idleAnimator.Current(0)?.Loop);
            idle.SetActive(false);
        }

        Assert.Equal(["Bob", "Wave"], seen.Order());
    }
}
