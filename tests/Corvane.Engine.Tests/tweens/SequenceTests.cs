/*
 * Checks how a Sequence lays tweens, pauses and callbacks on one timeline, and how it behaves when
 * extended after its end or killed midway. Each test steps a World by hand through Run and reads
 * the order of events from a log that the callbacks fill.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    private static void Run(World world, float seconds, float frame = 0.05f)
    {
        // Rounding matters because a float quotient can land just under a whole number, and a
        // plain cast would then lose a step.
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
            world.Step(frame);
    }

    [Fact]
    public void PartsPlayInTimelineOrderWithJoinsIntervalsInsertsAndCallbacks()
    {
        using var world = new World();
        var hole = new Entity("hole").Transform;
        var log = new List<string>();
        var sequence = new Sequence()
            .Append(Tween.Scale(hole, 2f, 0.2f).OnComplete(() => log.Add("grown")))
            .Join(
                Tween
                    .LocalMove(hole, new Vector3(0, 1, 0), 0.4f)
                    .OnComplete(() => log.Add("raised"))
            )
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add("after pause"))
            .InsertCallback(0.1f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));
        // The joined move starts with the scale at 0 and ends at 0.4, and the pause adds 0.2. The
        // callbacks add no time.
        Assert.Equal(0.6f, sequence.Duration, 5);
        Run(world, 0.15f);
        Assert.Equal(["early"], log);
        // This reaches 0.45 s, past the ends at 0.2 and 0.4 but short of the callback at 0.6.
        Run(world, 0.3f);
        Assert.Equal(["early", "grown", "raised"], log);
        Run(world, 0.2f);
        Assert.Equal(["early", "grown", "raised", "after pause", "done"], log);
        Assert.Equal(new Vector3(2f), hole.LocalScale);
    }

    [Fact]
    public void AppendingToAFinishedSequenceStillPlaysAndCallsBack()
    {
        using var world = new World();
        var hole = new Entity("hole").Transform;
        hole.LocalScale = new Vector3(30f);
        var log = new List<string>();
        var sequence = new Sequence()
            .Append(
                Tween.Scale(hole, 1f, 0.3f).Ease(Ease.InBounce).OnComplete(() => log.Add("opened"))
            )
            .OnComplete(() => log.Add("sequence done"));
        Run(world, 1f);
        Assert.True(sequence.IsComplete);

        // The finished sequence must come alive again: IsDone turns false at once, and its own
        // OnComplete runs a second time at the new end, while "opened" is not repeated.
        sequence.Append(
            Tween.Scale(hole, 30f, 0.3f).Ease(Ease.Linear).OnComplete(() => log.Add("closed"))
        );
        Assert.False(sequence.IsDone);
        Run(world, 0.1f);
        Assert.True(hole.LocalScale.X > 1f);
        Run(world, 0.3f);
        Assert.Equal(["opened", "sequence done", "closed", "sequence done"], log);
        Assert.Equal(new Vector3(30f), hole.LocalScale);
    }

    [Fact]
    public void KillingASequenceSilencesItsParts()
    {
        using var world = new World();
        var hole = new Entity("hole").Transform;
        var log = new List<string>();
        var sequence = new Sequence()
            .Append(Tween.Scale(hole, 2f, 0.2f).OnComplete(() => log.Add("part")))
            .OnComplete(() => log.Add("all"));
        // Killed halfway through its only part; the further second would otherwise be ample for
        // both callbacks to run.
        Run(world, 0.1f);
        sequence.Kill();
        Run(world, 1f);
        Assert.Empty(log);
        Assert.False(Tween.IsTweening(hole));
    }
}
