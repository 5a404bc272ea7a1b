/*
 * Builds the mask, a camera and one 200 by 100 button, then opens the spotlight by raising the
 * same event the game's guides use. Taps go in two ways: Click on the mask's button tests timing,
 * while Tap sends pointer input and tests position. Opening holds the player through a static
 * flag, and the hole needs time to close in, so tests step 30 frames before they expect a tap to
 * count.
 */
using System.Numerics;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Tutorials;

/// <summary>The spotlight over a screen element: taps only through its hole, once the hole has closed in.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SpotlightTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly TutorialMask _mask;
    private readonly Corvane.Engine.Graphics.Camera _camera;
    private readonly UiRect _target;

    public SpotlightTests()
    {
        _mask = SpotlightScreen.Build();
        _camera = new Entity("camera").Add(new Corvane.Engine.Graphics.Camera());
        var canvas = UiElements.Canvas("hud");
        _target = UiElements.Rect("button", canvas, 200f, 100f);
        Step(2);
    }

    public void Dispose()
    {
        _life.Dispose();
        // Some tests end with the mask still open, which would leave the static flag false for
        // whatever runs next.
        GlobalValues.playerMovable = true;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _life.World.Step(1f / 60f);
    }

    /// <summary>
    /// A missing click becomes an empty action, but a missing close is passed on as null, because
    /// having a close action changes whether the panel stays up.
    /// </summary>
    private void Open(Action? click, Action? close = null, Transform? target = null) =>
        GameEvents.TutorialMask.Raise(
            _camera,
            target ?? _target.Transform,
            click ?? (() => { }),
            close,
            MaskType.Circle,
            true
        );

    [Fact]
    public void ATapWhileTheHoleClosesInDoesNothingAndOneAfterwardsRunsTheActionOnceAndCloses()
    {
        var clicks = 0;
        Open(() => clicks++);
        Assert.True(_mask.IsOpen);
        Assert.False(GlobalValues.playerMovable);
        // Clicked before any frame has passed, so the hole is still closing and the tap must be
        // lost.
        _mask._buttonMask.Click();
        Assert.Equal(0, clicks);

        Step(30);
        Assert.True(_mask.AcceptsTap);
        Assert.True(_mask._rectHand.Entity.ActiveSelf, "the hand does not show");
        _mask._buttonMask.Click();
        // The second click comes without a step between, so the mask must refuse it at once and
        // not only when it has closed.
        _mask._buttonMask.Click();
        Assert.Equal(1, clicks);
        Step(30);
        Assert.False(_mask.IsOpen);
        Assert.True(GlobalValues.playerMovable);
    }

    [Fact]
    public void ATapOnTheDimDoesNothingAndOneInTheHoleRunsTheAction()
    {
        var clicks = 0;
        Open(() => clicks++);
        Step(30);

        var hole = _mask.HoleBox;
        // A full hole size from the centre lies half a size past the edge: for a hole 100 high the
        // edge is at 50 and the tap at 100.
        Tap(new Vector2(hole.Center.X, hole.Center.Y + hole.Size.Y));
        Tap(new Vector2(hole.Center.X + hole.Size.X, hole.Center.Y));
        Assert.Equal(0, clicks);
        Assert.True(_mask.IsOpen);

        Tap(hole.Center);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A tap takes two frames, one with the pointer held and one with it released.
    /// </summary>
    private void Tap(Vector2 pixel)
    {
        foreach (var held in new[] { true, false })
        {
            _life.World.Input.BeginFrame();
            _life.World.Input.SetPointer(pixel, held);
            _life.World.Step(1f / 60f);
        }
    }

    [Fact]
    public void TheHoleFitsItsTargetWithAMarginAndIsSquareForATargetWithoutARectangle()
    {
        Open(null);
        Step(30);
        // The margin is 60 on each side: 200 + 120 by 100 + 120.
        Assert.Equal(new Vector2(320f, 220f), _mask._rectMask.SizeDelta);
        Assert.Same(_mask._maskCircle, _mask._maskImage.Sprite);

        var floorThing = new Entity("floor thing");
        // A plain entity has no rectangle to measure, so the hole falls back to 300 by 300, here
        // without waiting a frame.
        Open(null, target: floorThing.Transform);
        Assert.Equal(new Vector2(300f, 300f), _mask._rectMask.SizeDelta);
    }

    [Fact]
    public void ClosingFromOutsideHidesThePanelWithoutAnyActionAndACloseActionKeepsItUpForTheNext()
    {
        // The two actions add different amounts, so a failure shows which one ran: 1 for the
        // click, 10 for the close, 11 for both.
        var ran = 0;
        Open(() => ran++, () => ran += 10);
        Step(30);
        GameEvents.TutorialMaskClose.Raise();
        Step(30);
        Assert.False(_mask.IsOpen);
        Assert.Equal(0, ran);

        var chained = false;
        Open(null, () => chained = true);
        Step(30);
        _mask._buttonMask.Click();
        Step(30);
        Assert.True(chained);
        Assert.True(_mask.IsOpen, "a close action leaves the panel up for the next spotlight");
    }
}
