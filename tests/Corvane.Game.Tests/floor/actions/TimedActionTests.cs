/*
 * Runs the timed action ring alone, then through a player who cleans a seat by standing in its
 * zone. The nested Seat plays the cleaning target: the player's actions raise and lower its
 * cleaner count and feed its progress, and tests write to the same members to act as staff. Time
 * passes only when a test steps the world, directly or through the player helper, so each wait is
 * chosen against the ring's duration. GlobalValues and the game events are static and shared with
 * other tests.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Floor.Player;
using static Corvane.Tests.Floor.FloorFixture;

namespace Corvane.Tests.Floor.Actions;

/// <summary>
/// Classes in one xUnit collection don't run in parallel, which these tests need because they read
/// and write static game state.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class TimedActionTests : IDisposable
{
    private static readonly Vector3 SeatAt = new(5f, 0f, 0f);
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>A seat's cleaning zone as the seat keeps it: progress starts again when nobody cleans.</summary>
    private sealed class Seat : Component, ICleaningTarget
    {
        private int _cleaners;

        public int CleanerCount
        {
            get => _cleaners;
            // Progress is lost only when the count reaches 0. If one of two cleaners leaves, the
            // count goes from 2 to 1 and the other carries on from the same progress.
            set
            {
                _cleaners = value;
                if (value == 0)
                    Progress = 0f;
            }
        }

        public float Progress { get; private set; }

        public int Dones { get; private set; }

        public void UpdateProgression(float amount) => Progress += amount;

        /// <summary>
        /// Resets the count through the field and then switches the zone off, so the seat is
        /// already clean, with no cleaners and no progress, when its entity is activated again.
        /// </summary>
        public void Done()
        {
            Dones++;
            _cleaners = 0;
            Progress = 0f;
            Entity.SetActive(false);
        }
    }

    /// <summary>
    /// The box is a trigger, so the player can stand inside it, and the clean tag marks it as a
    /// cleaning zone. It is 1.5 wide on the floor around SeatAt, which leaves a start two units
    /// away outside it.
    /// </summary>
    private static Seat DirtySeat()
    {
        var zone = new Entity("zone") { Tag = MCActionScript.CleanTag };
        zone.Transform.Position = SeatAt;
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 2f, 1.5f) });
        return zone.Add(new Seat());
    }

    /// <summary>
    /// The ring's entity starts inactive, and StartAction is expected to work from there. Passing
    /// holder: false gives a ring without a visible part.
    /// </summary>
    private ActionTimerScript Ring(float duration, bool holder = true)
    {
        var ring = new Entity("ring", active: false).Add(
            new ActionTimerScript
            {
                Duration = duration,
                ProgressionHolder = holder ? new Entity("holder") : null,
            }
        );
        // The holder is made inside the initializer, before the ring can be named, so it gets its
        // parent afterwards.
        if (ring.ProgressionHolder is { } h)
            h.Transform.SetParent(ring.Transform);
        return ring;
    }

    private void Step(float seconds)
    {
        // Adding Frame again and again gathers rounding error. The small slack keeps a sum that
        // lands just under the target from costing one extra frame; a real remainder still rounds
        // up to a whole frame.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            _life.World.Step(Frame);
    }

    [Fact]
    public void TheArcFillsOverTheDurationAndCompletionComesOnceBeforeTheEvent()
    {
        var ring = Ring(3f);
        var calls = new List<string>();
        ring.EventComplete = type => calls.Add($"event {type}");
        ring.actionType = ActionType.Receipt;
        ring.onCompleted = () => calls.Add("done");
        ring.StartAction(true);

        // Half of the 3 second duration should bring the arc to about 180; the range allows for a
        // few frames either way.
        Step(1.5f);
        Assert.InRange(ring.Arc, 170f, 190f);
        Assert.Empty(calls);
        Step(1.5f);
        // One more second after completion would reveal a second callback. The list also fixes the
        // order, with onCompleted before EventComplete.
        Step(1f);

        Assert.Equal(["done", "event Receipt"], calls);
        Assert.False(ring.IsRunning);
    }

    [Fact]
    public void StartingAgainRestartsAndStoppingRunsNoCallback()
    {
        var ring = Ring(1f);
        var done = 0;
        ring.onCompleted = () => done++;
        ring.StartAction(true);
        Step(0.8f);
        ring.StartAction(true);
        // The two waits add up to 1.6 seconds, more than the duration of 1, so done would be 1
        // here if the second start had carried on from the first.
        Step(0.8f);
        Assert.Equal(0, done);
        Assert.True(ring.IsRunning);

        ring.StopAction();
        Step(1f);
        Assert.Equal(0, done);
        Assert.False(ring.IsRunning);
        Assert.Equal(ActionTimerScript.FullArc, ring.Arc);
        // Stopping a ring that is already stopped must pass without an exception.
        ring.StopAction();
    }

    [Theory]
    [InlineData(ActionType.Clean, false)]
    [InlineData(ActionType.Receipt, true)]
    [InlineData(ActionType.Talk, true)]
    public void OnlyCleaningRunsWithoutTheVisibleRing(ActionType type, bool shown)
    {
        var player = new PlayerWithHands(_life.World, stack: 2);
        var holder = new Entity("holder", player.Ring.Entity);
        var actions = new Entity("driver").Add(
            new MCActionScript
            {
                Player = player.Controller,
                ActionTimer = new Entity("ring", active: false).Add(
                    new ActionTimerScript { ProgressionHolder = holder }
                ),
            }
        );

        // No frame is stepped after Play, so both the holder's visibility and the working flag
        // must change within the call itself.
        actions.Play(type, () => { });

        Assert.Equal(shown, holder.ActiveSelf);
        Assert.True(GlobalValues.isMCWorking);
        actions.Stop();
        Assert.False(GlobalValues.isMCWorking);
    }

    [Fact]
    public void WalkingAcrossADirtySeatNeitherCountsNorCleans()
    {
        var seat = DirtySeat();
        var player = new PlayerWithHands(_life.World, stack: 2, actionTime: 1f);
        // The path runs from x = 3 to x = 7 and so passes through the zone around x = 5. Entering
        // the zone while moving must not register a cleaner.
        player.WalkAcross(SeatAt - new Vector3(2f, 0f, 0f), SeatAt + new Vector3(2f, 0f, 0f), 0.6f);

        Assert.Equal(0, seat.CleanerCount);
        Assert.Equal(0f, seat.Progress);
        Assert.Empty(player.Actions.CleanList);
    }

    [Fact]
    public void StandingStillCleansAtTheRingsRateAndWalkingOffLetsTheSeatStartAgain()
    {
        var seat = DirtySeat();
        var player = new PlayerWithHands(_life.World, stack: 2, actionTime: 1f);
        player.Place(SeatAt);
        // Gives the physics and the action script two frames to notice a player who now stands in
        // the zone.
        player.Stand(Frame * 2);
        Assert.Equal(1, seat.CleanerCount);
        // With an action time of 1 second, half a second of standing adds about 0.5 of progress.
        player.Stand(0.5f);
        Assert.InRange(seat.Progress, 0.4f, 0.6f);

        // Walking off takes the count from 1 to 0, and it is the seat's own setter that then
        // clears the progress.
        player.Walk(0.2f);
        Assert.Equal(0, seat.CleanerCount);
        Assert.Equal(0f, seat.Progress);

        player.Place(SeatAt);
        // Longer than the full second, since the seat has to be cleaned from zero again.
        player.Stand(1.2f);
        Assert.Equal(1, seat.Dones);
        Assert.Empty(player.Actions.CleanList);
        Assert.False(GlobalValues.isMCWorking);
    }

    [Fact]
    public void PlayerAndStaffCleanTogetherAndTheyCountTwo()
    {
        var seat = DirtySeat();
        // Staff are already counted when the player arrives, so the player must add to the count
        // rather than set it to 1.
        seat.CleanerCount++;
        var player = new PlayerWithHands(_life.World, stack: 2, actionTime: 1f);
        player.Place(SeatAt);
        player.Stand(0.3f);
        // The player's 0.3 seconds give about 0.3 and the staff's share is added by hand, which
        // makes about 0.6 in total.
        seat.UpdateProgression(0.3f);

        Assert.Equal(2, seat.CleanerCount);
        Assert.InRange(seat.Progress, 0.5f, 0.65f);
    }

    [Fact]
    public void ASeatFinishedBySomeoneElseLeavesNoStaleEntryBehind()
    {
        var seat = DirtySeat();
        // At 10 seconds per clean the player can't finish the seat within this test, so the only
        // completion is the staff's.
        var player = new PlayerWithHands(_life.World, stack: 2, actionTime: 10f);
        player.Place(SeatAt);
        player.Stand(0.2f);
        Assert.Equal(1, seat.CleanerCount);

        // Staff finish the seat; the zone closes under the player and no exit comes.
        seat.Done();
        player.Stand(0.1f);
        Assert.Empty(player.Actions.CleanList);

        // The seat gets dirty again and a staff member starts on it while the player walks off.
        seat.Entity.SetActive(true);
        // This 1 belongs to the staff member. An entry left over from the player's first stay
        // would lower it to 0 on walking off, and the setter would then wipe the 0.4 of progress.
        seat.CleanerCount = 1;
        seat.UpdateProgression(0.4f);
        player.Walk(0.3f);

        Assert.Equal(1, seat.CleanerCount);
        Assert.Equal(0.4f, seat.Progress, 4);
    }

    [Fact]
    public void AFinishedCleanDuringTheTutorialCallsItsStepAndBubble()
    {
        GlobalValues.isTutorial = true;
        try
        {
            var seat = DirtySeat();
            var player = new PlayerWithHands(_life.World, stack: 2, actionTime: 0.3f);
            var steps = new List<TutorialStep>();
            var bubbles = new List<BubbleStep>();
            TutorialEvents.callStep += steps.Add;
            GameEvents.BubbleTextShow += (bubble, _) => bubbles.Add(bubble);

            player.Place(SeatAt);
            player.Stand(0.6f);

            // Waiting 0.6 seconds covers the 0.3 second clean with time to spare, and comparing
            // whole lists shows that the step and the bubble each came once.
            Assert.Equal(1, seat.Dones);
            Assert.Equal([TutorialStep.CleanTableTut], steps);
            Assert.Equal([BubbleStep.CleanTableDone], bubbles);
        }
        finally
        {
            // The flag is static, so it is put back even when an assertion fails; otherwise later
            // tests would run as if in the tutorial.
            GlobalValues.isTutorial = false;
        }
    }
}
