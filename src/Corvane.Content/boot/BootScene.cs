using Corvane.Content.Prefabs.Boosters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Progression;
using Corvane.Content.Prefabs.Staff;
using Corvane.Content.Screens.Admin;
using Corvane.Content.Screens.Ads;
using Corvane.Content.Screens.Levelup;
using Corvane.Content.Screens.Loading;
using Corvane.Content.Screens.Notices;
using Corvane.Content.Screens.Overlays;
using Corvane.Content.Screens.Shop;
using Corvane.Content.Screens.Tutorials;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>The boot scene: the start-up component first, then the kept configuration, the loading screen and the level keeper.</summary>
public static class BootScene
{
    public const string Address = "Boot";

    /// <summary>Registers the assets the boot loads.</summary>
    public static void Register(AssetRegistry assets) =>
        assets.RegisterData(InitScript.CharacterSetKey, CharacterSet);

    // Who plays, who comes to eat and who works: the models of the one character set.
    private static CharacterSetData CharacterSet()
    {
        var set = new CharacterSetData
        {
            MainCharacters = PlayerPrefabs.ModelKey,
            Customers = [.. CustomerPrefabs.Keys],
            Benefactor = BenefactorPrefabs.Key,
            CustomerVip = Prefabs.Vip.VipPrefabs.Key,
        };
        StaffPrefabs.Fill(set);
        return set;
    }

    /// <summary>Builds the boot scene in the current world.</summary>
    public static void Build(World world)
    {
        // Created first, so that the version wipe precedes any read of the saved game.
        var init = new Entity("Init");
        init.Add(new InitSceneLoader());
        init.Add(
            new InitScript
            {
                _assetUpgradeObjectAtlas = SpotAtlas.Key,
                _assetLevelUpData = LevelUpScreens.DataKey,
            }
        );
        GameServices.Start(world);

        var remote = BuildConfiguration();

        LoadingScreen.Build();
        // The no-video notice, the ad's loading panel and the offline panel stand over every scene's UI.
        OverlayScreens.Build().Root.Entity.KeepAcrossScenes();
        NoticeScreen.Build();
        SpotlightScreen.Build();
        AdsBoot.Build(world);
        ShopScreen.Build();
        AnalyticsBoot.Build(remote);
        // The testers' panel and the ad debugger it opens stay with the game in every scene.
        AdminScreen.Build();
        AdDebuggerScreen.Build();
        // The one guide quest keeper of the run; it keeps itself across scenes.
        new Entity("Guide quests").Add(new GuideQuestManager { _config = GuideQuestTable.Load() });
    }

    /// <summary>
    /// Makes the restaurant's designer data when a scene is opened without the boot (the tour, previews): the shipped
    /// configuration, the designer data, the level keeper and the character set. Does nothing once they exist.
    /// </summary>
    public static void EnsureConfiguration()
    {
        if (string.IsNullOrEmpty(GlobalValues.characterSet.MainCharacters))
            GlobalValues.characterSet = CharacterSet();
        if (LocalConfig.Instance is not null)
            return;
        BuildConfiguration();
    }

    private static RemoteConfig BuildConfiguration()
    {
        var configuration = new Entity("Configuration");
        configuration.KeepAcrossScenes();
        var remote = configuration.Add(new RemoteConfig());
        ShippedConfiguration.ApplyTo(remote);
        var local = new Entity("Designer data");
        local.KeepAcrossScenes();
        ShippedConfiguration.ApplyTo(local.Add(new LocalConfig()));

        var levels = new Entity("Levels");
        levels.KeepAcrossScenes();
        levels.Add(new LevelManager());
        return remote;
    }
}
