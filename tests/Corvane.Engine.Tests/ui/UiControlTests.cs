/*
 * Checks the interactive controls: toggles and their groups, filled images, sliders and text
 * fields. Values are set either in code, to see which assignments raise the change event, or
 * through the fixture's pointer and typed text, to see that input reaches the control. Event
 * handlers append to lists, so both the number of events and their order are compared. Pointer
 * positions are pixels on a 1080 by 1920 screen, whose centre is (540, 960).
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class UiControlTests
{
    [Fact]
    public void ToggleRaisesItsEventOnlyOnARealChange()
    {
        using var ui = new UiFixture();
        var toggle = UiElements.Rect("toggle", ui.Canvas).Entity.Add(new Toggle());
        var changes = new List<bool>();
        toggle.Changed += changes.Add;

        // Only the second and the last assignment raise the event. The first and the fourth set a
        // value the toggle already has, the third repeats true, and the silent call switches it
        // off unseen, which makes the last one a real change again.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal([true, true], changes);
    }

    [Fact]
    public void GroupSwitchesTheOthersOffThroughTheirEvents()
    {
        using var ui = new UiFixture();
        var group = ui.Canvas.Entity.Add(new ToggleGroup());
        var log = new List<string>();
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var image = UiElements.Image($"t{i}", ui.Canvas, null, Rgba.White, 200, 200);
                // Centres lie at x = 240, 540 and 840, so a tap on the screen centre hits toggle 1
                // alone.
                image.Rect.AnchoredPosition = new(-300 + 300 * i, 0);
                var toggle = image.Entity.Add(new Toggle { Group = group });
                toggle.Changed += on => log.Add($"{i}:{on}");
                return toggle;
            })
            .ToList();

        toggles[0].IsOn = true;
        ui.Tap(new(540, 960));

        // The others go off before the newcomer reports itself on.
        Assert.Equal(["0:True", "0:False", "1:True"], log);
        Assert.Same(toggles[1], group.Active);

        // Tapping the one that is on leaves it on.
        ui.Tap(new(540, 960));
        Assert.True(toggles[1].IsOn);
    }

    [Fact]
    public void DestroyedToggleLeavesItsGroup()
    {
        using var ui = new UiFixture();
        var group = ui.Canvas.Entity.Add(new ToggleGroup());
        var gone = UiElements.Rect("gone", ui.Canvas).Entity.Add(new Toggle { Group = group });
        var kept = UiElements.Rect("kept", ui.Canvas).Entity.Add(new Toggle { Group = group });
        gone.IsOn = true;
        var calls = 0;
        // Subscribed after the toggle is already on, so the counter would only catch the group
        // switching it off later.
        gone.Changed += _ => calls++;
        ui.World.Destroy(gone.Entity);
        ui.Frame();

        // If the destroyed toggle were still a member, switching this one on would turn it off and
        // raise its event.
        kept.IsOn = true;

        Assert.Equal(0, calls);
        Assert.Equal([kept], group.Toggles);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        using var ui = new UiFixture();
        var image = UiElements.Image("bar", ui.Canvas, null, Rgba.White, 400, 40);
        image.Type = ImageType.Filled;
        image.FillAmount = set;
        ui.Frame();

        Assert.Equal(expected, image.FillAmount);
        var quads = ui.Overlay.Quads;
        // An empty fill may produce no quad at all, which counts as width 0. Otherwise the width
        // is 400 times the clamped amount, so 0.5 gives 200, while NaN is stored as 0.
        var width = quads.Count == 0 ? 0f : quads[0].Max.X - quads[0].Min.X;
        Assert.Equal(400 * expected, width, 0.01f);
    }

    [Fact]
    public void SliderClampsAndRaisesOnlyOnChange()
    {
        using var ui = new UiFixture();
        var slider = UiElements
            .Rect("slider", ui.Canvas, 1000, 60)
            .Entity.Add(new Slider { MinValue = 10, MaxValue = 20 });
        var values = new List<float>();
        slider.Changed += values.Add;

        slider.Value = 15;
        slider.Value = 15;
        slider.Value = 99;
        slider.Value = 25;

        // 15 is reported once despite being set twice. 99 is clamped to 20 and reported; 25 also
        // clamps to 20, which is no change.
        Assert.Equal([15f, 20f], values);
    }

    [Fact]
    public void DraggingTheSliderFollowsThePointer()
    {
        using var ui = new UiFixture();
        var track = UiElements.Image("slider", ui.Canvas, null, Rgba.White, 1000, 60);
        var slider = track.Entity.Add(new Slider());
        // Runs a frame before the press, so that the track has been through one update when the
        // pointer arrives.
        ui.Frame();

        ui.Pointer(new(540, 960), held: true);
        ui.Pointer(new(790, 960), held: true);
        ui.Pointer(new(790, 960), held: false);

        // The track spans x = 40 to 1040, so the pointer at 790 stands at (790 - 40) / 1000 =
        // 0.75.
        Assert.Equal(0.75f, slider.Value, 0.001f);
    }

    [Fact]
    public void TextFieldTakesTypingOnlyWhileFocused()
    {
        using var ui = new UiFixture();
        var label = UiElements.Text("label", ui.Canvas, "", 40, Rgba.Black, 600, 80);
        // The label has to accept pointer hits, or the tap below could not focus the field.
        label.RaycastTarget = true;
        var field = label.Entity.Add(
            new TextField
            {
                Label = label,
                CharacterLimit = 5,
                Placeholder = "Name",
            }
        );

        Type(ui, "ab");
        Assert.Equal("", field.Value);

        ui.Tap(new(540, 960));
        Type(ui, "abcdefg");
        // The limit of 5 keeps the first five characters and drops the rest of the same input.
        Assert.Equal("abcde", field.Value);

        // The label covers x 240 to 840 and y 920 to 1000, so this tap lands outside it and takes
        // the focus away.
        ui.Tap(new(10, 10));
        Type(ui, "z");
        Assert.Equal("abcde", field.Value);
        Assert.Equal("abcde", label.Content);
    }

    /// <summary>
    /// Runs one frame with typed text, set after BeginFrame and before Step so that the step can
    /// read it. The pointer isn't set here, so typing adds no tap.
    /// </summary>
    private static void Type(UiFixture ui, string text)
    {
        ui.World.Input.BeginFrame();
        ui.World.Input.TypedText = text;
        ui.World.Step(1f / 60f);
    }
}
