/*
 * Tests the look selector panel against a fake post, so that what the panel shows and what it
 * calls back can be checked apart from real staff. `Open` builds the panel under a canvas in the
 * test world, steps one frame, then hands `Init` the fake, a two-row stats table and the waiter's
 * looks. Each test sets the fake's level and saved look, then reads the cards' views or the calls
 * the fake has recorded.
 */
using Corvane.Content.Prefabs.Staff;
using Corvane.Content.Screens.Staff;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Tests.Staff;

/// <summary>The staff look selector: free cards, the premium card, the stats text and the card selected at opening.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LookSelectorTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Level and model stay as constructed, so a preview is only recorded and never changes what
    /// the panel reads back.
    /// </summary>
    private sealed class Upgradable(int level, int model) : IUpgradable
    {
        public List<int> Previewed { get; } = [];
        public int Completed { get; private set; }
        public string Name => "waiter";
        public int ModelStaff => model;
        public int LevelStaff => level;
        public string SavingID => "waiter_0";
        public float CachedCashRemain => 0f;

        public void OnUpgradeSelected(int index) => Previewed.Add(index);

        public void OnUpgradeSelectCompleted() => Completed++;
    }

    private UIUpgradeSelectorCharacter Open(Upgradable upgradable)
    {
        var canvas = UiElements.Canvas("canvas");
        var panel = StaffSelectorScreen.Build(canvas.Entity).Get<UIUpgradeSelectorCharacter>()!;
        _life.World.Step(1f / 60f);
        // The second row pays 5 against a free 4, which alone would be a gain of 25%. The +67%
        // expected on the premium card is therefore measured from a different base than that row's
        // free stat.
        var stats = new StaffStatsConfig
        {
            Stats =
            [
                new StaffStatLevel(),
                new StaffStatLevel
                {
                    StatFree = new CharacterStat { MoveSpeed = 4f },
                    StatPay = new CharacterStat { MoveSpeed = 5f },
                },
            ],
        };
        panel.Init(
            upgradable,
            stats,
            StaffPrefabs.Looks(StaffPrefabs.Waiter, StaffLooks.Count, firstLevelChoice: false)
        );
        return panel;
    }

    [Fact]
    public void TheFreeCardsOfferGetAndThePremiumCardGemsAndAnAdWithTheGainsOfTheLevel()
    {
        var panel = Open(new Upgradable(1, 0));
        var cards = panel.Items;

        Assert.All(cards.Take(2), c => Assert.True(c.View.GetButton.Entity.ActiveSelf));
        Assert.All(cards.Take(2), c => Assert.False(c.View.GemButton.Entity.ActiveSelf));
        Assert.True(
            cards[2].View.GemButton.Entity.ActiveSelf && cards[2].View.AdsButton.Entity.ActiveSelf
        );
        Assert.False(cards[2].View.GetButton.Entity.ActiveSelf);
        Assert.Contains("Speed", cards[0].View.DescriptionText.Content);
        Assert.Contains("+67%", cards[2].View.DescriptionText.Content);
    }

    [Fact]
    public void APostAtItsFirstLevelShowsNoStatsAndASavedLookPastTheCardsSelectsTheLast()
    {
        // Look 5 is cut to index 0 here because only one card is active, while at level 2 the same
        // saved look is cut to 2.
        var upgradable = new Upgradable(0, 5);
        var panel = Open(upgradable);

        Assert.False(panel.Items[0].View.DescriptionHolder!.ActiveSelf);
        // The first level of a post has one look: one card, and the saved look is cut to it.
        Assert.Equal([0], upgradable.Previewed);
        Assert.Single(panel.Items, c => c.Entity.ActiveSelf);
    }

    [Fact]
    public void TakingALookPreviewsItCompletesOnceAndClosesThePanel()
    {
        var upgradable = new Upgradable(2, 5);
        var panel = Open(upgradable);
        Assert.Equal([2], upgradable.Previewed);

        panel.Items[1].View.GetButton.Click();

        // The first entry comes from opening the panel and the second from the click, so the list
        // also proves that the click previews once.
        Assert.Equal([2, 1], upgradable.Previewed);
        Assert.Equal(1, upgradable.Completed);
        Assert.False(panel.Entity.ActiveSelf);
    }
}
