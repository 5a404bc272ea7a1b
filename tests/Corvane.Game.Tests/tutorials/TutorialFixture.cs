using System.Numerics;
using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Testing.Game;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Tutorials;

/// <summary>
/// The first restaurant as shipped, opened for a new player, with helpers to walk it: in a bare world of the test
/// process, or as one life over a saved game in a folder.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    /// <summary>Thirty frames a second: the floor's triggers and timers hold at that rate, and long plays stay quick.</summary>
    public const float Frame = 1f / 30f;

    private readonly CoreLife? _life;
    private readonly HeadlessGame? _game;

    /// <summary>A bare world in the test process.</summary>
    public TutorialFixture()
    {
        _life = new CoreLife();
        World = _life.World;
        Log = _life.Log;
        Prepare();
    }

    /// <summary>One life of the game over the saved game in a folder; use it inside a life of its own.</summary>
    public TutorialFixture(string dataDir)
    {
        _game = new HeadlessGame(dataDir);
        World = _game.World;
        Log = _game.LogSink;
        Prepare();
    }

    public World World { get; }

    public MemoryLogSink Log { get; }

    /// <summary>Every error logged so far.</summary>
    public IEnumerable<string> Errors =>
        Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public MainCharacterController Player => GameController.Instance!.MainCharacter;

    public TutorialManagerBase? Machine => World.Find<TutorialManagerBase>();

    public TutorialLineArrow Guide => World.Find<TutorialLineArrow>()!;

    /// <summary>Opens the first restaurant with the shipped configuration and runs its first frames.</summary>
    /// <param name="configure">Changes the remote record before the scene loads.</param>
    /// <param name="shippedDesignerData">Loads the shipped recipes, rarities and restaurants instead of one bare dish.</param>
    /// <param name="scene">The scene to open.</param>
    public void Open(
        Action<RemoteConfig>? configure = null,
        bool shippedDesignerData = false,
        string scene = "Map0"
    )
    {
        var remote = new Entity("remote config").Add(new RemoteConfig());
        configure?.Invoke(remote);
        // The player's stats as a new game has them, whatever configuration an earlier test applied.
        GlobalValues.mcStat = new MCStatsConfig();
        GlobalValues.mcStat.Stats.FillMoney = 1f;
        GlobalValues.mcStat.Stats.FillMoneyTutorial = 1f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        var config = new Entity("local config").Add(new LocalConfig());
        if (shippedDesignerData)
        {
            ShippedConfiguration.ApplyTo(config);
            GlobalValues.LoadRecipeData();
        }
        else
        {
            config.RestaurantList.Restaurants = [new RestaurantConfig()];
            Map0Floor.AddPlainDish(config);
        }
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(World);
        World.LoadScene(scene);
        Step(3);
    }

    public UpgradeObject Spot(string id) =>
        World
            .FindAll<UpgradeObject>(includeInactive: true)
            .Single(s => s.Entity.Name == $"{id} spot");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.Step(Frame);
        }
    }

    public void Seconds(float seconds) => Step((int)(seconds / Frame));

    public void Dispose()
    {
        _game?.Dispose();
        _life?.Dispose();
        ResetStatics();
        GlobalValues.mapSuffixIds = [1];
    }

    private static void Prepare()
    {
        GamePrefs.MapId = 0;
        ResetStatics();
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        Map0Floor.UseShippedCast();
    }

    private static void ResetStatics()
    {
        Map0Floor.ClearStatics();
        GlobalValues.tutorialArrows.Clear();
        GlobalValues.isTutorial = false;
        GlobalValues.playerMovable = true;
        // The tutorial's camera tours mark the map's first tour as done; later tests expect a fresh game.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
        GlobalValues.allowAutoCameraFocus = true;
    }
}
