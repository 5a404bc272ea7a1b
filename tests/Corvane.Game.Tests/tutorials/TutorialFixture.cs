using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Tutorials;

/// <summary>The first restaurant as shipped, opened in a bare world for a new player, with helpers to walk it.</summary>
public sealed class TutorialFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly CoreLife _life = new();

    public TutorialFixture()
    {
        GamePrefs.MapId = 0;
        ResetStatics();
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        GlobalValues.characterSet = new CharacterSetData
        {
            Customers = [.. CustomerPrefabs.Keys],
            Chef = [.. ChefPrefabs.Keys],
            MainCharacters = PlayerPrefabs.ModelKey,
        };
    }

    public World World => _life.World;

    public CoreLife Life => _life;

    /// <summary>Opens the first restaurant with the shipped configuration and runs its first frames.</summary>
    public void Open(Action<RemoteConfig>? configure = null)
    {
        var remote = _life.AddRemoteConfig();
        configure?.Invoke(remote);
        GlobalValues.mcStat.Stats.FillMoney = 1f;
        GlobalValues.mcStat.Stats.FillMoneyTutorial = 1f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        var config = _life.AddLocalConfig(new RestaurantConfig());
        config.RecipeList.RecipeByIds[0] = new RecipeConfig
        {
            Id = 0,
            Name = "dish 0",
            ItemHeight = 0.2f,
        };
        GlobalValues.LoadRecipeData();
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(World);
        World.LoadScene("Map0");
        Step(3);
    }

    public MainCharacterController Player => GameController.Instance!.MainCharacter;

    public TutorialManagerBase? Machine => World.Find<TutorialManagerBase>();

    public TutorialLineArrow Guide => World.Find<TutorialLineArrow>()!;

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

    public void Seconds(float seconds) => Step((int)(seconds * 60f));

    /// <summary>Walks onto a spot and stands on it for some seconds, as a player pays in.</summary>
    public void PayInto(UpgradeObject spot, float seconds)
    {
        for (var i = 0; i < 10; i++)
        {
            Player.Transform.Position =
                i < 5 ? spot.Transform.Position + new Vector3(3f, 0f, 0f) : spot.Transform.Position;
            World.Input.BeginFrame();
            World.Input.MoveAxis = new Vector2(0f, 1f);
            World.Step(Frame);
        }

        Seconds(seconds);
    }

    public void Dispose()
    {
        _life.Dispose();
        ResetStatics();
        GlobalValues.mapSuffixIds = [1];
    }

    private static void ResetStatics()
    {
        GlobalValues.customers.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.availableFoods.Clear();
        GlobalValues.recipeIdByFoodTypes.Clear();
        GlobalValues.tutorialArrows.Clear();
        GlobalValues.availableTable = null;
        GlobalValues.availableSeat = null;
        GlobalValues.hasTableSeat = false;
        GlobalValues.isTutorial = false;
        GlobalValues.isCustomerSpawn = false;
        GlobalValues.playerMovable = true;
    }
}
