using System.Numerics;
using Corvane.Content;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>What the first restaurant's spots show around the player: level hints ahead and the bills he pays in.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Map0SpotDressingTests : IDisposable
{
    private const float Frame = Map0Floor.Frame;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    private World Open()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        GlobalValues.upgradeAdsRequireCash = float.MaxValue;
        _life.OpenMap0();
        world.Step(Frame);
        return world;
    }

    [Fact]
    public void OnlySpotsAFewLevelsAheadShowTheLevelTheyNeed()
    {
        var world = Open();
        Assert.NotEmpty(world.FindAll<UnlockLevelObject>(includeInactive: true));

        // At restaurant level 1 a table opened at level 3 is near enough to be announced; one at level 6 is not,
        // nor is one that is offered already.
        var shown = world.FindAll<UnlockLevelObject>().ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, h => Assert.InRange(h.LevelRequire, 2, 3));
        Assert.All(shown, h => Assert.Equal(h.LevelRequire.ToString(), h._levelText?.Content));
        Assert.Contains(
            world.FindAll<UnlockLevelObject>(includeInactive: true),
            h => h.LevelRequire >= 6 && !h.Entity.ActiveSelf
        );

        var table4 = world
            .FindAll<UpgradeObject>(includeInactive: true)
            .Single(s => s.Entity.Name == "table_4 spot");
        var hint = world
            .FindAll<UpgradeStateScript>(includeInactive: true)
            .Single(s => s.UpgradeObject == table4)
            .UnlockLevelObject;
        Assert.NotNull(hint);
        Assert.True(hint.Entity.ActiveSelf);
        Assert.Equal(table4.Transform.Position.X, hint.Transform.Position.X, 3);
        Assert.Equal(table4.Transform.Position.Z, hint.Transform.Position.Z, 3);
    }

    [Fact]
    public void TheRugUnderAnUpgradedTableTakesTheColourOfItsChoiceAndAnUnbuiltOneKeepsThePlansRug()
    {
        Prefs.SetString(
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "table_0"),
            new UpgradeSavingData { Level = 2, ModelIndex = 1 }.ToJson()
        );
        var world = Open();
        for (var i = 0; i < 10; i++)
            world.Step(Frame);

        MeshRenderer RugAt(string id)
        {
            var table = world.FindAll<BuildingScript>().Single(b => b.SavingID == id);
            return world
                .FindAll<MeshRenderer>()
                .Single(r =>
                    r.Entity.Name == "Rug"
                    && Vector3.Distance(r.Transform.Position, table.Transform.Position) < 0.05f
                );
        }

        Assert.Same(Decor.TableRug(2, 1), RugAt("table_0").Mesh);
        Assert.NotSame(Decor.TableRug(2, 0), Decor.TableRug(2, 1));
        Assert.Same(Decor.Rug(0), RugAt("table_2").Mesh);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ASecondLevelWineBarIsDressedOnEveryVisitAndAFirstLevelOneIsNot(
        int level,
        bool dressed
    )
    {
        Prefs.SetString(
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "winebar_0"),
            new UpgradeSavingData { Level = level }.ToJson()
        );
        var world = Open();
        for (var i = 0; i < 120; i++)
            world.Step(Frame);

        var dressing = world.FindAll<WineBarModelUpgradeScript>().Single();
        Assert.All(dressing._units, unit => Assert.Equal(dressed, unit.ActiveSelf));
        for (var i = 0; i < dressing._plants.Count; i++)
            Assert.Equal(
                dressed,
                Vector3.Distance(
                    dressing._plants[i].LocalPosition,
                    dressing._plantPoints[i].LocalPosition
                ) < 0.01f
            );
        // The lamps end where they stand, not where they fell from.
        if (dressed)
            Assert.All(
                dressing._units,
                unit => Assert.Equal(0f, unit.Transform.Children[0].LocalPosition.Y, 3)
            );
    }

    [Fact]
    public void TheBoosterAnalyticsVolumeFollowsThePlayerAndMeetsOnlyBoosterAreas()
    {
        var world = Open();
        var volume = world.FindAll<AnalyticBoosterTrigger>().Single();
        var player = GameController.Instance!.MainCharacter;
        Map0Floor.Steer(world, player, player.Transform.Position + new Vector3(3f, 0f, 2f), 1f);
        Assert.Equal(player.Transform.Position.X, volume.Transform.Position.X, 3);
        Assert.Equal(player.Transform.Position.Z, volume.Transform.Position.Z, 3);

        var layers = Engine.Physics.PhysicsSystem.Of(world).Layers;
        var areas = Corvane.Content.Prefabs.Boosters.BoosterAreaPrefabs.AreaLayer;
        Assert.True(layers.Meet(GameLayers.AnalyticBoosterTrigger, areas));
        Assert.True(layers.Meet(GameLayers.PlayerTrigger, areas));
        foreach (
            var other in new[]
            {
                0,
                GameLayers.PlayerTrigger,
                GameLayers.Npc,
                GameLayers.AnalyticBoosterTrigger,
            }
        )
            Assert.False(layers.Meet(GameLayers.AnalyticBoosterTrigger, other));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheWineBarSpotCountsAsShownOnlyOnceItIsOffered(int restaurantLevel, bool shown)
    {
        GamePrefs.RestaurantLevel = restaurantLevel;
        Prefs.SetString(
            GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, "warehouse_0"),
            new UpgradeSavingData { Level = 1 }.ToJson()
        );
        var world = Open();
        for (var i = 0; i < 30; i++)
            world.Step(Frame);

        var spot = world
            .FindAll<UpgradeObject>(includeInactive: true)
            .Single(s => s.Entity.Name == "winebar_0 spot");
        Assert.Equal(shown, spot.Entity.ActiveSelf);
        Assert.Equal(shown, Prefs.HasKey("FTUE14_unlock_winebar_show"));
    }

    [Fact]
    public void TheWorldMapButtonPopsInOnceThenKeepsBreathing()
    {
        var world = Open();
        // The button waits hidden until the world map is open to the player; it pops in when first shown.
        var button = world.FindAll<UIWorlmapButton>(includeInactive: true).Single();
        for (var t = button.Transform; t is not null; t = t.Parent)
            t.Entity.SetActive(true);
        world.Step(Frame);
        Assert.Equal("Start", button._skeletonGraphic.Current(0)?.Clip.Name);
        for (var i = 0; i < 60; i++)
            world.Step(Frame);
        var track = button._skeletonGraphic.Current(0);
        Assert.Equal("Idle", track?.Clip.Name);
        Assert.True(track?.Loop);
    }

    [Fact]
    public void BillsStreamOffThePlayerWhilePayingAndTheBoughtTableBecomesWhereHeIs()
    {
        var world = Open();
        GlobalValues.AddCash(1000f, false);
        var player = GameController.Instance!.MainCharacter;
        var flow = player.Entity.Get<MoneyController>()?.MoneyVfx;
        Assert.NotNull(flow);
        Assert.False(flow.ActiveSelf);

        var spot = world
            .FindAll<UpgradeObject>(includeInactive: true)
            .Single(s => s.Entity.Name == "table_0 spot");
        var table = world.FindAll<BuildingScript>().Single(b => b.SavingID == "table_0");
        Map0Floor.StepOnto(world, player, spot.Transform.Position, 0f);
        var seen = false;
        for (var i = 0; i < 600 && table.Level == 0; i++)
        {
            world.Input.BeginFrame();
            world.Step(Frame);
            seen |= flow.ActiveSelf;
        }

        Assert.Equal(1, table.Level);
        Assert.True(seen);
        // Standing by the new table, the game would name it as where the player was when it comes back.
        for (var i = 0; i < 5; i++)
            world.Step(Frame);
        Assert.Equal("table_0", AnalyticMC.Instance?.GetLocation());
        Map0Floor.Steer(world, player, spot.Transform.Position + new Vector3(0f, 0f, 4f), 1f);
        Assert.False(flow.ActiveSelf);
    }
}
