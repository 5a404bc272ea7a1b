using System.Numerics;
using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>The first restaurant as it is shipped, played by a player who walks the service round.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Map0PlayTests : IDisposable
{
    private const float Frame = Map0Floor.Frame;
    private const int SecondsAtEachStop = 4;
    private const float StartCash = 1000f;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void APlayerSteeringOntoEachSpotBuysTheTutorialsBuildingsAndStaysOnTheFloor()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        _life.OpenMap0();
        foreach (var l in _life.Log.Lines)
            Console.WriteLine($"LOG {l.Level} {l.Message}");
        GlobalValues.AddCash(StartCash, false);
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        var player = GameController.Instance!.MainCharacter;
        foreach (var id in new[] { "table_0", "kitchen_0", "receiption_0" })
        {
            var spot = spots.Single(s => s.Entity.Name == $"{id} spot");
            // A building popping up where the player stands sets him beside it, never on top of it.
            Map0Floor.Steer(world, player, spot.Transform.Position, 10f);
            Assert.Equal(1, world.FindAll<BuildingScript>().Single(b => b.SavingID == id).Level);
            Assert.Equal(0f, player.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void GuestsAreServedFromTheKitchenSitEatAndTipOntoAPileThePlayerCollects()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.mcStat.Stats.FillMoney = 2f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        var config = _life.AddLocalConfig(new RestaurantConfig());
        Map0Floor.AddPlainDish(config);
        _life.OpenMap0();
        GlobalValues.AddCash(StartCash, false);
        Assert.Empty(GlobalValues.tables);

        // The tutorial's order: the first table, the kitchen, the desk, the second table, one spot offered at a time.
        var spots = world.FindAll<UpgradeObject>(includeInactive: true);
        string[] order = ["table_0 spot", "kitchen_0 spot", "receiption_0 spot", "table_1 spot"];
        Map0Floor.Stand(world, GameController.Instance!.MainCharacter, Vector3.Zero, 1f);
        foreach (var name in order)
        {
            var offered = spots.Where(s => s.Entity.ActiveSelf).Select(s => s.Entity.Name);
            Assert.Equal([name], offered);
            if (name == order[^1])
                break;
            var spot = spots.Single(s => s.Entity.Name == name);
            Map0Floor.StepOnto(
                world,
                GameController.Instance.MainCharacter,
                spot.Transform.Position,
                6f
            );
            Map0Floor.Stand(world, GameController.Instance.MainCharacter, Vector3.Zero, 2f);
        }

        Assert.Single(GlobalValues.tables);
        Assert.True(
            StartCash - GlobalValues.Cash < 400f * 3,
            "the tutorial's buildings cost more than they may"
        );

        var tips = 0;
        var sat = false;
        GameEvents.onCustomerTipped += _ => tips++;

        // The round: take dishes at the kitchen's counter, stock the shelf, serve at the desk.
        for (var i = 0; i < 60 * 90 && !(sat && tips > 0); i++)
        {
            world.Step(Frame);
            if (!Map0Floor.TakeTheRound(i, SecondsAtEachStop))
                continue;
            sat |= GlobalValues.customers.Any(c => c.CurrentAction == ActionType.Eat);
        }

        Assert.True(sat, "no guest sat down to eat");
        Assert.True(tips > 0, "no guest tipped");
        // The guest may have sat in a VIP room: those are tables too.
        var pile = GlobalValues
            .tables.Concat<TableObject>(GlobalValues.roomVips)
            .Select(t => t.MoneyArea)
            .OfType<MoneyArea>()
            .First(p => p.CurrentMoney > 0f);
        var cash = GlobalValues.Cash;
        var flyIns = 0;
        GameEvents.OnCollectingRewardOnScreen += (currency, _, _) =>
            flyIns += currency == Corvane.Iap.CurrencyType.Cash ? 1 : 0;
        GameController.Instance!.MainCharacter.Transform.Position = pile.Transform.Position;
        for (var i = 0; i < 60 * 3; i++)
            world.Step(Frame);

        Assert.True(GlobalValues.Cash > cash, "walking over the tip pile collected nothing");
        Assert.True(flyIns > 0, "the collected cash flew to no bar");
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
