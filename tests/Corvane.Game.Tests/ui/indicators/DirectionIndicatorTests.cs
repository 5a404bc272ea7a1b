/*
 * Checks the angle arithmetic of the direction arrows and the conditions under which the paper,
 * reception and clean-table indicators appear. A test puts any store or worker it needs in place,
 * gets a manager from Manager(), then raises a static game event or calls the manager and reads
 * whether the indicator's entity is active. GlobalValues and TutorialPrefs are static and outlive
 * a test, so the constructor resets them before each one and Dispose clears the warehouses
 * afterwards.
 */
using System.Numerics;
using Corvane.Content.Screens.Indicators;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Ui.Indicators;

[Collection(CoreStateCollection.Name)]
public sealed class DirectionIndicatorTests : IDisposable
{
    private readonly CoreLife _life = new();

    public DirectionIndicatorTests()
    {
        GlobalValues.warehouses.Clear();
        GlobalValues.workerCount = 0;
        TutorialPrefs.IsTutorial = false;
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.warehouses.Clear();
    }

    private DirectionIndicatorManager Manager()
    {
        var manager = IndicatorScreen.Build(UiElements.Canvas("Canvas"));
        // The manager goes through one frame before a test sees it, so a store or worker that
        // matters must be set up before this method is called.
        _life.World.Step(1f / 60f);
        return manager;
    }

    /// <summary>
    /// Up is 0 degrees and right is 90, so the angle grows clockwise. A zero vector has no
    /// direction and must give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(0f, 0f, 0f)]
    public void TheArrowTurnsClockwiseFromUpTowardTheTarget(float x, float y, float degrees)
    {
        Assert.Equal(degrees, DirectionIndicator.AngleOf(new Vector2(x, y)), 0.01f);
        // The expected step is the angle divided by the width of one step, rounded to the nearest.
        // The modulo folds an angle that rounds up to a full turn back onto step 0.
        Assert.Equal(
            (int)MathF.Round(degrees / (360f / ArrowTurn.Steps)) % ArrowTurn.Steps,
            ArrowTurn.StepOf(degrees)
        );
    }

    [Fact]
    public void WithNoStoreAndNoPaperAFullLineShowsNoPaperArrowAndCountsNothing()
    {
        var manager = Manager();
        GameEvents.onRestroomWaitingFull.Raise(null!);
        Assert.False(manager.PaperIndicator.Entity.ActiveSelf);
        // A refill counts only if it ends an arrow that was showing; here none was, so the count
        // must stay at 0.
        RestroomStandObject.OnFinishRefill?.Invoke();
        Assert.Equal(0, GamePrefs.PaperIndicatorCount);
    }

    [Fact]
    public void ThePaperArrowLeadsToTheStoreIsHiddenByARefillAndIsNeverOfferedAgain()
    {
        var store = new Entity("store", active: false).Add(new WarehouseObject());
        store.ReadyToService();
        var manager = Manager();
        GameEvents.onRestroomWaitingFull.Raise(null!);
        Assert.True(manager.PaperIndicator.Entity.ActiveSelf);
        Assert.Same(store.PickPoint, manager.PaperIndicator.Target);

        RestroomStandObject.OnFinishRefill?.Invoke();
        Assert.False(manager.PaperIndicator.Entity.ActiveSelf);
        Assert.Equal(1, GamePrefs.PaperIndicatorCount);
        // The count of 1 left by the first refill is what keeps the arrow away from now on,
        // although the store is still there to point at.
        GameEvents.onRestroomWaitingFull.Raise(null!);
        Assert.False(manager.PaperIndicator.Entity.ActiveSelf);
    }

    [Fact]
    public void AWarehouseWorkerKeepsThePaperArrowAway()
    {
        // The store is ready, so the worker is the only thing left that can keep the arrow hidden.
        new Entity("store", active: false).Add(new WarehouseObject()).ReadyToService();
        GlobalValues.workerCount = 1;
        var manager = Manager();
        GameEvents.onRestroomWaitingFull.Raise(null!);
        Assert.False(manager.PaperIndicator.Entity.ActiveSelf);
        GlobalValues.workerCount = 0;
    }

    [Fact]
    public void WhileTheTutorialRunsTheSwitchesDoNothing()
    {
        var manager = Manager();
        TutorialPrefs.IsTutorial = true;
        manager.ToggleShowReceptionIndicator(true);
        manager.ToggleShowCleanTableIndicator(true);
        Assert.False(manager.ReceptionIndicator.Entity.ActiveSelf);
        Assert.False(manager.CleanIndicator.Entity.ActiveSelf);
        TutorialPrefs.IsTutorial = false;
    }

    [Fact]
    public void TappingTheTrashIconWithNoTrashBoxFocusesNothing()
    {
        var manager = Manager();
        var focused = 0;
        GameEvents.callCameraFocus += (_, _) => focused++;
        manager.ClickIconTrash();
        Assert.Equal(0, focused);
    }
}
