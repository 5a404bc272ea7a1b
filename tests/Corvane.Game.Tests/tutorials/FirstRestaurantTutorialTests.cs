using Corvane.Engine.Diagnostics;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Tutorials;

/// <summary>The first restaurant's step machine, played in the shipped scene.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FirstRestaurantTutorialTests : IDisposable
{
    private const float StartCash = 1000f;
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewGameIsPaidTheStartCashOnceAndLedToItsFirstTable()
    {
        _game.Open();

        Assert.Equal(StartCash, GlobalValues.Cash);
        Assert.Equal(1, Prefs.GetInt(TutorialManagerBase.KeyAddCash));
        Assert.True(GlobalValues.isTutorial);
        var machine = _game.Machine!;
        Assert.Equal(TutorialStep.Move, machine.FirstPending);
        Assert.True(
            _game.Spot("table_0").Entity.ActiveSelf,
            "the first table's spot is not offered"
        );

        var arrow = _game.World.FindAll<TutorialArrow>().Single(a => a.Entity.ActiveInHierarchy);
        Assert.NotNull(arrow.Model);
        Assert.Equal(BubbleTutorialText.BuyATable, _game.Guide.CurrentText);

        TutorialEvents.callStep.Raise(TutorialStep.Move);
        Assert.True(TutorialPrefs.IsStepDone(TutorialStep.Move));
        Assert.Equal(TutorialStep.BuildFirstTable, machine.FirstPending);
        Assert.Empty(
            _game.Life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)
        );
    }

    [Fact]
    public void AnEndedTutorialStaysEndedAndHoldsNoSpot()
    {
        TutorialPrefs.IsTutorial = false;
        _game.Open();

        Assert.Null(_game.Machine);
        Assert.False(GlobalValues.isTutorial);
        Assert.Equal(0f, GlobalValues.Cash);
        Assert.False(TutorialPrefs.IsTutorial);
    }

    [Fact]
    public void APlayerWhoFollowsTheHintsFinishesTheTutorialWithinFiveMinutes()
    {
        _game.Open();
        var follower = new HintFollower(_game);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        var frames = 0;
        var steps = new List<string>();
        while (GlobalValues.isTutorial && frames < 60 * 300)
        {
            var before = _game.Machine?.FirstPending;
            follower.Frame();
            frames++;
            if (_game.Machine?.FirstPending is { } now && now != before)
                steps.Add($"{frames / 60}s {now} ({follower.LastGoal})");
        }

        Assert.False(
            GlobalValues.isTutorial,
            $"stuck at {_game.Machine?.FirstPending} after {frames / 60} s: {string.Join(", ", steps)}; "
                + $"guests {GlobalValues.customers.Count} spawn {GlobalValues.isCustomerSpawn} seat {GlobalValues.hasTableSeat} "
                + $"movable {GlobalValues.playerMovable} goal {follower.LastGoal} cash {GlobalValues.Cash} "
                + string.Join("/", GlobalValues.customers.Select(c => c.CurrentAction))
        );
        Assert.False(TutorialPrefs.IsTutorial);
        Assert.True(_game.Spot("table_1").Entity.ActiveSelf, "the second table's spot stays held");
        Assert.Empty(
            _game.Life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)
        );
    }
}
