/*
 * Runs two lives one after the other on one data folder: the first follows the HR hints to their
 * end, the second looks for them again. A life prepares its preferences through OpenAtLevelTwo,
 * builds the spotlight mask and then opens the game. It reports by string, so a wait that runs out
 * names the step that stuck. Until drives the HintFollower frame by frame between the moments that
 * the test forces itself: cash, events, taps and player positions.
 */
using Corvane.Content.Prefabs.Tutorials;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Tutorials;

/// <summary>The HR desk's hints in the first restaurant at level 2, after its tutorial: each once, in turn.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class HrHintTests
{
    /// <summary>
    /// The cap of 2700 frames holds for each wait separately, not for the whole life.
    /// </summary>
    private const int MaxFrames = 30 * 90;
    private const string Desk = "hr_0";
    /// <summary>
    /// hr_0 is missing on purpose: the desk has to be unbuilt for its spot to be offered.
    /// </summary>
    private static readonly string[] s_built =
    [
        "table_0",
        "kitchen_0",
        "receiption_0",
        "table_1",
        "table_2",
    ];

    [Fact]
    public void TheDeskSpotThenTheDeskThenTheButtonAreEachPointedAtOnceAndNeverAfterARestart()
    {
        using var folder = new TempFolder();

        Assert.Equal("done", Life.Run(FollowTheHrHints, folder.Path));
        Assert.Equal("nothing shown", Life.Run(LookForHrHints, folder.Path));
    }

    /// <summary>
    /// Seeds preferences without opening the game, so the caller can still build the mask first.
    /// The caller owns the returned fixture and disposes it.
    /// </summary>
    private static TutorialFixture OpenAtLevelTwo(string dataDir)
    {
        var game = new TutorialFixture(dataDir);
        // As after the first tutorial: its hints shown, its arrows done.
        TutorialPrefs.IsTutorial = false;
        TutorialPrefs.IsBubbleTutorial = false;
        // Arrow keys take the id in upper case (table_0 gives the prefix plus TABLE_0), while the
        // level keys below use it unchanged.
        foreach (var id in s_built)
            Prefs.SetInt(TutorialArrow.KeyPrefix + id.ToUpperInvariant(), 1);
        GamePrefs.RestaurantLevel = 2;
        foreach (var id in s_built)
        {
            var key = GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, id);
            // Levels already in the folder are kept, so the second life does not overwrite what
            // the first one saved.
            if (!Prefs.HasKey(key))
                Prefs.SetString(key, new UpgradeSavingData { Level = 1 }.ToJson());
        }

        return game;
    }

    private static string FollowTheHrHints(string dataDir)
    {
        using var game = OpenAtLevelTwo(dataDir);
        var mask = SpotlightScreen.Build();
        game.Open();
        var follower = new HintFollower(game);
        var desk = game.World.FindAll<BuildingScript>().Single(b => b.SavingID == Desk);

        game.Seconds(2f);
        if (game.Guide.CurrentText != "Build the HR desk!")
            return $"no spot hint; the guide says '{game.Guide.CurrentText}'";
        // The first payment into the spot ends its hint; the player then stays on it until the desk stands.
        GlobalValues.AddCash(game.Spot(Desk).CashRequired, false);
        if (!Until(game, follower, () => Prefs.GetInt(FeatureGuides.HrSpotKey) == 1))
            return "the spot's hint never ended";
        // Tops the cash up by what is still owed after the first payments. The loop below steps
        // the game directly, because the follower would move the player.
        GlobalValues.AddCash(game.Spot(Desk).CashRemain, false);
        game.Player.Transform.Position = game.Spot(Desk).Transform.Position;
        for (var i = 0; i < MaxFrames && desk.Level == 0; i++)
            game.Step();

        if (desk.Level == 0)
            return $"the desk was never bought {GlobalValues.Cash} {game.Spot(Desk).CashRemain}";
        if (!Until(game, follower, () => game.Guide.CurrentText == "Hire staff here!"))
            return $"no desk hint; the guide says '{game.Guide.CurrentText}'";

        // Stands in for a finished staff upgrade: one step later the desk's hint must be recorded
        // as done, before the button's hint is asked for.
        GameEvents.onHRStaffUpgradeCompleted.Raise();
        game.Step();
        Assert.Equal(1, Prefs.GetInt(FeatureGuides.HrDeskKey));
        GameEvents.onHRStaffCanUpgrade.Raise();
        // The button waits for a calm screen: the staff popup the desk opened is closed first.
        if (!Until(game, follower, () => CloseStaffPopup(game) && mask.AcceptsTap))
            return "the HR button was never lit";
        mask._buttonMask.Click();
        if (!Until(game, follower, () => game.Guide.CurrentText == "Upgrade your staff!"))
            return $"no hint after the button; the guide says '{game.Guide.CurrentText}'";
        // Following it back to the desk opens the staff popup, which ends the hint.
        game.Player.Transform.Position = new System.Numerics.Vector3(13f, 0f, 8f);
        game.Step(2);
        if (!Until(game, follower, () => Prefs.GetInt(FeatureGuides.HrButtonKey) == 1))
            return "the staff popup never ended the button's hint";
        Assert.True(GlobalValues.playerMovable);
        Assert.Empty(game.Errors);
        return "done";
    }

    /// <summary>
    /// Raises the same event that lit the button in the first life, then requires all three
    /// channels to be quiet: bubbles, mask and guide targets.
    /// </summary>
    private static string LookForHrHints(string dataDir)
    {
        using var game = OpenAtLevelTwo(dataDir);
        var mask = SpotlightScreen.Build();
        game.Open();
        game.Seconds(3f);
        GameEvents.onHRStaffCanUpgrade.Raise();
        game.Seconds(3f);
        Assert.Empty(game.Errors);
        var shown = game.World.FindAll<LineBubbleHint>().Count(h => h.IsShowing);
        return shown == 0 && !mask.IsOpen && game.Guide.Targets.Count == 0
            ? "nothing shown"
            : $"{shown} hints shown; the guide says '{game.Guide.CurrentText}'";
    }

    /// <summary>
    /// Returns true whether or not a popup was open, so that in the wait's condition it closes the
    /// popup on each check and leaves the answer to AcceptsTap.
    /// </summary>
    private static bool CloseStaffPopup(TutorialFixture game)
    {
        if (game.World.Find<StaffPopup>() is { } popup)
            popup.Close();
        return true;
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a condition that
    /// already holds costs no frame. The condition may have side effects, as the one closing the
    /// popup does.
    /// </summary>
    private static bool Until(TutorialFixture game, HintFollower follower, Func<bool> done)
    {
        for (var i = 0; i < MaxFrames; i++)
        {
            if (done())
                return true;
            follower.Frame();
        }

        return done();
    }
}
