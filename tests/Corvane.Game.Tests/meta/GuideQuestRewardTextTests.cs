/*
 * Checks the layout of a guide quest's reward: the text must be drawn at size 28 or more and end
 * left of the claim button. The test builds the screen, puts the formatted cash and gem reward
 * into the panel's gold text itself, and runs two frames before it measures, with no quest manager
 * involved.
 */
using Corvane.Content.Screens.Kit;
using Corvane.Content.Screens.Quests;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;

namespace Corvane.Game.Tests.Meta;

[Collection(GameStatics.Name)]
public sealed class GuideQuestRewardTextTests
{
    [Theory]
    [InlineData(150f, 5f)]
    [InlineData(12500f, 50f)]
    [InlineData(200f, 0f)]
    public void AFinishedQuestsRewardReadsAtFullSizeBesideTheClaimButton(float cash, float gems)
    {
        GameStatics.Reset();
        using var screen = new ScreenFixture();
        var parts = GuideQuestScreen.Build(screen.Canvas, -400f);
        var main = parts.View._main ?? throw new InvalidOperationException("No panel.");
        main.SetActive(true);
        // Single throws unless exactly one text under the panel is gold.
        var reward = main.GetAllInChildren<Text>(true).Single(t => t.Color == Palette.Gold);
        reward.Content = GuideQuestScreen.RewardText(
            new GuideQuestElement { RewardCash = cash, RewardGem = gems }
        );
        reward.Entity.SetActive(true);
        screen.Frames(2);

        Assert.True(
            reward.ShownFontSize >= 28f,
            $"'{reward.Content}' is drawn at {reward.ShownFontSize}"
        );
        var claim = parts.Claim.Rect.WorldBox;
        var shown = reward.Rect.WorldBox;
        Assert.True(
            shown.Max.X <= claim.Min.X,
            $"the reward at {shown} runs under the claim button at {claim}"
        );
    }
}
