/*
 * Checks that World counts as paused while either of two causes lasts, Pause or Cover, in the
 * different orders they can start and end. The test plays a word list of steps, notes IsPaused
 * after each, and compares the OnPause calls a listener heard.
 */
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public sealed class PauseTests
{
    private sealed class PauseLog : Component
    {
        public required List<string> Heard { get; init; }

        protected internal override void OnPause(bool paused) =>
            Heard.Add(paused ? "paused" : "resumed");
    }

    // Each step is a minimise ("min"), a restore ("back"), a cover shown ("cover") or taken away ("uncover"); after
    // each, the app must be paused ("P") or running ("-").
    [Theory]
    [InlineData("cover min back uncover", "P P P -", "paused resumed")]
    [InlineData("min cover uncover back", "P P P -", "paused resumed")]
    [InlineData("cover min uncover back", "P P P -", "paused resumed")]
    [InlineData("cover uncover min back", "P - P -", "paused resumed paused resumed")]
    public void AMinimiseAndACoverEachHoldTheAppPausedUntilBothHaveEnded(
        string steps,
        string pausedAfterEach,
        string broadcasts
    )
    {
        using var world = new World();
        var heard = new List<string>();
        new Entity("listener").Add(new PauseLog { Heard = heard });
        // Gives the listener a running frame before the first pause is sent.
        world.Step(1 / 60f);

        var seen = new List<string>();
        // In the first row, min during a cover changes nothing and back still leaves the cover
        // holding, so four steps give just two broadcasts: one on entering the pause and one on
        // leaving it.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "min":
                    world.Pause(true);
                    break;
                case "back":
                    world.Pause(false);
                    break;
                case "cover":
                    world.Cover(true);
                    break;
                default:
                    world.Cover(false);
                    break;
            }

            seen.Add(world.IsPaused ? "P" : "-");
        }

        Assert.Equal(pausedAfterEach, string.Join(' ', seen));
        Assert.Equal(broadcasts, string.Join(' ', heard));
    }
}
