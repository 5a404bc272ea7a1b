/*
 * Drives a Popup through opening, closing and reopening on a simulated screen, and checks the
 * shared popup count, the window's position or scale, the sounds and the callbacks. Make builds a
 * closed popup under a canvas, the ScreenFixture steps game time, and the outcome is read from the
 * popup, its Log and _sounds. The count and the sound event are static, so the constructor resets
 * the statics and Dispose unsubscribes. The popup tests run one frame between Make and the first
 * call to Open or Close. The last test checks PopupCounter, which feeds the same count without a
 * popup.
 */
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui;

/// <summary>
/// Tests in one xunit collection do not run in parallel, which matters because popupCount, GameTime
/// and SoundManager.Played are shared by the whole process.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PopupTests : IDisposable
{
    private readonly ScreenFixture _screen;
    /// <summary>
    /// Sound names in the order they were played; several tests compare the whole list, so an extra
    /// sound fails them too.
    /// </summary>
    private readonly List<string> _sounds = [];

    public PopupTests()
    {
        // xunit creates a new instance for each test case, so the statics left by the previous
        // case are reset here before a new world is built on top of them.
        GameStatics.Reset();
        _screen = new ScreenFixture();
        SoundManager.Played += _sounds.Add;
    }

    public void Dispose()
    {
        // This makes a new delegate, yet it removes the one added in the constructor, because
        // delegates with the same target and method are equal. Without it the static event would
        // keep filling the list of a finished test.
        SoundManager.Played -= _sounds.Add;
        _screen.Dispose();
    }

    private sealed class TestPopup : Popup
    {
        /// <summary>
        /// Tween completion, finish and close all write to this one list, so an index also proves
        /// their order.
        /// </summary>
        public List<string> Log { get; } = [];

        public override void OnCompleteOpen() => Log.Add($"complete@{GameTime.Time:F2}");
    }

    /// <summary>
    /// Builds the root, a full-size blocker and an 800 by 800 window, then attaches the popup to
    /// the root. The root starts inactive, so the popup is closed until a test calls Open.
    /// </summary>
    private TestPopup Make(
        PopupAnimation animation,
        Action<TestPopup>? setup = null,
        UiRect? parent = null
    )
    {
        var root = UiElements.Stretched("Popup", parent ?? _screen.Canvas, active: false);
        var blocker = UiElements
            .Stretched("Blocker", root)
            .Entity.Add(new Image { Color = Rgba.Black });
        var window = UiElements.Rect("Window", root, 800, 800);
        var popup = new TestPopup
        {
            popUpAnimation = animation,
            window = window,
            raycastBlock = blocker,
            showBlockRayWithPopup = true,
        };
        // Options are applied before the component joins its entity, so the popup already has them
        // when it is attached.
        setup?.Invoke(popup);
        root.Entity.Add(popup);
        popup.OnFinishOpen += () => popup.Log.Add($"finish@{GameTime.Time:F2}");
        popup.OnStartClose += () => popup.Log.Add("close");
        return popup;
    }

    [Fact]
    public void SlideUpOpensFromBelowAndReportsAfterTheAnimationTime()
    {
        var popup = Make(PopupAnimation.SlideUp);
        _screen.Frames();
        var openedAt = GameTime.Time;

        popup.Open();

        Assert.Equal(1, GlobalValues.popupCount);
        // The start offset is the fixture's default screen height of 1920, taken downwards.
        Assert.Equal(-1920f, popup.window!.AnchoredPosition.Y);
        // One step of a whole-number alpha is 1/255, about 0.0039, so a tolerance of 0.002 accepts
        // an alpha of 1 but neither 0 nor 2.
        Assert.Equal(1f / 255f, popup.raycastBlock!.Color.A / 255f, 0.002f);
        Assert.Equal(["sfx_ui_open_popup"], _sounds);
        // 0.4 seconds is 24 frames, which lands inside the 0.75 second slide; the next 24 frames
        // bring it to 0.8 and past the end.
        _screen.Seconds(0.4f);
        Assert.InRange(popup.window.AnchoredPosition.Y, -1000f, -1f);
        _screen.Seconds(0.4f);

        Assert.Equal(0f, popup.window.AnchoredPosition.Y);
        Assert.Equal(140, popup.raycastBlock.Color.A);
        Assert.Equal(2, popup.Log.Count);
        // Log[1] has the form "finish@time", so the part after the @ is the game time at which
        // opening finished.
        var finish = float.Parse(
            popup.Log[1].Split('@')[1],
            System.Globalization.CultureInfo.InvariantCulture
        );
        // The upper bound allows one and a half frames, 0.025 seconds, since time moves in steps
        // of a sixtieth and the log keeps two decimals.
        Assert.InRange(finish - openedAt, 0.75f, 0.75f + 1.5f / 60f);
        Assert.StartsWith("complete@", popup.Log[0]);
    }

    [Fact]
    public void WithoutAnimationItReportsOnTheNextFrameAndNeverCompletesATween()
    {
        var popup = Make(PopupAnimation.None);
        _screen.Frames();

        popup.Open();
        // Nothing may be reported from inside Open itself; the finish arrives with the frame that
        // follows.
        Assert.Empty(popup.Log);
        _screen.Frames();

        Assert.Single(popup.Log);
        Assert.StartsWith("finish@", popup.Log[0]);
        // A further second gives a stray tween time to complete, which would add a second entry.
        _screen.Seconds(1f);
        Assert.Single(popup.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ImmediateCloseEndsThePopupBeforeCloseReturns(bool destroy)
    {
        var popup = Make(
            PopupAnimation.SlideUp,
            p => (p.closeImmediately, p.destroyOnClose) = (true, destroy)
        );
        _screen.Frames();
        popup.Open();
        _screen.Seconds(1f);

        popup.Close();

        // No frame has run since Close, so these checks prove the popup was ended inside the call.
        // Only the destruction is checked after a frame.
        Assert.False(popup.Entity.ActiveSelf);
        Assert.Equal(0, GlobalValues.popupCount);
        Assert.Contains("close", popup.Log);
        _screen.Frames();
        Assert.Equal(destroy, !popup.Entity.IsAlive());
    }

    [Fact]
    public void UncountedPopupLeavesTheCountAlone()
    {
        // The flag works in both directions: opening does not raise the count to 1, and closing
        // does not take it down to -1.
        var popup = Make(PopupAnimation.None, p => p.offDecreasePopupCount = true);
        _screen.Frames();
        popup.Open();
        Assert.Equal(0, GlobalValues.popupCount);
        popup.Close();
        _screen.Frames(2);
        Assert.Equal(0, GlobalValues.popupCount);
        Assert.False(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void AutoCloseStartsThreeSecondsAfterOpeningWithTheClick()
    {
        var popup = Make(PopupAnimation.SlideUp, p => p.autoClose = true);
        _screen.Frames();
        popup.Open();
        // Drops the opening sound, so the list compared below holds just what the automatic close
        // played.
        _sounds.Clear();

        // 2.9 seconds is 174 frames and the next step reaches 186, which puts the start of the
        // close within 0.1 seconds of the three second mark.
        _screen.Seconds(2.9f);
        Assert.DoesNotContain("close", popup.Log);
        _screen.Seconds(0.2f);

        Assert.Contains("close", popup.Log);
        Assert.Equal(["sfx_ui_select"], _sounds);
        // The close is animated, so the popup needs this extra time before it becomes inactive.
        _screen.Seconds(0.8f);
        Assert.False(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void OpeningAnOpenPopupOnlyPlaysTheSound()
    {
        var popup = Make(PopupAnimation.SlideUp);
        _screen.Frames();
        popup.Open();
        _screen.Seconds(1f);

        popup.Open();

        // A second Open that ran in full would count 2 and put the window back at -1920.
        Assert.Equal(1, GlobalValues.popupCount);
        Assert.Equal(0f, popup.window!.AnchoredPosition.Y);
        Assert.Equal(2, _sounds.Count(s => s == "sfx_ui_open_popup"));
    }

    [Fact]
    public void HidingAParentGivesTheCountBackWithoutClosing()
    {
        var holder = UiElements.Stretched("Holder", _screen.Canvas);
        var popup = Make(PopupAnimation.SlideUp, parent: holder);
        _screen.Frames();
        popup.Open();
        _screen.Seconds(1f);

        // The popup's own entity is not touched; it is hidden through its parent, and the count
        // must still drop although no close is reported.
        holder.Entity.SetActive(false);

        Assert.Equal(0, GlobalValues.popupCount);
        Assert.DoesNotContain("close", popup.Log);
    }

    [Fact]
    public void ScaleUpCloseGrowsThenShrinksAndEndsAfterTheAnimationTime()
    {
        var popup = Make(PopupAnimation.ScaleUp, p => p.popupAnimationTime = 1f);
        _screen.Frames();
        popup.Open();
        _screen.Seconds(1.1f);
        Assert.Equal(1f, popup.window!.Transform.LocalScale.X);

        popup.Close();
        // The checkpoints of the one second close: at 0.25 the window has grown to about 1.2, at
        // 0.75 it is shrinking but still active, and after 61 frames, about 1.02 seconds, it is
        // gone.
        _screen.Seconds(0.25f);
        Assert.Equal(1.2f, popup.window.Transform.LocalScale.X, 0.02f);
        _screen.Seconds(0.5f);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.InRange(popup.window.Transform.LocalScale.X, 0.1f, 0.6f);
        _screen.Seconds(0.27f);

        Assert.False(popup.Entity.ActiveSelf);
        Assert.Equal(0f, popup.window.Transform.LocalScale.X);
        Assert.Equal(0, GlobalValues.popupCount);
    }

    [Fact]
    public void ReopeningStartsAgainFromBelow()
    {
        var popup = Make(PopupAnimation.SlideUp);
        _screen.Frames();
        popup.Open();
        _screen.Seconds(1f);
        popup.Close();
        _screen.Seconds(1f);

        popup.Open();

        // The finished opening and closing must not leave the window at its resting place, or the
        // second opening would have nothing to slide.
        Assert.Equal(-1920f, popup.window!.AnchoredPosition.Y);
        Assert.Equal(1, GlobalValues.popupCount);
    }

    [Fact]
    public void CloseOnAnInactivePopupDoesNothing()
    {
        var popup = Make(PopupAnimation.SlideUp);
        _screen.Frames();

        popup.Close();

        Assert.Empty(popup.Log);
        Assert.Empty(_sounds);
    }

    [Fact]
    public void UnknownAnimationEndsTheOpeningWithAnErrorAfterCounting()
    {
        // C# lets an enum hold an undeclared number, so 9 reaches the popup as an animation it has
        // no case for. The count is taken before that fails, hence 1 with no callback and a logged
        // error.
        var popup = Make((PopupAnimation)9);
        _screen.Frames();

        popup.Open();
        _screen.Seconds(1f);

        Assert.Equal(1, GlobalValues.popupCount);
        Assert.Empty(popup.Log);
        Assert.True(_screen.Log.Errors > 0);
    }

    [Fact]
    public void CounterCountsOnlyWhileItsWindowIsShown()
    {
        // The counter is added while its window is inactive, so the count can change only through
        // the two SetActive calls.
        var window = UiElements.Rect("Window", _screen.Canvas, active: false);
        window.Entity.Add(new PopupCounter());

        window.Entity.SetActive(true);
        Assert.Equal(1, GlobalValues.popupCount);
        window.Entity.SetActive(false);
        Assert.Equal(0, GlobalValues.popupCount);
    }
}
