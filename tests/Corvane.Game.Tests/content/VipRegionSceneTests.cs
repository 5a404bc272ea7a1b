/*
 * Plays through buying the VIP area in a running scene and checks what the purchase sets off. The
 * test loads the scene into the world owned by _life, gives the player exactly the area's price,
 * walks them onto its spot and steps frames until the area is built. Run advances the same world
 * for the waits in between. Game state is static, so the class joins the shared test collection,
 * which keeps it from running in parallel with the others there.
 */
using Corvane.Content;
using Corvane.Content.Showcase;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Content;

/// <summary>The VIP area bought on its spot opens the room linked to it.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class VipRegionSceneTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    [Fact]
    public void PayingTheAreaBuildsItReportsItReadyAndOpensItsRoomWithoutThatRoomsOwnPrice()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GameContent.Install(world);
        world.LoadScene(VipRegionScene.Address);
        Run(1f);
        // Inactive entities are included, so a building or spot that is hidden at the start is
        // still found.
        var buildings = world.FindAll<BuildingScript>(includeInactive: true);
        var region = buildings.Single(b => b.SavingID == VipRegionScene.RegionId);
        var room = buildings.Single(b => b.SavingID == VipRegionScene.LinkedRoom);
        var spots = world
            .FindAll<UpgradeObject>(includeInactive: true)
            .ToDictionary(s => s.Entity.Name);
        var areaSpot = spots[$"{VipRegionScene.RegionId} spot"];
        var roomSpot = spots[$"{VipRegionScene.LinkedRoom} spot"];
        Assert.Equal(0, region.Level);
        Assert.Equal(0, room.Level);
        Assert.True(areaSpot.Entity.ActiveSelf, "the area is not offered");
        Assert.Equal(VipRegionScene.RegionCost, areaSpot.CashRequired);
        var completed = new List<BuildingType>();
        // Subscribed after the scene has settled, so only buildings completed from here on are
        // recorded.
        GameEvents.OnBuildingComplete += completed.Add;

        GlobalValues.mcStat.Stats.FillMoney = 1f;
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        // Exactly the area's price is added. The balance of 0 checked at the end therefore shows
        // that the linked room was opened without a charge of its own.
        GlobalValues.AddCash(VipRegionScene.RegionCost, false);
        var player = GameController.Instance!.MainCharacter;
        // The spot takes cash from a player who walks onto it and then stands.
        var at = areaSpot.Transform.Position;
        // Gives up after 600 frames, or 20 seconds of game time, and stops early once the area has
        // a level.
        for (var i = 0; i < 30 * 20 && region.Level == 0; i++)
        {
            var walking = i < 10;
            world.Input.BeginFrame();
            world.Input.MoveAxis = walking ? new System.Numerics.Vector2(1f, 0f) : default;
            // The player is placed by hand along X, from -1.8 at i = 0 to exactly the spot at i =
            // 9, and then left standing with a zero move axis.
            if (walking)
                player.Transform.Position =
                    at + new System.Numerics.Vector3((i - 9) * 0.2f, 0f, 0f);
            world.Step(Frame);
        }
        // Leaves time for whatever follows the level change before the results are read.
        Run(2f);

        Assert.True(
            region.Level == 1,
            $"area level {region.Level}, cash {GlobalValues.Cash}, remain {areaSpot.CashRemain}, shown {areaSpot.Entity.ActiveInHierarchy}, player {player.Transform.Position} spot {areaSpot.Transform.Position}"
        );
        Assert.Contains(BuildingType.Region, completed);
        Assert.Equal(1, room.Level);
        Assert.False(roomSpot.Entity.ActiveSelf, "the room is still for sale");
        Assert.Equal(0f, GlobalValues.Cash);
        Assert.Contains(room, GlobalValues.roomVips.Select(r => r.TableBuildingScript));
        Assert.DoesNotContain(_life.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private void Run(float seconds)
    {
        // The cast drops any fraction, so a time shorter than one Frame steps nothing.
        for (var i = 0; i < (int)(seconds / Frame); i++)
            _life.World.Step(Frame);
    }
}
