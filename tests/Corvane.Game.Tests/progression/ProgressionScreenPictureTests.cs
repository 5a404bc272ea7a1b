/*
 * Draws the upgrade selector and the completion bubble together at two screen sizes and checks
 * that a player could read them. The test builds a table, raises it to a level with three options,
 * feeds both prefabs, lets the layout run for a few frames and saves a picture. It then measures
 * card boxes and texts on the live world rather than on the picture.
 */
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Tests.Ui;

namespace Corvane.Game.Tests.Progression;

[Collection(GameStatics.Name)]
public sealed class ProgressionScreenPictureTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1440, 1920)]
    public void SelectorCardsAndTheBubbleFitTheScreenWithReadableText(int width, int height)
    {
        // The statics are reset before the fixture and the building are made, so values left by an
        // earlier test do not leak in.
        GameStatics.Reset();
        using var screen = new ScreenFixture(width, height);
        ProgressionRig.Models("m0", "m1a", "m1b", "m1c");
        // Row 1 offers three models, the last one for an ad with its own description and reward,
        // so the panel must fit both kinds of card.
        var building = new Entity("table_0").Add(
            new BuildingScript
            {
                _savingID = "table_0",
                _levelData =
                [
                    ProgressionRig.Row(0, 0, "m0"),
                    new BuildingUpgradeLevelData
                    {
                        income = 10,
                        expRewards = [12],
                        expRewardsAds = [30],
                        FakeStatsDescription = "Cosy chairs",
                        FakeStatsDescriptionAds = "Velvet sofas",
                        assets =
                        [
                            new BuildingAssetPrefab { assetRef = new AssetRef("m1a") },
                            new BuildingAssetPrefab { assetRef = new AssetRef("m1b") },
                            new BuildingAssetPrefab
                            {
                                assetRef = new AssetRef("m1c"),
                                isAds = true,
                            },
                        ],
                    },
                ],
            }
        );
        var panel = BuildingSelectorPrefab.Build(screen.Canvas.Entity).Get<UIUpgradeSelector>()!;
        var bubble = CompleteUpgradeBubblePrefab
            .Build(screen.Canvas.Entity)
            .Get<CompleteUpgradePopup>()!;
        screen.Frames(2);
        // This must come before Init: at level 0 the row has a single model, and the three options
        // belong to level 1.
        building.OnUpgradeCompleted();
        panel.Init(building, null);
        bubble.SetPosition(
            new CompleteUpgradeData
            {
                Id = "table_1",
                CashRemain = 40,
                CashRequire = 400,
                Gem = 1,
            }
        );
        // Placed by hand after SetPosition, in the middle of the width and at 60% of the height,
        // for example (540, 1152) on 1080x1920.
        bubble.Bubble.AnchoredPosition = new(width / 2f, height * 0.6f);
        screen.Frames(3);
        // Saved ahead of the assertions, so a failing layout still leaves a picture to look at.
        screen.Picture($"progression-selector-{width}x{height}");

        foreach (var card in panel.Items)
        {
            var box = card.View._background.Rect.WorldBox;
            Assert.True(
                box.Min.X >= 0 && box.Max.X <= width && box.Min.Y >= 0 && box.Max.Y <= height,
                $"{box}"
            );
        }

        // Empty and disabled texts are skipped, since they draw nothing.
        foreach (
            var text in screen
                .World.FindAll<Text>()
                .Where(t => t.Content.Length > 0 && t.IsActiveAndEnabled)
        )
        {
            Assert.True(
                text.ShownFontSize >= 28f,
                $"'{text.Content}' is drawn at {text.ShownFontSize}"
            );
            // The drawn text may exceed its rectangle by 0.1 to absorb float rounding.
            var size = text.Rect.Size;
            Assert.True(
                text.ShownTextSize.X <= size.X + 0.1f && text.ShownTextSize.Y <= size.Y + 0.1f,
                $"'{text.Content}' needs {text.ShownTextSize} in {size}"
            );
        }

        Assert.Equal(0, screen.Log.Errors);
    }
}
