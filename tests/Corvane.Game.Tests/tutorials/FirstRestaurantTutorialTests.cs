/*
 * Plays the first restaurant's tutorial from new, resumed and ended games. Short cases open a
 * TutorialFixture and assert on it directly; long ones pass a static method and a temporary folder
 * to Life.Run and judge the text it returns. Those methods open the game on that folder, let a
 * HintFollower walk where the guide points, and return "done" or a sentence telling what went
 * wrong. Progress is saved in the folder, so lives run one after another on the same path continue
 * one game. Limits written as 30 * n are n seconds of play at 30 frames a second.
 */
using Corvane.Engine.Storage;
using Corvane.Testing.Folders;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Tutorials;

/// <summary>The first restaurant's step machine, played in the shipped scene.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FirstRestaurantTutorialTests : IDisposable
{
    private const float StartCash = 1000f;
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewGameIsPaidTheStartCashOnceAndLedToItsFirstTable()
    {
        _game.Open();

        Assert.Empty(_game.Errors);
        Assert.Equal(StartCash, GlobalValues.Cash);
        // The saved mark that the start cash has been paid; it goes together with the exact amount
        // checked above.
        Assert.Equal(1, Prefs.GetInt(TutorialManagerBase.KeyAddCash));
        Assert.True(GlobalValues.isTutorial);
        var machine = _game.Machine!;
        Assert.Equal(TutorialStep.Move, machine.FirstPending);
        Assert.True(
            _game.Spot("table_0").Entity.ActiveSelf,
            "the first table's spot is not offered"
        );

        // Single throws unless exactly one arrow is active, so a second arrow fails the test as
        // surely as a missing one.
        var arrow = _game.World.FindAll<TutorialArrow>().Single(a => a.Entity.ActiveInHierarchy);
        Assert.NotNull(arrow.Model);
        Assert.Equal(BubbleTutorialText.BuyATable, _game.Guide.CurrentText);

        // Completes the first step without any walking: the event saves the step's key and moves
        // the machine on to BuildFirstTable.
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        Assert.True(TutorialPrefs.IsStepDone(TutorialStep.Move));
        Assert.Equal(TutorialStep.BuildFirstTable, machine.FirstPending);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AnEndedTutorialStaysEndedAndHoldsNoSpot()
    {
        // Must be set before Open, which decides from it whether a step machine is made at all and
        // whether the start cash is paid.
        TutorialPrefs.IsTutorial = false;
        _game.Open();

        Assert.Null(_game.Machine);
        Assert.False(GlobalValues.isTutorial);
        Assert.Equal(0f, GlobalValues.Cash);
        Assert.False(TutorialPrefs.IsTutorial);
    }

    [Fact]
    public void TheSecondWelcomeGoesOnceTheDeskTakesTheGuestWhereverInItsZoneThePlayerStands()
    {
        using var folder = new TempFolder();

        // A failing run returns a sentence, which the assertion then prints as the actual value.
        Assert.Equal(Done, Life.Run(WelcomeFromTheZonesEnd, folder.Path));
    }

    [Fact]
    public void TheFirstGuestsPaymentsLieOnTheirPilesAsBills()
    {
        using var folder = new TempFolder();

        Assert.Equal(Done, Life.Run(WatchThePiles, folder.Path));
    }

    // Half the desk zone's width plus most of the player's reach into it.
    private const float ZoneEndOffset = 2.1f;

    // Follows the hints to the second welcome, then serves from the desk zone's far end.
    private static string WelcomeFromTheZonesEnd(string dataDir)
    {
        using var game = new TutorialFixture(dataDir);
        game.Open();
        var follower = new HintFollower(game);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        // Gives the follower at most 7200 frames, or 240 seconds. A missing machine compares as
        // unequal to the step, so the loop then runs to its limit.
        for (
            var i = 0;
            i < 30 * 240 && game.Machine?.FirstPending != TutorialStep.PrepareTheBill2;
            i++
        )
            follower.Frame();
        // The loop also ends on its limit, so the step is tested again to tell arrival from
        // running out of time.
        if (game.Machine?.FirstPending != TutorialStep.PrepareTheBill2)
            return $"stuck at {game.Machine?.FirstPending}";
        if (game.Guide.CurrentText != BubbleTutorialText.PrepareTheBill)
            return $"the guide says '{game.Guide.CurrentText}'";

        // A player stops as soon as the desk serves: at the zone's end, farther from its middle than the guide's reach.
        var zone = ReceptionManager.Instance!.TransformTrigger!;
        // The offset is in the zone's own space; TransformPoint turns it into a world position, so
        // it follows the zone's rotation and scale.
        var end = zone.TransformPoint(new System.Numerics.Vector3(ZoneEndOffset, 0f, 0f));
        game.Player.Transform.Position = end;
        // Passing the end as the goal overrides the hints for two seconds; without it the follower
        // would walk back to where the guide points.
        for (var i = 0; i < 30 * 2; i++)
            follower.Frame(end);
        var distance = System.Numerics.Vector3.Distance(
            game.Player.Transform.Position,
            zone.Position
        );
        // A precondition of the test: within the guide's reach the hint could vanish because the
        // player is near, and the welcome would prove nothing.
        if (distance <= TutorialLineArrow.ReachDistance)
            return $"the player stands within the guide's reach ({distance:0.00} m)";
        if (game.Guide.CurrentText != BubbleTutorialText.PrepareTheBill)
            return $"before the welcome the guide says '{game.Guide.CurrentText}'";

        // The desk welcomes the waiting guest from there.
        GameEvents.onReceptionTakeCustomer.Raise();
        game.Step(3);
        // Both signs of the hint must be gone, its positions and its text; either one left over
        // counts as a failure.
        if (
            game.Guide.Positions.Count > 0
            || game.Guide.CurrentText == BubbleTutorialText.PrepareTheBill
        )
            return $"after the welcome the guide still says '{game.Guide.CurrentText}'";
        var errors = string.Join("; ", game.Errors);
        return errors.Length > 0 ? errors : Done;
    }

    // Follows the hints with the shipped recipes; every pile a guest pays onto must show bills at once.
    private static string WatchThePiles(string dataDir)
    {
        using var game = new TutorialFixture(dataDir);
        game.Open(shippedDesignerData: true);
        var follower = new HintFollower(game);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        var seen = new HashSet<string>();
        // Stops once two different piles have been paid onto, or after 240 seconds.
        for (var i = 0; i < 30 * 240 && seen.Count < 2; i++)
        {
            follower.Frame();
            foreach (var pile in game.World.FindAll<MoneyArea>())
            {
                // The order of the tests matters: Add comes last, so an empty pile is not marked
                // as seen and is looked at again in later frames. Each paid pile is checked once,
                // in the first frame it is found with money.
                if (
                    pile.CurrentMoney <= 0f
                    || pile.ID == MoneyArea.TutorialId
                    || !seen.Add(pile.ID)
                )
                    continue;
                if (BillsOn(game, pile) == 0)
                    return $"{pile.ID} holds {pile.CurrentMoney} and shows no bill";
            }
        }

        // Keeps a run in which nobody paid from passing without a single pile checked. One pile is
        // enough here, although the loop waits for two.
        if (seen.Count == 0)
            return "no guest paid";
        var errors = string.Join("; ", game.Errors);
        return errors.Length > 0 ? errors : Done;
    }

    /// <summary>
    /// Counts the renderers at or below the pile by climbing from each one through its parents
    /// until the pile's transform or the root is reached. A renderer on the pile's own entity
    /// counts too.
    /// </summary>
    private static int BillsOn(TutorialFixture game, MoneyArea pile) =>
        game
            .World.FindAll<Corvane.Engine.Graphics.MeshRenderer>()
            .Count(r =>
            {
                for (var t = r.Transform; t is not null; t = t.Parent)
                {
                    if (t == pile.Transform)
                        return true;
                }

                return false;
            });

    [Fact]
    public void APlayerWhoFollowsTheHintsFinishesTheTutorialWithinFiveMinutes()
    {
        using var folder = new TempFolder();

        var outcome = Life.Run(PlayToTheEnd, folder.Path);

        // Only the beginning is compared because a finished run adds its time, as in "done in 200
        // s". Any other text becomes the failure message.
        Assert.True(outcome.StartsWith("done", StringComparison.Ordinal), outcome);
    }

    [Fact]
    public void WithEveryTutorialSwitchOffTheGameIsStillPlayedThroughFromTheStart()
    {
        using var folder = new TempFolder();

        var outcome = Life.Run(PlayToTheEndWithSwitchesOff, folder.Path);

        Assert.True(outcome.StartsWith("done", StringComparison.Ordinal), outcome);
    }

    [Fact]
    public void TheTutorialStillFinishesWhenTheGameIsRestartedAfterEveryStep()
    {
        using var folder = new TempFolder();
        var passed = new List<string>();
        // Each turn resumes the game saved by the one before, and its result is a step's name, a
        // "stuck at" text or "done". A stuck life does not end the loop; only "done" or the limit
        // of 30 lives does.
        for (var life = 0; life < MaxLives && !passed.Contains(Done); life++)
            passed.Add(Life.Run(PlayOneStep, folder.Path));

        Assert.True(passed.Contains(Done), string.Join(", ", passed));
        // Every step of the first build order and the first guest's visit was passed in a life of its own.
        foreach (var step in s_everyStep)
            Assert.Contains(step.ToString(), passed);
    }

    /// <summary>
    /// Compared whole by the runs that return it alone, and as a prefix by the runs that add their
    /// time to it.
    /// </summary>
    private const string Done = "done";

    // The cleaning zone is 1.3 m across: a hint within it shows where to stand.
    private const float CleanHintReach = 0.65f;
    private const int MaxLives = 30;
    private const int FramesPerLife = 30 * 120;

    private static readonly TutorialStep[] s_everyStep =
    [
        TutorialStep.Move,
        TutorialStep.BuildFirstTable,
        TutorialStep.BuildKitchen,
        TutorialStep.BuildReception,
        TutorialStep.CleanTableTut,
    ];

    /// <summary>
    /// Life.Run is handed a method that takes only the folder's path, so the choice of switches is
    /// fixed in a wrapper.
    /// </summary>
    private static string PlayToTheEndWithSwitchesOff(string dataDir) =>
        PlayToTheEnd(dataDir, switchesOff: true);

    private static string PlayToTheEnd(string dataDir) => PlayToTheEnd(dataDir, switchesOff: false);

    // Follows the hints from a new game until the tutorial ends; tells how long it took or where it stuck.
    private static string PlayToTheEnd(string dataDir, bool switchesOff)
    {
        using var game = new TutorialFixture(dataDir);
        game.Open(remote =>
        {
            if (!switchesOff)
                return;
            // Going through the fields by reflection turns off the public bool switches without
            // naming them, so one added later is covered as well.
            foreach (var field in typeof(TutorialConfigData).GetFields())
            {
                if (field.FieldType == typeof(bool))
                    field.SetValue(remote.TutorialConfigData, false);
            }
        });
        var follower = new HintFollower(game);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        var frames = 0;
        var steps = new List<string>();
        // How far "Clean the Table!" pointed from where the player stands to clean the dirty seat, at worst.
        var cleanHintOff = 0f;
        // The five minutes of the test's name: 9000 frames at 30 a second.
        while (GlobalValues.isTutorial && frames < 30 * 300)
        {
            var before = game.Machine?.FirstPending;
            follower.Frame();
            frames++;
            // Logs a step when it becomes the pending one, with whole seconds: frame 95 is written
            // as 3s. A machine that has gone gives null and is not logged.
            if (game.Machine?.FirstPending is { } now && now != before)
                steps.Add($"{frames / 30}s {now}");
            // Measures from the hint to the nearest active cleaning zone and keeps the worst
            // frame: zones 2.0 m and 0.4 m away add 0.4. With no active zone DefaultIfEmpty
            // supplies 0, since Min throws on an empty sequence of floats.
            if (
                game.Guide.CurrentText == BubbleTutorialText.CleanTable
                && game.Guide.FocusPosition is { } hint
                && GlobalValues.GetDirtyTable() is { } dirty
            )
                cleanHintOff = MathF.Max(
                    cleanHintOff,
                    dirty
                        .CleaningTriggers.Where(zone => zone.ActiveSelf)
                        .Select(zone =>
                            System.Numerics.Vector3.Distance(zone.Transform.Position, hint)
                        )
                        .DefaultIfEmpty(0f)
                        .Min()
                );
        }

        if (cleanHintOff > CleanHintReach)
            return $"\"Clean the Table!\" pointed {cleanHintOff:0.0} m from the dirty seat's zone";

        var errors = string.Join("; ", game.Errors);
        // Running out of time leaves isTutorial true. The saved flag is tested as well, because a
        // game opened later goes by that one.
        if (GlobalValues.isTutorial || TutorialPrefs.IsTutorial || errors.Length > 0)
            return $"stuck at {game.Machine?.FirstPending} after {frames / 30} s: {string.Join(", ", steps)} {errors}";
        if (!game.Spot("table_1").Entity.ActiveSelf)
            return "the second table's spot stays held";
        // Taken before the wait for the next table, so the reported time covers the tutorial
        // alone.
        var took = frames / 30;

        if (switchesOff)
            return $"done in {took} s";

        // Afterwards the next table is pointed at as soon as it can be paid.
        var next = game.Spot("table_2");
        // Adds money so that the next table can be paid; the follower then has up to 420 seconds
        // for its spot to be shown and pointed at within a centimetre.
        GlobalValues.AddCash(1000f, false);
        var pointed = false;
        for (var i = 0; i < 30 * 420 && !pointed; i++)
        {
            follower.Frame();
            pointed =
                next.Entity.ActiveInHierarchy
                && game.Guide.FocusPosition is { } focus
                && System.Numerics.Vector3.Distance(focus, next.Transform.Position) < 0.01f;
        }

        if (!pointed)
            return $"the next table was never pointed at; the guide says '{game.Guide.CurrentText}'";
        return $"done in {took} s";
    }

    // One life: opens the saved game, follows the hints until one more step is passed, and closes the game there.
    private static string PlayOneStep(string dataDir)
    {
        using var game = new TutorialFixture(dataDir);
        game.Open();
        // Nothing is left to play in this life, so the caller's loop ends here.
        if (!GlobalValues.isTutorial)
            return Done;
        var follower = new HintFollower(game);
        var first = game.Machine!.FirstPending;
        // A step counts as passed when its key is new: a resumed visit replays steps already passed.
        var before = Enum.GetValues<TutorialStep>().Where(TutorialPrefs.IsStepDone).ToHashSet();
        // A resumed game already has Move behind it, so the event is raised only when that step is
        // still pending.
        if (first == TutorialStep.Move)
            TutorialEvents.callStep.Raise(TutorialStep.Move);
        TutorialStep? passed = null;
        for (var i = 0; i < FramesPerLife && GlobalValues.isTutorial && passed is null; i++)
        {
            follower.Frame();
            // The cast to a nullable makes FirstOrDefault give null when no key is new. Without it
            // the default would be the enum's zero value and would read as a passed step.
            passed = Enum.GetValues<TutorialStep>()
                .Where(step => !before.Contains(step) && TutorialPrefs.IsStepDone(step))
                .Select(step => (TutorialStep?)step)
                .FirstOrDefault();
        }

        Assert.Empty(game.Errors);
        // Tested before the step's name is returned, so a life that passes its step and ends the
        // tutorial together reports "done".
        if (!GlobalValues.isTutorial)
            return Done;
        return passed?.ToString() ?? $"stuck at {first}";
    }
}
