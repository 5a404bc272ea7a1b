/*
 * Checks when LevelUpManager opens its popup and which unlocks it lists. A level-up from
 * LevelManager sets GamePrefs.CachedLevelUpPopup, the popup opens after a delay and the flag is
 * cleared; a flag already set when the manager is made leads to a popup too. Time passes only
 * through Seconds, which steps the world.
 */
using Corvane.Engine.Scenes;
using Corvane.Tests;

namespace Corvane.Game.Tests.Progression;

[Collection(CoreStateCollection.Name)]
public sealed class LevelUpManagerTests : IDisposable
{
    private readonly CoreLife _life = new();

    public void Dispose() => _life.Dispose();

    private (LevelUpManager Manager, Popup Popup) Make()
    {
        // The popup's entity starts inactive, so ActiveSelf tells whether the manager opened it.
        var popup = new Entity("level up popup", active: false).Add(new Popup());
        var manager = new Entity("level up").Add(
            new LevelUpManager
            {
                _levelUpPopup = popup,
                _levelUpItems = new LevelUpItemsScript
                {
                    levels =
                    [
                        new ItemList(),
                        new ItemList(),
                        new ItemList { ids = ["table_2"] },
                        new ItemList(),
                    ],
                },
            }
        );
        return (manager, popup);
    }

    private void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
            _life.World.Step(0.05f);
    }

    [Fact]
    public void LevelUpOpensThePopupOneAndAHalfSecondsLaterWithTheLevelsUnlocks()
    {
        ProgressionRig.LevelKeeper([0, 10, 10, 10], [5]);
        var (manager, popup) = Make();
        Seconds(0.1f);
        // Two calls are needed because one AddExp raises one level. Both fall before the popup
        // opens, and it then lists the unlocks of the level reached last.
        LevelManager.Instance!.AddExp(10);
        LevelManager.Instance.AddExp(10);
        Assert.True(GamePrefs.CachedLevelUpPopup);
        // The checks at 1.3 and about 1.7 seconds bracket the delay, leaving room for the 0.05
        // second steps.
        Seconds(1.3f);
        Assert.False(popup.Entity.ActiveSelf);
        Seconds(0.4f);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.Equal(["table_2"], manager.UnlockIds);
        Assert.False(GamePrefs.CachedLevelUpPopup);
    }

    [Fact]
    public void PopupNotShownBeforeTheGameClosedOpensAfterTheSceneStarts()
    {
        // The flag must be set before Make, as it stands for a level-up saved by an earlier run.
        GamePrefs.CachedLevelUpPopup = true;
        var (_, popup) = Make();
        Seconds(2.3f);
        Assert.False(popup.Entity.ActiveSelf);
        Seconds(0.4f);
        Assert.True(popup.Entity.ActiveSelf);
    }
}
