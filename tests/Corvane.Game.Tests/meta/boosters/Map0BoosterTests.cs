using System.Numerics;
using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Navigation;
using Corvane.Engine.Scenes;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Meta.Boosters;

/// <summary>The first restaurant as shipped: its cash booster appears on a free, reachable spot and is claimed once.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Map0BoosterTests : IDisposable
{
    // Open floor between the middle tables and the kitchen, with free spots for an area within the search's rings.
    private static readonly Vector3 Waiting = new(10.5f, 0f, 16.5f);

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void TheCashBoosterAppearsOnAFreeReachableSpotAndPaysOnceForItsFreeClaim()
    {
        var world = _life.World;
        var player = OpenWithACashArea();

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
        Map0Floor.Stand(world, player, new Vector3(1f, 0f, 9f), 0.5f);
        Map0Floor.Stand(world, player, area.Transform.Position, 1.5f);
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
        Map0Floor.Stand(world, player, area.Transform.Position, 1f);

        Assert.Equal(cash + paid, GlobalValues.Cash);
        Assert.Equal(1, BoosterManager.GetClaimTime(SupplyDropType.Currency));
        Assert.False(area.IsAlive());
        Assert.Equal(BoosterNodeState.Available, spot.state);
        Assert.Equal(0, GlobalValues.popupCount);
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void AClosedBoosterPopupStaysClosedUntilThePlayerStepsOffAndBackOn()
    {
        var world = _life.World;
        var player = OpenWithACashArea();
        var area = Assert.IsType<BoosterCashArea>(Assert.Single(GlobalValues.BoosterAreas));
        Map0Floor.Stand(world, player, new Vector3(1f, 0f, 9f), 0.5f);
        Map0Floor.StepOnto(world, player, area.Transform.Position, 1.5f);
        Assert.Single(world.FindAll<BoosterPopup>()).OnCloseBtnClick();

        // Nudging the stick on the spot, as a finger lifting off the close button may, is no step off.
        Map0Floor.Steer(world, player, area.Transform.Position + new Vector3(0.3f, 0f, 0f), 0.3f);
        Map0Floor.Stand(world, player, player.Transform.Position, 3f);
        Assert.Empty(world.FindAll<BoosterPopup>());
        Assert.True(area.IsAlive());

        Map0Floor.Stand(world, player, new Vector3(1f, 0f, 9f), 0.5f);
        Map0Floor.StepOnto(world, player, area.Transform.Position, 1.5f);
        Assert.Single(world.FindAll<BoosterPopup>());
    }

    // The first restaurant with only the cash booster due, at once, and the player standing clear of where it lands.
    private MainCharacterController OpenWithACashArea()
    {
        var world = _life.World;
        var drops = _life.AddRemoteConfig().SupplyDropConfig;
        drops.DelayTimeMaps = [0f];
        drops.CurrencyIntervalStart = 1f;
        drops.CurrencyShowTable = 0;
        drops.CurrencyShowTableVip = 0;
        drops.SpeedIntervalStart = 1000f;
        drops.StackIntervalStart = 1000f;
        drops.ClockworkIntervalStart = 1000f;
        Map0Floor.AddPlainDish(_life.AddLocalConfig(new RestaurantConfig()));
        _life.OpenMap0();
        var player =
            GameController.Instance?.MainCharacter
            ?? throw new InvalidOperationException(
                "no player: " + string.Join("|", _life.Log.Lines.Select(l => l.Message))
            );
        Map0Floor.Stand(world, player, Waiting, 2f);
        return player;
    }
}
