using System.Numerics;
using Corvane.Content;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Meta.Boosters;

/// <summary>The first restaurant as shipped: its cash booster appears on a free, reachable spot and is claimed once.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Map0BoosterTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly CoreLife _life = new();

    public Map0BoosterTests()
    {
        GamePrefs.MapId = 0;
        GlobalValues.customers.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.BoosterAreas.Clear();
        GlobalValues.isTutorial = false;
        GlobalValues.playerMovable = true;
        GlobalValues.popupCount = 0;
        GlobalValues.characterSet = new CharacterSetData
        {
            Customers = [.. CustomerPrefabs.Keys],
            Chef = [.. ChefPrefabs.Keys],
            MainCharacters = PlayerPrefabs.ModelKey,
        };
    }

    public void Dispose()
    {
        _life.Dispose();
        GlobalValues.mapSuffixIds = [1];
        GlobalValues.customers.Clear();
        GlobalValues.tables.Clear();
        GlobalValues.kitchens.Clear();
        GlobalValues.AllTables.Clear();
        GlobalValues.BoosterAreas.Clear();
        GlobalValues.isCustomerSpawn = false;
    }

    private void Stand(MainCharacterController player, Vector3 at, float seconds)
    {
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            player.Transform.Position = at;
            _life.World.Step(Frame);
        }
    }

    [Fact]
    public void TheCashBoosterAppearsOnAFreeReachableSpotAndPaysOnceForItsFreeClaim()
    {
        var world = _life.World;
        var remote = _life.AddRemoteConfig();
        var drops = remote.SupplyDropConfig;
        drops.DelayTimeMaps = [0f];
        drops.CurrencyIntervalStart = 1f;
        drops.CurrencyShowTable = 0;
        drops.CurrencyShowTableVip = 0;
        drops.SpeedIntervalStart = 1000f;
        drops.StackIntervalStart = 1000f;
        drops.ClockworkIntervalStart = 1000f;
        var config = _life.AddLocalConfig(new RestaurantConfig());
        config.RecipeList.RecipeByIds[0] = new RecipeConfig
        {
            Id = 0,
            Name = "dish 0",
            ItemHeight = 0.2f,
        };
        GlobalValues.LoadRecipeData();
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(world);
        world.LoadScene("Map0");
        world.Step(Frame);
        Assert.True(
            GameController.Instance is not null,
            string.Join("|", _life.Log.Lines.Select(l => l.Message))
        );
        var player = GameController.Instance!.MainCharacter;
        var start = new Vector3(8.5f, 0f, 10.5f);
        Stand(player, start, 2f);

        var area = Assert.IsType<BoosterCashArea>(Assert.Single(GlobalValues.BoosterAreas));
        Assert.True(
            NavSurface.Of(world).IsWalkable(area.Transform.Position),
            "the area stands off the floor"
        );
        var grid = world.FindAll<BoosterRegionManager>().Single();
        var spot = grid.ConvertPositionToMatrix(area.Transform.Position);
        Assert.Equal(BoosterNodeState.Taken, spot.state);
        Assert.True(
            grid.PossiblePoints.SelectMany(c => c.rows)
                .Count(s => s.state == BoosterNodeState.Blocked) > 0,
            "nothing of the floor is blocked"
        );

        // Placed next to him, the area waits until he steps out and back in, and stands still there.
        Stand(player, new Vector3(1f, 0f, 9f), 0.5f);
        Stand(player, area.Transform.Position, 1.5f);
        var popups = world.FindAll<BoosterPopup>();
        Assert.True(
            popups.Count == 1,
            string.Join(
                "|",
                _life.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("DEBUG"))
            )
        );
        var popup = popups[0];
        Assert.True(popup.IsFreeOffer);
        var cash = GlobalValues.Cash;
        var paid = area.CashToReceive;
        popup.OnFreeBtnClick();
        popup.OnFreeBtnClick();
        Stand(player, area.Transform.Position, 1f);

        Assert.Equal(cash + paid, GlobalValues.Cash);
        Assert.Equal(1, BoosterManager.GetClaimTime(SupplyDropType.Currency));
        Assert.False(area.IsAlive());
        Assert.Equal(BoosterNodeState.Available, spot.state);
        Assert.Equal(0, GlobalValues.popupCount);
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
