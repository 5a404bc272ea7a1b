/*
 * Checks single tweens: when they read their start value, what they write on the last step, how
 * loops, delays and clocks count time, and how they end by completion, by Kill or with their
 * target. Each test creates a World, starts tweens that the world then advances, and steps it with
 * Run or by hand. Most steps last 0.1 s, so expected values can be worked out by hand; tests of
 * exact end values use sixtieths of a second, where rounding errors build up.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private const float Frame = 0.1f;

    private static void Run(World world, float seconds, float frame = Frame)
    {
        // Rounded and not cut, since a quotient such as 2.9999998 must still give three steps.
        var steps = (int)MathF.Round(seconds / frame);
        for (var i = 0; i < steps; i++)
            world.Step(frame);
    }

    [Fact]
    public void StartValuesAndTheStartCallbackComeAfterTheDelay()
    {
        using var world = new World();
        var box = new Entity("box").Transform;
        var started = 0;
        Tween
            .Move(box, new Vector3(10, 0, 0), 1f)
            .Ease(Ease.Linear)
            .Delay(0.5f)
            .OnStart(() => started++);
        Run(world, 0.3f);
        Assert.Equal(0, started);
        // The box is moved while the delay still runs. Starting at 0.5 s from x = 5, the tween is
        // halfway to 10 after another 0.5 s, which gives 7.5; a start value read at creation would
        // give 5.
        box.Position = new Vector3(5, 0, 0);
        Run(world, 0.2f);
        Assert.Equal(1, started);
        Run(world, 0.5f);
        Assert.Equal(7.5f, box.Position.X, 3);
    }

    [Fact]
    public void KillByTargetStopsInPlaceAndCompletesNothing()
    {
        using var world = new World();
        var coin = new Entity("coin").Transform;
        var completions = 0;
        Tween.Move(coin, new Vector3(4, 0, 0), 1f).OnComplete(() => completions++);
        // The second part has another target, so the sequence still has something to play after
        // its first part is killed.
        var sequence = new Sequence()
            .Append(Tween.Scale(coin, 2f, 1f).OnComplete(() => completions++))
            .Append(Tween.Scale(new Entity("other").Transform, 2f, 0.1f));
        Run(world, 0.5f);
        var x = coin.Position.X;
        var scale = coin.LocalScale;

        // The two are the move and the scale inside the sequence. The sequence itself is not
        // counted, as the last assert confirms by letting it complete.
        Assert.Equal(2, Tween.Kill(coin));
        Run(world, 2f);

        Assert.Equal(0, completions);
        Assert.Equal(x, coin.Position.X);
        Assert.Equal(scale, coin.LocalScale);
        Assert.False(Tween.IsTweening(coin));
        Assert.True(sequence.IsComplete); // the sequence itself was not the target and plays on
    }

    [Fact]
    public void OfTwoTweensOnOnePropertyTheLaterWritesLast()
    {
        using var world = new World();
        var box = new Entity("box").Transform;
        var first = Tween.LocalMove(box, new Vector3(10, 0, 0), 1f).Ease(Ease.Linear);
        Run(world, 0.5f);
        // Both tweens now end at 1 s, the first heading for 10 and the second for -2.
        var second = Tween.LocalMove(box, new Vector3(-2, 0, 0), 0.5f).Ease(Ease.Linear);
        Run(world, 0.3f);
        Assert.False(first.IsDone);
        // At 0.8 s the first tween alone would have put the box at 8, so a value below 5 shows
        // that the second one's write came last.
        Assert.True(box.LocalPosition.X < 5f);
        Run(world, 0.2f);
        Assert.True(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Equal(-2f, box.LocalPosition.X);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void TheLastStepWritesTheEndValueExactly(Ease ease)
    {
        using var world = new World();
        var badge = new Entity("badge").Transform;
        badge.LocalScale = new Vector3(0.3f);
        var seenOnLastUpdate = Vector3.Zero;
        // The asserts compare without tolerance, so the last step must write the end value itself
        // and not a sum that only comes close. The update callback has to run after that write, or
        // it would see the scale of the step before.
        var tween = Tween
            .Scale(badge, 1f, 0.7f)
            .Ease(ease)
            .OnUpdate(() => seenOnLastUpdate = badge.LocalScale);
        var fill = 0.1f;
        Tween.Fill(() => fill, v => fill = v, 1f, 0.7f).Ease(ease);
        Run(world, 0.8f, 1f / 60f);
        Assert.True(tween.IsComplete);
        Assert.Equal(Vector3.One, badge.LocalScale);
        Assert.Equal(Vector3.One, seenOnLastUpdate);
        Assert.Equal(1f, fill);
    }

    /// <summary>
    /// Taken from the enum, so a new ease is covered as soon as it is declared.
    /// </summary>
    public static TheoryData<Ease> AllEases() => [.. Enum.GetValues<Ease>()];

    [Fact]
    public void EveryEaseStartsAtZeroEndsAtOneAndInOutSineIsTheHalfCosine()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(ease, 0f));
            Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        }

        Assert.Equal(
            (1f - MathF.Cos(MathF.PI * 0.3f)) / 2f,
            Eases.Evaluate(Ease.InOutSine, 0.3f),
            6
        );
        // Back and elastic curves are meant to leave the range from 0 to 1, so code that uses an
        // eased value must not assume it stays inside.
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Eases.Evaluate(Ease.OutElastic, 0.2f) > 1f);
        // The two bounces mirror each other, in(t) = 1 - out(1 - t). At 0.5 they must therefore
        // add up to 1, which leaves 0.5 after the subtraction.
        Assert.Equal(
            0.5f,
            Eases.Evaluate(Ease.InBounce, 0.5f) + Eases.Evaluate(Ease.OutBounce, 0.5f) - 0.5f,
            4
        );
    }

    [Fact]
    public void EndlessYoyoTakesTheDurationForEachLegAndNeverCompletes()
    {
        using var world = new World();
        var value = 0f;
        var tween = Tween
            .Number(() => value, v => value = v, 1f, 1f)
            .Ease(Ease.Linear)
            .Loops(-1, LoopStyle.Yoyo);
        (float At, float Expected)[] cases =
        [
            (0.5f, 0.5f),
            (1f, 1f),
            (1.5f, 0.5f),
            (2.5f, 0.5f),
            (3f, 1f),
            (10.2f, 0.2f),
        ];
        var now = 0f;
        foreach (var (at, expected) in cases)
        {
            Run(world, at - now);
            now = at;
            Assert.Equal(expected, value, 3);
        }

        Assert.False(tween.IsDone);
    }

    [Fact]
    public void ANumberGivenItsStartRunsFromThereWhateverTheValueWas()
    {
        using var world = new World();
        var idle = 0.7f;
        var seen = new List<float>();
        Tween.Number(0f, 1f, 1f, v => idle = v).Ease(Ease.Linear).OnUpdate(() => seen.Add(idle));
        Run(world, 1f);
        // One step of 0.1 s from the given start of 0 makes 0.1. Had the tween started from the
        // variable's 0.7, the first value would be 0.73.
        Assert.Equal(0.1f, seen[0], 4);
        Assert.Equal(1f, idle);
    }

    [Fact]
    public void AFiniteYoyoEndsExactlyWhereItStarted()
    {
        using var world = new World();
        var bar = new Entity("bar").Transform;
        var done = 0;
        // The loop count is in legs, not round trips: one leg up to 1.2 and one back, 0.2 s in
        // all. The 0.3 s run below leaves room to show that completion comes just once.
        Tween.Scale(bar, 1.2f, 0.1f).Loops(2, LoopStyle.Yoyo).OnComplete(() => done++);
        Run(world, 0.1f, 1f / 60f);
        Run(world, 0.2f, 1f / 60f);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, bar.LocalScale);
    }

    [Fact]
    public void AJumpPeaksAtItsPowerAboveTheStraightPathAndLandsOnTheEnd()
    {
        using var world = new World();
        var bill = new Entity("bill").Transform;
        bill.Position = new Vector3(0, 1, 0);
        Tween.Jump(bill, new Vector3(6, 1, 0), 2f, 1f).Ease(Ease.Linear);
        // Both ends lie at height 1, so the straight path is flat and a power of 2 must peak at 3.
        // A hundred steps over one second include the midpoint, where the peak is.
        var peak = float.MinValue;
        for (var i = 0; i < 100; i++)
        {
            world.Step(0.01f);
            peak = MathF.Max(peak, bill.Position.Y);
        }

        Assert.Equal(3f, peak, 3);
        Assert.Equal(new Vector3(6, 1, 0), bill.Position);
    }

    [Fact]
    public void TweensRunOnInactiveTargetsAndEndQuietlyWhenTheTargetIsDestroyed()
    {
        using var world = new World();
        var hidden = new Entity("hidden", active: false).Transform;
        var bill = new Entity("bill").Transform;
        var calls = new List<string>();
        Tween.Move(hidden, new Vector3(1, 0, 0), 0.2f).OnComplete(() => calls.Add("hidden"));
        var doomed = Tween
            .Jump(bill, new Vector3(3, 0, 0), 1f, 0.5f)
            .OnComplete(() => calls.Add("bill"))
            .OnUpdate(() => calls.Add("bill step"));
        Run(world, 0.2f);
        world.Destroy(bill.Entity);
        // Clearing drops what was logged before the destruction, so the empty list below speaks
        // only of the time after it.
        calls.Clear();
        Run(world, 1f);
        Assert.Equal(new Vector3(1, 0, 0), hidden.Position);
        Assert.Empty(calls);
        // Done without being complete is the state of a tween that ended early, and its completion
        // callback must not have run.
        Assert.True(doomed.IsDone);
        Assert.False(doomed.IsComplete);
    }

    [Fact]
    public void GameTimeTweensStopAtTimeScaleZeroAndRealTimeOnesGoOn()
    {
        using var world = new World();
        float game = 0f,
            real = 0f;
        Tween.Number(() => game, v => game = v, 1f, 0.5f);
        Tween.Number(() => real, v => real = v, 1f, 0.5f).RealTime();
        GameTime.Scale = 0f;
        // One second is twice the duration, so the real-time tween finishes, while the other must
        // not have moved at all from 0.
        Run(world, 1f);
        Assert.Equal(0f, game);
        Assert.Equal(1f, real);
    }
}
