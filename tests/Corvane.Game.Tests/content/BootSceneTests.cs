/*
 * Boots the real game headless over an empty temporary folder and checks what the boot leaves
 * behind. Each test hands a static method to Life.Run with the folder's path, and that method does
 * the whole boot and returns plain values for the test to judge. Inside, the data folder is set
 * first, then the game is made and its content installed, and the boot scene is loaded and stepped
 * until InitComplete is raised.
 */
using Corvane.Content;
using Corvane.Content.Boot;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Scenes;
using Corvane.Testing.Folders;
using Corvane.Testing.Game;
using Corvane.Testing.Lives;

namespace Corvane.Game.Tests.Content;

/// <summary>The real boot scene over a new data folder, in a life of its own.</summary>
public sealed class BootSceneTests
{
    [Fact]
    public void TheBootLoadsTheSpotAtlasAndTheLevelUpIconsBeforeItGoesOn()
    {
        using var folder = new TempFolder();
        var (atlas, plus, levelUp) = Life.Run(Boot, folder.Path);

        Assert.True(atlas, "the spots' atlas was not loaded");
        Assert.Equal(Corvane.Content.Screens.Kit.Icons.Plus, plus);
        Assert.True(levelUp, "the level-up icons were not loaded");
    }

    [Fact]
    public void TheOverlaysStayOverTheSceneAfterTheBootAndAnswerAMissingVideo()
    {
        using var folder = new TempFolder();
        var (scene, shown) = Life.Run(NoVideoAfterBoot, folder.Path);

        Assert.Equal(Corvane.Content.Screens.Home.HomeScene.Address, scene);
        Assert.True(shown, "no notice told of the missing video");
    }

    private static (string? Scene, bool Shown) NoVideoAfterBoot(string dir)
    {
        LocalFile.DataFolder = dir;
        using var game = new HeadlessGame(dir);
        GameContent.Install(game.World);
        var booted = false;
        // Subscribed before the scene loads, so the event cannot be missed.
        GameEvents.InitComplete += () => booted = true;
        game.World.LoadScene(BootScene.Address);
        // The cap of 600 steps lets a boot that never completes end in a failed check instead of a
        // hang.
        for (var i = 0; i < 600 && !booted; i++)
            game.Step();
        // Two more steps let the scene after the boot take over, so the overlay is looked for
        // there and not in the boot scene.
        game.Step(2);
        GameEvents.onNoRewardAdsAvailable.Raise();
        game.Step();
        // Finding the overlay now shows that it outlived the change of scene. It may be null,
        // which the return below turns into false.
        var overlay = game.World.Find<UIOverlay>();
        return (
            game.World.ActiveScene?.Address,
            overlay is not null && overlay._noRewardAdPopup.Entity.ActiveInHierarchy
        );
    }

    private static (bool Atlas, string Plus, bool LevelUp) Boot(string dir)
    {
        LocalFile.DataFolder = dir;
        // Both are static, so they are emptied first; otherwise a value from earlier would pass
        // for one loaded by this boot.
        GlobalValues.atlasUpgradeObject = null;
        GlobalValues.LevelUpDataIcon = null;
        using var game = new HeadlessGame(dir);
        var booted = false;
        GameEvents.InitComplete += () => booted = true;
        GameContent.Install(game.World);
        game.World.LoadScene(BootScene.Address);
        for (var i = 0; i < 600 && !booted; i++)
            game.Step();
        Assert.True(booted, "The boot did not reach its map step.");
        // Read only once the boot has reported itself complete, since the test is that these were
        // loaded before that point. The icon data counts as loaded only if it also has an entry
        // for the shop.
        return (
            GlobalValues.atlasUpgradeObject is not null,
            SpotAtlas.IconOf("Upgrade_table"),
            GlobalValues.LevelUpDataIcon?.GetData(LevelUpUnlockType.ShopUnlock) is not null
        );
    }
}
