/*
 * Checks the level bar's text, fill, level number and maximum state against the fixture's table,
 * where levels 1 to 4 need 100, 150, 200 and 250. Bar stores the level and experience, builds the
 * bar and waits for its first drawing. Add then plays one gain through the hub and waits until the
 * roll is over. Shown numbers are cumulative: the needs of all earlier levels plus the current
 * experience, over the same sum with the current level's need added.
 */
using Corvane.Content.Screens.Hud;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui.Hud;

[Collection(GameStatics.Name)]
public sealed class LevelBarTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UILevelView Bar(int level, int exp)
    {
        GamePrefs.RestaurantLevel = level;
        GamePrefs.RestaurantExp = exp;
        var gameUi = UiElements.Stretched("Game UI", _hud.Screen.Canvas);
        var bar = LevelBarScreen.Build(gameUi);
        // The bar draws itself a second after its first frame.
        _hud.Screen.Seconds(1.1f);
        return bar;
    }

    /// <summary>
    /// The event goes out while the old level is still stored, and the level rises before time runs
    /// on. Swapping the two would let listeners find the new level during the raise.
    /// </summary>
    private void Add(int expOld, int expNew, bool levelUp)
    {
        GameEvents.onLevelProgressUpdated.Raise(expOld, expNew, levelUp);
        if (levelUp)
            GamePrefs.RestaurantLevel += 1;
        _hud.Screen.Seconds(2f);
    }

    [Fact]
    public void TheStageNameIsTheRestaurantsInCapitals()
    {
        var bar = Bar(1, 0);
        Assert.Equal("BURGER TOWN", bar._stageName.Content);
        Assert.Equal("0/100", bar._textProgress.Content);
    }

    [Fact]
    public void AddedExperienceRollsTheTextAndTheFillWhenTheCoinsArrive()
    {
        var bar = Bar(1, 50);
        Assert.Equal("50/100", bar._textProgress.Content);

        // The gain is raised directly here, not through Add, so that the bar can be read halfway,
        // while the coins still fly.
        GameEvents.onLevelProgressUpdated.Raise(50, 80, false);
        _hud.Screen.Seconds(1f);
        Assert.Equal("50/100", bar._textProgress.Content);
        _hud.Screen.Seconds(1f);

        Assert.Equal("80/100", bar._textProgress.Content);
        Assert.Equal(0.8f, bar._progress.FillAmount, 3);
    }

    [Fact]
    public void ALevelUpRunsUpInCumulativeNumbersAndTakesEachLevelsOwnRequirement()
    {
        var bar = Bar(1, 90);

        // Level 1 needs 100, so 10 carries over into level 2, shown as 100 + 10 out of 100 + 150.
        // The next gain ends at 100 + 160 = 260 out of 450.
        Add(90, 110, levelUp: true);
        Assert.Equal("110/250", bar._textProgress.Content);
        Assert.Equal(110f / 250f, bar._progress.FillAmount, 3);
        Assert.Equal("2", bar._textLevel.Content);

        // Level 2 takes 150 off, not level 1's 100.
        Add(10, 160, levelUp: true);
        Assert.Equal(260f / 450f, bar._progress.FillAmount, 3);
        Assert.Equal("3", bar._textLevel.Content);
        Assert.False(bar.IsMaxFill);
    }

    public static TheoryData<int, int, bool, string> Starts =>
        new()
        {
            // Surplus below the last level draws normally, the fill held at full.
            { 1, 120, false, "1" },
            // At the last level a full bar is the maximum state, naming the level that follows.
            { 3, 200, true, "4" },
            // Beyond the last level.
            { 4, 0, true, "5" },
        };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheBarStartsAtMaxOnlyAtTheLastLevel(int level, int exp, bool max, string levelText)
    {
        var bar = Bar(level, exp);

        Assert.Equal(max, bar.IsMaxFill);
        Assert.Equal(levelText, bar._textLevel.Content);
        // The text for rows that are not at maximum is fixed to the first row's, so another such
        // row would need its own expected text.
        Assert.Equal(max ? "MAX" : "120/100", bar._textProgress.Content);
        Assert.Equal(1f, bar._progress.FillAmount, 3);
    }

    [Fact]
    public void AtTheLastLevelReachingTheBoundTurnsTheBarToMaxAndLaterAddsLeaveTheLevelAlone()
    {
        // Level 3 spans 250..450 cumulative.
        var bar = Bar(3, 150);

        Add(150, 200, levelUp: false);
        Assert.True(bar.IsMaxFill);
        Assert.Equal("MAX", bar._textProgress.Content);
        Assert.Equal("4", bar._textLevel.Content);

        // The bar is already at its maximum, so a further gain must change neither text nor level.
        Add(200, 220, levelUp: false);
        Assert.Equal("4", bar._textLevel.Content);
        Assert.Equal("MAX", bar._textProgress.Content);
    }

    [Fact]
    public void PastTheEndOfTheTableARebuiltRestaurantsBoundStaysAboveItsExperience()
    {
        // A rebuild raises the cap to 6 while the table ends at level 4, whose need of 250 then holds for every level.
        _hud.Local.RestaurantList.Restaurants[0].Data.maxLevels = [3, 6];
        // One rebuild selects the second cap, 6, and OnMapChanged makes the level keeper take it
        // up before the bar is built. Levels 1 to 4 sum to 700, so level 5 with 40 shows 740 out
        // of 700 + 250.
        GamePrefs.SetRebuildCount(0, 1);
        _hud.Levels.OnMapChanged(0);

        var bar = Bar(5, 40);

        Assert.False(bar.IsMaxFill);
        Assert.Equal("740/950", bar._textProgress.Content);
        Assert.Equal(740f / 950f, bar._progress.FillAmount, 3);
    }

    [Fact]
    public void ExperienceAddedWhileTheUiIsHiddenChangesNothing()
    {
        var bar = Bar(1, 50);
        GlobalValues.HideIngameUI = true;

        Add(50, 80, levelUp: false);

        Assert.Equal("50/100", bar._textProgress.Content);
        Assert.Equal(0.5f, bar._progress.FillAmount, 3);
        // No coin was even made, so the gain is dropped at its start and not merely left undrawn.
        Assert.Empty(bar._collectingCoin!.Coins);
    }
}
