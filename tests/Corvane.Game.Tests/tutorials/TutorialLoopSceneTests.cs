/*
 * Plays the opening of the tutorial in one bare world from the fixture: it opens the scene, raises
 * the move step, then completes the first table. Between these stages it reads the machine's first
 * pending step and checks which building spots are active. The order matters, because each stage
 * starts from the step the one before left pending.
 */
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Tutorials;

/// <summary>The first-loop step machine runs the first-restaurant tutorial in its own small room.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TutorialLoopSceneTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewGameIsPaidItsStartCashAndLedFromTheFirstMoveToTheKitchen()
    {
        _game.Open(scene: TutorialLoopScene.Address);

        var machine = Assert.IsType<TutorialManagerLoop1>(_game.Machine);
        Assert.True(GlobalValues.isTutorial);
        Assert.Equal(1, Prefs.GetInt(TutorialManagerBase.KeyAddCash));
        Assert.Equal(TutorialStep.Move, machine.FirstPending);
        Assert.True(_game.Spot("table_0").Entity.ActiveSelf, "the first table is not offered");
        Assert.False(_game.Spot("table_1").Entity.ActiveSelf, "the second table is not held back");

        TutorialEvents.callStep.Raise(TutorialStep.Move);
        Assert.Equal(TutorialStep.BuildFirstTable, machine.FirstPending);
        // Completes the building directly, without walking the player there or paying. The two
        // seconds after it let the machine mark the step done and offer the kitchen.
        _game
            .World.FindAll<UpgradeStateScript>(includeInactive: true)
            .Single(s => s.Building.SavingID == "table_0")
            .OnUpgradeCompleted();
        _game.Seconds(2f);

        Assert.True(TutorialPrefs.IsStepDone(TutorialStep.BuildFirstTable));
        Assert.Equal(TutorialStep.BuildKitchen, machine.FirstPending);
        Assert.True(_game.Spot("kitchen_0").Entity.ActiveSelf, "the kitchen is not offered next");
        Assert.Empty(_game.Errors);
    }
}
