/*
 * Checks how the UI picks what lies under the pointer and how presses turn into clicks, squashes
 * and drags. Each test makes its own UiFixture, puts images on a canvas, and steps the pointer
 * with Tap or Pointer. ClickableAt supplies the buttons, whose clicks land in a list of names;
 * when two buttons share that list, it shows both which one was hit and in what order. InputProbe
 * and DragRecorder are components that note what the engine tells them, so a test can compare the
 * sequence afterwards.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>
    /// Centre of a 1080 by 1920 canvas. Images placed without a position are centred here, so a tap
    /// at this point hits whatever lies on top.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// Puts a 300 by 300 image with a button under the parent. Pass the list returned by an earlier
    /// call to record several buttons together; with none given, the button gets a list of its own.
    /// </summary>
    private static (Button Button, List<string> Clicks) ClickableAt(
        UiRect parent,
        string name,
        List<string>? clicks = null
    )
    {
        clicks ??= [];
        var image = UiElements.Image(name, parent, null, Rgba.White, 300, 300);
        var button = image.Entity.Add(new Button());
        button.Clicked += () => clicks.Add(name);
        return (button, clicks);
    }

    [Fact]
    public void TargetsAreWhatTakesHitsCutToItsMask()
    {
        using var ui = new UiFixture();
        var window = UiElements.Image("window", ui.Canvas, null, Rgba.White, 300, 300);
        window.Entity.Add(new UiMask());
        var wide = UiElements.Image("wide", window.Rect, null, Rgba.White, 600, 600);
        var label = UiElements.Image("label", window.Rect, null, Rgba.White, 100, 100);
        // Takes the label out of hit testing while it stays a child of the window, so it must be
        // missing from the targets below.
        label.RaycastTarget = false;
        ui.Frame();

        var targets = new List<(Graphic Graphic, UiBox Box)>();
        UiSystem.Of(ui.World).CopyTargets(targets);

        // The masking window is a target itself and comes before its child, so the list runs from
        // back to front.
        Assert.Equal([window, wide], targets.Select(t => t.Graphic));
        var cut = targets[1].Box;
        // The 600 by 600 image is cut to the 300 by 300 mask. Both share a centre, so the cut box
        // keeps it.
        Assert.Equal(new Vector2(300, 300), cut.Size);
        Assert.Equal(Middle, cut.Center);
    }

    /// <summary>
    /// Both buttons cover the same square, so only sibling order can decide. A press that reached
    /// both would leave two names in the shared list.
    /// </summary>
    [Fact]
    public void OnlyTheLaterSiblingGetsTheClick()
    {
        using var ui = new UiFixture();
        var (_, clicks) = ClickableAt(ui.Canvas, "under");
        ClickableAt(ui.Canvas, "over", clicks);

        ui.Tap(Middle);

        Assert.Equal(["over"], clicks);
    }

    /// <summary>
    /// Hit testing must not depend on visibility: alpha 0 and 1/255 both have to block.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NearlyInvisibleImageStillBlocksClicks(byte alpha)
    {
        using var ui = new UiFixture();
        var (_, clicks) = ClickableAt(ui.Canvas, "under");
        // Created after the button, so it lies on top, and it has no Button of its own: the press
        // is swallowed without any click.
        UiElements.Image(
            "blocker",
            ui.Canvas,
            null,
            Rgba.Black.WithAlpha(alpha / 255f),
            1080,
            1920
        );

        ui.Tap(Middle);

        Assert.Empty(clicks);
        Assert.True(UiInput.PointerOverUi);
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsPressesThrough()
    {
        using var ui = new UiFixture();
        var (_, clicks) = ClickableAt(ui.Canvas, "under");
        var cover = UiElements.Image("cover", ui.Canvas, null, Rgba.Black, 1080, 1920);
        // The cover is half visible and lies over the button, so the press gets through because of
        // BlocksRaycasts and not because the image is transparent.
        cover.Entity.Add(new UiGroup { BlocksRaycasts = false, Alpha = 0.5f });

        ui.Tap(Middle);

        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void NestedCanvasWithItsOwnOrderBeatsLaterSiblings()
    {
        using var ui = new UiFixture();
        var (lifted, clicks) = ClickableAt(ui.Canvas, "lifted");
        // By sibling order "later" would win. The canvas's own sort order of 50 lifts this button
        // above it.
        lifted.Entity.Add(new Canvas { OverrideSorting = true, SortOrder = 50 });
        ClickableAt(ui.Canvas, "later", clicks);

        ui.Tap(Middle);

        Assert.Equal(["lifted"], clicks);
        // It is also drawn last.
        var last = ui.Overlay.Quads[^1];
        Assert.Equal(lifted.Entity.Get<UiRect>()!.WorldBox.Min, last.Min);
    }

    [Fact]
    public void RootCanvasesDrawAndHitBySortOrder()
    {
        using var ui = new UiFixture();
        // The order of 10 decides between the two roots, even though the button on the other
        // canvas is created afterwards.
        var top = UiElements.Canvas("top", sortOrder: 10);
        var (_, clicks) = ClickableAt(top, "top");
        ClickableAt(ui.Canvas, "bottom", clicks);

        ui.Tap(Middle);

        Assert.Equal(["top"], clicks);
    }

    [Fact]
    public void DisabledButtonIgnoresPressesButCodeCanClickIt()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ClickableAt(ui.Canvas, "button");
        button.Interactable = false;

        ui.Tap(Middle);
        Assert.Empty(clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // Click() runs the handlers although Interactable is still false, so game code that calls
        // it has to check the flag itself if it matters.
        button.Click();
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void ButtonInsideANonInteractableGroupIgnoresPresses()
    {
        using var ui = new UiFixture();
        var panel = UiElements.Rect("panel", ui.Canvas, 600, 600);
        // The flag sits on the parent's group and the button's own Interactable is left alone, so
        // the button has to take its ancestors into account.
        panel.Entity.Add(new UiGroup { Interactable = false });
        var (_, clicks) = ClickableAt(panel, "button");

        ui.Tap(Middle);

        Assert.Empty(clicks);
    }

    [Fact]
    public void PressedButtonSquashesAndComesBack()
    {
        using var ui = new UiFixture();
        var (button, _) = ClickableAt(ui.Canvas, "button");
        ui.Frame();

        ui.Pointer(Middle, held: true);
        Assert.True(button.IsPressed);
        Assert.NotEqual(Vector3.One, button.Transform.LocalScale);

        // One pointer step is enough to restore the scale to exactly one; no easing is left over
        // for later frames.
        ui.Pointer(Middle, held: false);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ReleasingOutsideTheButtonIsNoClick()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ClickableAt(ui.Canvas, "button");
        ui.Frame();
        ui.Pointer(Middle, held: true);
        // The button spans 390 to 690 by 810 to 1110, so (10, 10) is well outside. A click needs
        // the release over the button too, but the pressed state ends either way.
        ui.Pointer(new(10, 10), held: false);

        Assert.Empty(clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void UiPressIsVisibleToGameCodeWithoutHidingIt()
    {
        using var ui = new UiFixture();
        ClickableAt(ui.Canvas, "button");
        var seen = new List<(bool Down, bool OverUi, bool StartedOverUi)>();
        var probe = new Entity("probe");
        probe.Add(new InputProbe(seen));
        ui.Frame();

        ui.Pointer(Middle, held: true);
        ui.Pointer(new(10, 10), held: true);
        ui.Pointer(new(10, 10), held: false);
        ui.Pointer(new(10, 10), held: true);

        // Entry 0 comes from the Frame call and each Pointer call adds one more, so entry 1 is the
        // press over the button.
        Assert.Equal((true, true, true), seen[1]);
        // Still held but moved off the button: PointerDown was true only for the press step, while
        // PressStartedOverUi lasts as long as the press does.
        Assert.Equal((false, false, true), seen[2]);
        // Entry 3 is the release. Entry 4 is a new press on empty canvas, which must not inherit
        // the earlier press's start.
        Assert.Equal((true, false, false), seen[4]);
    }

    [Fact]
    public void DragBeginsOnlyPastTheThresholdAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var (button, clicks) = ClickableAt(ui.Canvas, "button");
        var drags = button.Entity.Add(new DragRecorder());
        ui.Frame();

        ui.Pointer(Middle, held: true);
        // A move of 6 stays below the drag threshold and one of 30 passes it, so small finger
        // jitter still counts as a press.
        ui.Pointer(Middle + new Vector2(6, 0), held: true);
        Assert.Empty(drags.Events);
        ui.Pointer(Middle + new Vector2(30, 0), held: true);
        ui.Pointer(Middle + new Vector2(30, 0), held: false);

        Assert.Equal(["begin", "drag", "end"], drags.Events);
        // The release at x = 570 is still inside the button, so it is the drag that cancels the
        // click, not the position.
        Assert.Empty(clicks);
    }

    [Fact]
    public void FaultInAClickHandlerIsReportedAndTheNextTapStillWorks()
    {
        using var ui = new UiFixture();
        var (broken, clicks) = ClickableAt(ui.Canvas, "broken");
        // Added after the recording handler, so "broken" is noted before the exception is thrown.
        broken.Clicked += () => throw new InvalidOperationException("boom");
        var (other, _) = ClickableAt(ui.Canvas, "other", clicks);
        // Moves the second button 500 away; at 300 high the two no longer overlap, and each tap
        // can reach just one of them.
        other.Entity.Get<UiRect>()!.AnchoredPosition = new(0, 500);

        ui.Tap(Middle);
        ui.Tap(Middle + new Vector2(0, 500));

        Assert.Equal(1, ui.World.ErrorCount);
        Assert.Equal(["broken", "other"], clicks);
        Assert.NotEmpty(ui.Overlay.Quads);
    }

    /// <summary>
    /// Notes the input state once per update, in the order PointerDown, PointerOverUi,
    /// PressStartedOverUi.
    /// </summary>
    private sealed class InputProbe(List<(bool, bool, bool)> seen) : Component
    {
        protected internal override void OnUpdate() =>
            seen.Add((World.Input.PointerDown, UiInput.PointerOverUi, UiInput.PressStartedOverUi));
    }

    /// <summary>
    /// Keeps the drag callbacks as words in call order, so one comparison covers both their order
    /// and their number.
    /// </summary>
    private sealed class DragRecorder : Component, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEvent e) => Events.Add("begin");

        public void OnDrag(PointerEvent e) => Events.Add("drag");

        public void OnEndDrag(PointerEvent e) => Events.Add("end");
    }
}
