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
}
