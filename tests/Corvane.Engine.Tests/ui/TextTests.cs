/*
 * Checks how text is parsed, fitted and drawn. The fitting tests call Fit directly, which returns
 * the laid-out lines and the scale applied to the font size. The drawing tests run frames and
 * inspect the texture behind the single quad a label produces. Rich text parsing is checked on its
 * own, and also supplies the expected character count for the fitting test.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class TextTests
{
    [Fact]
    public void ANumberShrinksOntoOneLineRatherThanBreakingBetweenItsDigits()
    {
        using var ui = new UiFixture();
        var text = UiElements.Text("price", ui.Canvas, "+150", 48, Rgba.White, 96, 96);
        // The floor of 28 allows a scale down to 28 / 48, about 0.58; the text has to fit on one
        // line before reaching it.
        text.MinFontSize = 28;

        var layout = text.Fit(new Vector2(96, 96), out var scale);

        Assert.Equal("+150", Assert.Single(layout.Lines).Pieces.Single().Text);
        Assert.True(scale < 1f && scale * 48 >= 28, $"drawn at {scale * 48}");
    }

    [Theory]
    [InlineData("Collect", 400, 80, false)]
    [InlineData("Collect all the cash from the counter before it piles up", 400, 80, true)]
    [InlineData("Supercalifragilisticexpialidocious", 200, 200, true)]
    [InlineData("One\nTwo\nThree\nFour\nFive", 300, 100, true)]
    [InlineData("<size=120>BIG</size> and small", 300, 60, true)]
    public void ShrinkToFitNeverExceedsItsBox(
        string content,
        float width,
        float height,
        bool mustShrink
    )
    {
        using var ui = new UiFixture();
        var text = UiElements.Text("label", ui.Canvas, content, 48, Rgba.White, width, height);
        text.OutlineColor = Rgba.Black;
        text.OutlineWidth = 4;

        var layout = text.Fit(new Vector2(width, height), out var scale);

        // The 4-unit outline takes room on both sides, so a box 400 wide leaves 392 for the text;
        // 0.05 absorbs rounding.
        Assert.True(layout.Width <= width - 8 + 0.05f, $"{layout.Width} wide");
        Assert.True(layout.Height <= height - 8 + 0.05f, $"{layout.Height} high");
        Assert.Equal(mustShrink, scale < 1f);
        // Nothing is lost to the fit: every character still appears.
        var shown = string.Concat(layout.Lines.SelectMany(l => l.Pieces).Select(p => p.Text))
            .Replace(" ", "");
        // Spaces and newlines are left out on both sides because wrapping may drop them at line
        // ends. Parsing first keeps tags out of the count: the last case expects "BIGandsmall", 11
        // characters.
        Assert.Equal(
            RichText.Parse(content).Sum(r => r.Text.Replace(" ", "").Replace("\n", "").Length),
            shown.Length
        );
    }

    [Theory]
    [InlineData("plain", "plain|-|-")]
    [InlineData("a<color=#FF0000>b</color>c", "a|-|-;b|#FF0000FF|-;c|-|-")]
    [InlineData("<color=#00FF0080>x</color>", "x|#00FF0080|-")]
    [InlineData("<size=60>x</size>y", "x|-|60;y|-|-")]
    [InlineData("<color=red>x</color>", "<color=red>x|-|-")]
    [InlineData("1 < 2", "1 < 2|-|-")]
    public void RichTextTagsBecomeRuns(string text, string expected)
    {
        var runs = RichText.Parse(text);
        // Runs are flattened to text|colour|size, with "-" for a value the run doesn't set. A
        // colour without alpha comes back with FF, and an opening tag with a colour name stays in
        // the text as written.
        var shown = string.Join(
            ";",
            runs.Select(r =>
                $"{r.Text}|{r.Color?.ToString() ?? "-"}|{r.Size?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}"
            )
        );
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void TextureIsRedrawnOnlyWhenTheTextChanges()
    {
        using var ui = new UiFixture();
        var text = UiElements.Text("label", ui.Canvas, "1.2K", 48, Rgba.White, 300, 80);
        ui.Frame();
        var texture = ui.Overlay.Quads.Single().Texture!;
        // The version rises by one per redraw, so an equal number after idle frames proves that
        // the texture was reused.
        var version = texture.Version;

        ui.Frame();
        ui.Frame();
        Assert.Equal(version, texture.Version);

        text.Content = "1.3K";
        ui.Frame();
        Assert.Equal(version + 1, ui.Overlay.Quads.Single().Texture!.Version);
    }

    [Fact]
    public void TextDrawsInkInsideItsBox()
    {
        using var ui = new UiFixture();
        var text = UiElements.Text("label", ui.Canvas, "Hello", 60, Rgba.Hex("#33283F"), 400, 100);
        ui.Frame();

        var quad = ui.Overlay.Quads.Single();
        var texture = quad.Texture!;
        Assert.Equal(400, texture.Width);
        Assert.Equal(100, texture.Height);
        var inked = 0;
        // Starts at 3 and steps by 4 to read alpha bytes only.
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            inked += texture.Pixels[i] > 128 ? 1 : 0;
        // The lower bound catches a blank texture, the upper one of 13333 out of 40000 pixels a
        // filled box.
        Assert.InRange(inked, 400, 400 * 100 / 3);
        Assert.Equal(text.Rect.WorldBox.Min, quad.Min);
    }
}
