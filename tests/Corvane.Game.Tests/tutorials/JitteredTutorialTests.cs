using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Lives;

namespace Corvane.Tests.Tutorials;

/// <summary>
/// The first restaurant's tutorial played at the uneven frame times of a window: frames between 144 and 20 a second,
/// with now and then a stall as long as the engine lets one frame be.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class JitteredTutorialTests
{
    private const float ShortestFrame = 1f / 144f;
    private const float LongestFrame = 1f / 20f;
    private const float Stall = FrameClock.MaxDelta;
    private const double StallChance = 0.01;
    private const float PlaySeconds = 300f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATutorialPlayedAtUnevenFrameTimesStillFinishes(int seed)
    {
        using var folder = new TempFolder();
        Func<string, string> life = seed switch
        {
            1 => PlaySeed1,
            2 => PlaySeed2,
            _ => PlaySeed3,
        };

        var outcome = Life.Run(life, folder.Path);

        Assert.True(outcome.StartsWith("done", StringComparison.Ordinal), outcome);
    }

    // A life is a static method of the data folder: one per seed.
    private static string PlaySeed1(string dataDir) => PlayJittered(dataDir, 1);

    private static string PlaySeed2(string dataDir) => PlayJittered(dataDir, 2);

    private static string PlaySeed3(string dataDir) => PlayJittered(dataDir, 3);

    // Follows the hints from a new game with the shipped recipes; tells when it ended or where it stuck.
    private static string PlayJittered(string dataDir, int seed)
    {
        var random = new Random(seed);
        float FrameTime() =>
            random.NextDouble() < StallChance
                ? Stall
                : ShortestFrame + (float)random.NextDouble() * (LongestFrame - ShortestFrame);

        using var game = new TutorialFixture(dataDir);
        game.Open(shippedDesignerData: true);
        var follower = new HintFollower(game, FrameTime);
        TutorialEvents.callStep.Raise(TutorialStep.Move);
        var steps = new List<string>();
        while (GlobalValues.isTutorial && GameTime.Time < PlaySeconds)
        {
            var before = game.Machine?.FirstPending;
            follower.Frame();
            if (game.Machine?.FirstPending is { } now && now != before)
                steps.Add($"{GameTime.Time:0}s {now}");
        }

        var errors = string.Join("; ", game.Errors);
        if (GlobalValues.isTutorial || TutorialPrefs.IsTutorial || errors.Length > 0)
            return $"stuck at {game.Machine?.FirstPending}: {string.Join(", ", steps)} {errors}";
        return $"done in {GameTime.Time:0} s";
    }
}
