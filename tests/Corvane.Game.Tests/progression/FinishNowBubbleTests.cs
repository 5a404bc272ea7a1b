/*
 * Builds the finish-now bubble on a test canvas and checks that long cash and gem amounts are not
 * broken over lines.
 */
using Corvane.Content.Prefabs.Progression;
using Corvane.Game.Tests.Ui;

namespace Corvane.Game.Tests.Progression;

[Collection(GameStatics.Name)]
public sealed class FinishNowBubbleTests
{
    [Theory]
    [InlineData("+1.8K")]
    [InlineData("+12.5M")]
    public void TheBubblesPricesStayOnOneLine(string cash)
    {
        GameStatics.Reset();
        using var screen = new ScreenFixture();
        var bubble = CompleteUpgradeBubblePrefab
            .Build(screen.Canvas.Entity)
            .Get<CompleteUpgradePopup>()!;
        bubble.Bubble.Entity.SetActive(true);
        bubble.TextCash.Content = cash;
        bubble.TextGem.Content = "1000";
        screen.Frames(2);

        // One line is lower than two font sizes, so a shown height of twice the font size or more
        // means the text has wrapped.
        foreach (var text in new[] { bubble.TextCash, bubble.TextGem })
            Assert.True(
                text.ShownTextSize.Y < text.ShownFontSize * 2f,
                $"'{text.Content}' is broken over lines, {text.ShownTextSize.Y} high at {text.ShownFontSize}"
            );
    }
}
