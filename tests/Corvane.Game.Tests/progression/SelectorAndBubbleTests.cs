/*
 * Drives the building upgrade selector and the complete-upgrade bubble through real prefabs,
 * clicking their buttons and reading back text, colours, balances and building state. The
 * constructor sets up shared static state, builds one selector and routes the create-selector
 * event to it, so a test only has to raise a building to a level with options. OpenAtLevel does
 * that, and the tests then work on the cards in the panel. The bubble tests skip the selector and
 * use a prefab whose callbacks write into lists. Gems, cash, ad state and pick counts are global,
 * so a test must set them before it opens the panel or bubble.
 */
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Iap;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class SelectorAndBubbleTests : IDisposable
{
    private readonly CoreLife _life = new();
    private readonly UIUpgradeSelector _panel;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this setup runs afresh for each theory
    /// row. Pick counts and gems start at zero here, and tests that need other values overwrite
    /// them later.
    /// </summary>
    public SelectorAndBubbleTests()
    {
        _life.AddRemoteConfig();
        ProgressionRig.Models("m0", "m1", "m2a", "m2b", "m2c");
        ProgressionRig.LevelKeeper([0, 1000, 1000, 1000], [10]);
        GlobalValues.upgradeSelectorData = new UpgradeSelectorData();
        GlobalValues.Diamond = 0f;
        _panel = BuildingSelectorPrefab.Build(null).Get<UIUpgradeSelector>()!;
        // The panel is not opened by hand: a building that raises this event reaches it through
        // this handler, which must be in place before OpenAtLevel runs.
        GameEvents.createBuildUpgradeSelector += (building, stats) => _panel.Init(building, stats);
    }

    public void Dispose()
    {
        // The flag is static and WatchEveryAd leaves it on, so it is cleared here to keep ads-off
        // from leaking into the next test.
        GlobalValues.isOffAds = false;
        _life.Dispose();
    }

    // With ads off, the ad door counts every rewarded ad as watched.
    private static void WatchEveryAd()
    {
        // The controller is made only when none exists, so a second call within a test does not
        // add another.
        if (AdsController.Instance is null)
            new Entity("ads").Add(new AdsController());
        GlobalValues.isOffAds = true;
    }

    private void Frames(int count = 2)
    {
        for (var i = 0; i < count; i++)
            _life.World.Step(0.02f);
    }

    private static BuildingAssetPrefab Option(string key, bool ads = false) =>
        new() { assetRef = new AssetRef(key), isAds = ads };

    /// <summary>A table raised to the level of the three-option row, its selector open.</summary>
    private BuildingScript OpenAtLevel(int level, float income = 50f, bool adsOption = true)
    {
        // Experience is 9 for a plain card and 18 for an ad card, which lets a test tell from the
        // shown number which reward list was used.
        BuildingUpgradeLevelData Choice(float rowIncome) =>
            new()
            {
                income = rowIncome,
                expRewards = [9],
                expRewardsAds = [18],
                FakeStatsDescription = "Cosy",
                assets = [Option("m2a"), Option("m2b"), Option("m2c", adsOption)],
            };

        // The rows are indexed by level. Level 2 lands on the first option row; for level 3 index
        // 2 becomes a single-model row, so the building passes it without a choice and stops at
        // index 3.
        BuildingUpgradeLevelData[] rows =
        [
            ProgressionRig.Row(0, 0, "m0"),
            ProgressionRig.Row(20, 5, "m1"),
            level == 2 ? Choice(income) : ProgressionRig.Row(30, 5, "m1"),
            Choice(income),
        ];
        var building = new Entity("table_0").Add(
            new BuildingScript { _savingID = "table_0", _levelData = rows }
        );
        Frames();
        // Each call raises the building by one level, so level 3 takes three calls. The frames
        // before it let the new entity start, and those after it let the selector open and lay
        // out.
        for (var i = 0; i < level; i++)
            building.OnUpgradeCompleted();
        Frames();
        return building;
    }

    private ItemUpgradeSelector Card(int index) => _panel.Items[index];

    [Fact]
    public void TheCardsALevelShowsStandCentredOnTheBand()
    {
        OpenAtLevel(3);
        // A local function rather than a stored array, so the positions are read again after the
        // third card is hidden.
        float[] Places() =>
            [.. _panel.Items.Select(c => c.Entity.Get<Engine.Ui.UiRect>()!.AnchoredPosition.X)];
        Assert.Equal(0f, Places()[1], 1);
        Assert.Equal(-Places()[2], Places()[0], 1);

        // A level of two options hides the third card, as the selector does; the two left close up in the middle.
        Card(2).Entity.SetActive(false);
        // One step is run between hiding the card and reading positions, giving the layout a
        // chance to move the remaining two.
        Frames(1);
        Assert.True(Places()[0] < 0f);
        Assert.Equal(-Places()[1], Places()[0], 1);
    }

    [Theory]
    [InlineData(50f, "CASH x2.5")]
    [InlineData(60f, "CASH x3")]
    public void CardShowsTheLevelsIncomeOverTheFirstLevels(float income, string cash)
    {
        // The multiplier divides the option row's income by that of row 1, which is 20: 50 / 20
        // gives x2.5 and 60 / 20 gives x3, without a trailing decimal.
        OpenAtLevel(3, income);
        Assert.Contains(
            cash + "</color>",
            Card(0).View.DescriptionText.Content,
            StringComparison.Ordinal
        );
        Assert.Contains("Cosy", Card(0).View.DescriptionText.Content, StringComparison.Ordinal);
        Assert.Equal("+9", Card(0).View.ExpText.Content);
        Assert.Equal("+18", Card(2).View.ExpText.Content);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, true, false)]
    [InlineData(3, false, false)]
    public void OftenChosenOptionBecomesAnAdCardOnlyAtLevelThree(
        int level,
        bool counted,
        bool promoted
    )
    {
        // Option 0 holds 8 of the 10 recorded picks. The counts must be in place before the panel
        // opens, because the cards are set up at that point.
        if (counted)
            GlobalValues.upgradeSelectorData = new UpgradeSelectorData
            {
                totalSelectedCount = 10,
                selectedCounts = [8, 1, 1],
            };
        // With adsOption off none of the assets is marked as an ad, so an ad card can only come
        // from the pick counts.
        OpenAtLevel(level, adsOption: false);
        Assert.Equal(promoted, Card(0).IsAds);
        Assert.False(Card(1).IsAds);
    }

    [Fact]
    public void BuildingThatOncePaidByAdSeesGetOnItsAdCard()
    {
        var building = OpenAtLevel(3);
        Assert.True(Card(2).View.AdsButton.Entity.ActiveSelf);
        Assert.False(Card(2).View.GetButton.Entity.ActiveSelf);

        // Saving with both flags true records the paid ad. The open panel is then initialised
        // again so that its cards are redrawn from the new state.
        building.SaveData(true, true);
        _panel.Init(building, null);
        Assert.True(Card(2).View.GetButton.Entity.ActiveSelf);
        Assert.False(Card(2).View.GemButton.Entity.ActiveSelf);
        Assert.False(Card(2).View.AdsButton.Entity.ActiveSelf);
    }

    [Fact]
    public void GemPriceTurnsWhiteWhenTheTenthGemArrives()
    {
        GlobalValues.Diamond = 9f;
        OpenAtLevel(3);
        Assert.NotEqual(Rgba.White, Card(2).View.GemText.Color);
        // No frame is stepped between this change and the check, so the colour has to follow the
        // balance change itself, not a later update.
        GlobalValues.Diamond = 10f;
        Assert.Equal(Rgba.White, Card(2).View.GemText.Color);
    }

    [Fact]
    public void TakingAnOptionCompletesTheUpgradeCountsThePickAndClosesThePanel()
    {
        var building = OpenAtLevel(3);
        Assert.True(_panel.Entity.ActiveSelf);
        Card(1).View.PreviewButton.Click();
        // The click on card 1 is followed by index through the results: model index 1, the second
        // pick counter, and the model m2b.
        Card(1).View.GetButton.Click();
        Frames();

        Assert.False(_panel.Entity.ActiveSelf);
        Assert.Equal(1, building.ModelIndex);
        Assert.False(building.IsSelectingModel);
        Assert.Equal([0, 1, 0], GlobalValues.upgradeSelectorData.selectedCounts);
        Assert.Equal("m2b", building.MainModel?.Name);
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(9f, false)]
    public void GemCardPaysTenGemsOrAsksForTheGemShop(float gems, bool taken)
    {
        GlobalValues.Diamond = gems;
        var asked = 0;
        // Subscribed before the panel opens, so raises during opening count as well. The refused
        // case expects two in total, the paid case none.
        GameEvents.GemPopup += (_, _) => asked++;
        var building = OpenAtLevel(3);
        Card(2).View.GemButton.Click();

        Assert.Equal(!taken, _panel.Entity.ActiveSelf);
        // Ten gems are spent down to 0, while 9 are too few and stay untouched.
        Assert.Equal(taken ? 0f : 9f, GlobalValues.Diamond);
        Assert.Equal(taken ? 0 : 2, asked);
        Assert.Equal(taken, building.HasPaidAds);
    }

    [Fact]
    public void UnwatchedAdKeepsThePanelOpenAndAWatchedOneTakesTheOption()
    {
        var building = OpenAtLevel(3);
        // Clicked before WatchEveryAd, so no ad counts as watched and the choice must stay open.
        Card(2).View.AdsButton.Click();
        Assert.True(_panel.Entity.ActiveSelf);

        WatchEveryAd();
        Card(2).View.AdsButton.Click();
        Assert.False(_panel.Entity.ActiveSelf);
        Assert.Equal(2, building.ModelIndex);
        Assert.True(building.HasPaidAds);
    }

    private static (
        CompleteUpgradePopup Bubble,
        List<CurrencyType> Done,
        List<CurrencyType> Failed
    ) Bubble(float remain)
    {
        // The callbacks only record which currency they were given, so a test can check both the
        // outcome and that it was reported exactly once.
        var bubble = CompleteUpgradeBubblePrefab.Build(null).Get<CompleteUpgradePopup>()!;
        var done = new List<CurrencyType>();
        var failed = new List<CurrencyType>();
        bubble.SetPosition(
            new CompleteUpgradeData
            {
                Id = "roomvip_0",
                UpgradeType = UpgradeType.RoomVip,
                CashRemain = remain,
                CashRequire = 2000,
                Gem = 3,
                OnCompleted = done.Add,
                OnFailed = failed.Add,
            }
        );
        return (bubble, done, failed);
    }

    [Theory]
    [InlineData(200f, 1030f)]
    [InlineData(1500f, 0f)]
    public void AdChoiceCompletesTheSpotAndPaysTheBoosterLessTheRemainder(float remain, float bonus)
    {
        GamePrefs.RestaurantBoosterCashUpgrade = 1230f;
        // Empties the balance, so the cash at the end is the bonus alone: 1230 - 200 = 1030, while
        // 1230 - 1500 would be negative and is held at 0.
        GlobalValues.AddCash(-GlobalValues.Cash, false);
        var (bubble, done, _) = Bubble(remain);
        Assert.True(bubble.IsShown);
        Assert.Equal("+1.2K", bubble.TextCash.Content);
        Assert.Equal("3", bubble.TextGem.Content);

        WatchEveryAd();
        bubble.AdsButton!.Click();
        Assert.Equal([CurrencyType.Ads], done);
        Assert.Equal(bonus, GlobalValues.Cash);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(2f, false)]
    public void GemChoicePaysThePriceOrReportsTheFailure(float gems, bool paid)
    {
        GlobalValues.Diamond = gems;
        var hides = 0;
        GameEvents.CompleteUpgradeHide += () => hides++;
        var (bubble, done, failed) = Bubble(100f);
        // The price is 3. With 3 gems the balance drops to 0, the hide event fires once and
        // success is reported; with 2 the balance stays, nothing hides and the failure callback
        // gets the gem type.
        bubble.GemButton!.Click();
        Assert.Equal(paid ? [CurrencyType.Gem] : [], done);
        Assert.Equal(paid ? [] : [CurrencyType.Gem], failed);
        Assert.Equal(paid ? 1 : 0, hides);
        Assert.Equal(paid ? 0f : gems, GlobalValues.Diamond);
    }
}
