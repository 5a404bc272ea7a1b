/*
 * Tests the helpers that need a screen: price labels, world-to-canvas placement, pointer hits on
 * the UI and the clipboard. The constructor resets the shared statics and then builds a
 * ScreenFixture, whose canvas, world and input the tests drive; Dispose releases it after each
 * test.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;

namespace Corvane.Game.Tests.Core.Utilities;

[Collection(GameStatics.Name)]
public sealed class ScreenUtilityTests : IDisposable
{
    private readonly ScreenFixture _screen;

    public ScreenUtilityTests()
    {
        GameStatics.Reset();
        _screen = new ScreenFixture();
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Only whole gems count: 10.9 gems cover a price of 10 but not 11, and a price of 0 is covered
    /// by 0 gems.
    /// </summary>
    [Theory]
    [InlineData(10.9f, 10f, true)]
    [InlineData(10.9f, 11f, false)]
    [InlineData(0f, 0f, true)]
    public void AGemPriceIsWhiteOnlyWhenTheWholeGemsCoverIt(float gems, float cost, bool white)
    {
        GlobalValues.Diamond = gems;
        var label = UiElements.Text("Price", _screen.Canvas, "", 40f, Rgba.Black);
        Utils.CheckGemCost(label, cost);
        Assert.Equal(
            cost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            label.Content
        );
        Assert.Equal(white ? Rgba.White : Rgba.FromFloats(1f, 0f, 0f), label.Color);
    }

    [Fact]
    public void AWorldPointIsPlacedRelativeToTheCanvasCentreAndThePointerSeesTheUi()
    {
        var eye = new Entity("Main camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        _screen.Frames();

        Assert.Equal(Vector2.Zero, _screen.Canvas.WorldToCanvas(Vector3.Zero));
        // An orthographic size of 5 is half the view height, so a point 5 units up lands on the
        // top edge, half the canvas height from the centre.
        var up = _screen.Canvas.WorldToCanvas(new Vector3(0f, 5f, 0f));
        Assert.Equal(_screen.Canvas.Size.Y * 0.5f, up.Y, 1);

        UiElements.Image("Button", _screen.Canvas, null, Rgba.White, 200f, 200f);
        // Frames run after the image is added and before the pointer is tested, so the UI has been
        // updated with it.
        _screen.Frames();
        _screen.World.Input.SetPointer(new Vector2(540f, 960f), false);
        Assert.True(Utils.IsPointerOverUIObject());
        _screen.World.Input.SetPointer(new Vector2(10f, 10f), false);
        Assert.False(Utils.IsPointerOverUIObject());

        "install-id".CopyToClipboard();
        Assert.Equal("install-id", _screen.World.Clipboard.Text);
    }
}
