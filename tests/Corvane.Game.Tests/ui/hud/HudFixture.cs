using System.Reflection;
using Corvane.Content.Screens.Hud;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Ui.Hud;

/// <summary>
/// A screen with the designer data of a three-level-bound restaurant, the remote record, a level keeper and no
/// listener left on the hubs; the HUD itself is built on demand.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    /// <summary>Experience to leave each level: entry L for level L.</summary>
    public static readonly int[] ExpRequires = [0, 100, 150, 200, 250];

    public HudFixture(TimeProvider? clock = null)
    {
        GameStatics.Reset();
        ClearHubs();
        Screen = new ScreenFixture(clock: clock);
        Local = new Entity("local config").Add(new LocalConfig());
        Local.RestaurantList.Restaurants =
        [
            new RestaurantConfig
            {
                StageName = "Burger Town",
                Data = new LevelDesignScriptableData
                {
                    expRequires = ExpRequires,
                    maxLevels = [3, 4],
                },
            },
            new RestaurantConfig { StageName = "Second" },
            new RestaurantConfig { StageName = "Third" },
        ];
        GlobalValues.mapSuffixIds = [0, 1, 2];
        Remote = new Entity("remote config").Add(new RemoteConfig());
        Levels = new Entity("levels").Add(new LevelManager());
        // The map slot is kept in a static once read; setting it also gives the level keeper its limits.
        GamePrefs.MapId = 0;
        new Entity("camera") { Tag = "MainCamera" }.Add(new Engine.Graphics.Camera());
    }

    public ScreenFixture Screen { get; }
    public LocalConfig Local { get; }
    public RemoteConfig Remote { get; }
    public LevelManager Levels { get; }
    public World World => Screen.World;
    public AssetRegistry Assets => AssetRegistry.Of(World);

    /// <summary>The HUD as the restaurant scene builds it.</summary>
    public HudScreen.Parts BuildHud()
    {
        var gameUi = UiElements.Stretched("Game UI", Screen.Canvas);
        var currencies = CurrencyBarsScreen.Build(gameUi);
        return HudScreen.Build(
            gameUi,
            Screen.Canvas,
            currencies,
            Screen.Canvas.Entity.Get<Canvas>()
        );
    }

    /// <summary>Registers a prefab that counts its instances.</summary>
    public List<Entity> CountingPrefab(string key)
    {
        var made = new List<Entity>();
        Assets.RegisterPrefab(
            key,
            parent =>
            {
                var entity = new Entity(key, parent);
                made.Add(entity);
                return entity;
            }
        );
        return made;
    }

    public void Dispose()
    {
        GamePrefs.MapId = 0;
        Screen.Dispose();
        ClearHubs();
        GlobalValues.mapSuffixIds = [1];
        GlobalValues.isLevelUp = false;
        GlobalValues.playerMovable = true;
        GlobalValues.HideIngameUI = false;
        GlobalValues.PetActive = false;
        GlobalValues.recipeByIds.Clear();
        GlobalValues.defaultRecipeId = 0;
        GlobalValues.isMCWorking = false;
        GlobalValues.LevelUpDataIcon = null;
        UIManager.IsRandomChestCoolingDown = null;
        AdsController.RewardedShow = null;
        AdsController.InterstitialTransitionShow = null;
        AdsController.BannerShow = null;
    }

    private static void ClearHubs()
    {
        foreach (
            var hub in new[] { typeof(GameEvents), typeof(TutorialEvents), typeof(UIButtonEvent) }
        )
        foreach (var field in hub.GetFields(BindingFlags.Public | BindingFlags.Static))
            field.SetValue(null, null);
    }
}
