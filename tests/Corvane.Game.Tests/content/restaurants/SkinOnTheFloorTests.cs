/*
 * Drives the outfit shop inside a running first restaurant, stepping the world frame by frame.
 * Each test adds the remote configuration and a local one with the shipped recipes, opens the map,
 * and only then raises SkinOpen to reach the shop. One test walks the player before and after a
 * purchase and compares the distances with the speeds GlobalValues reports; the other watches the
 * shop's portraits gain their sprites. Diamonds, stats and events are static, so the class joins
 * the collection that runs without parallel tests.
 */
using System.Numerics;
using Corvane.Content;
using Corvane.Content.Screens.Skins;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>An outfit bought in the first restaurant's shop is worn by the player and speeds him up on the floor.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SkinOnTheFloorTests : IDisposable
{
    private const float Frame = Map0Floor.Frame;

    private readonly Map0Life _life = new();

    public void Dispose() => _life.Dispose();

    /// <summary>
    /// Returns the straight-line distance covered while the stick is held to the right. The player
    /// is first put at the origin and given ten steps without a new stick input, so each
    /// measurement starts from the same place and at rest.
    /// </summary>
    private float Walk(MainCharacterController player, float seconds)
    {
        var world = _life.World;
        player.Transform.Position = Vector3.Zero;
        for (var i = 0; i < 10; i++)
        {
            world.Input.BeginFrame();
            world.Step(Frame);
        }

        var start = player.Transform.Position;
        // Sixty steps count as one second, so 0.5 seconds gives 30 steps.
        for (var i = 0; i < (int)(seconds * 60f); i++)
        {
            world.Input.BeginFrame();
            world.Input.MoveAxis = new Vector2(1f, 0f);
            world.Step(Frame);
        }

        // The stick is released and stepped once, so no movement input carries over into what the
        // test does next.
        world.Input.BeginFrame();
        world.Input.MoveAxis = Vector2.Zero;
        world.Step(Frame);
        return Vector3.Distance(start, player.Transform.Position);
    }

    [Fact]
    public void AGemOutfitIsChargedOnceWornWithItsCapeAndMovesThePlayerFaster()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        Map0Floor.AddShippedRecipes(_life.AddLocalConfig(new RestaurantConfig()));
        _life.OpenMap0();
        GlobalValues.Diamond = 500;
        var player = GameController.Instance!.MainCharacter;
        // A first stroll settles the player (model, facing) so that the two measured walks start alike.
        Walk(player, 0.5f);
        var before = Walk(player, 0.5f);
        var speedBefore = GlobalValues.GetMCMoveSpeed();
        var shop = SkinPopup.Instance;
        Assert.NotNull(shop);
        var skin = shop.skinRemote.Find(SkinId.Skin_10)!;
        var speedBonus = skin.Bonus.Stats.Single(s => s.Type == BonusType.MoveSpeed).Value;

        GameEvents.SkinOpen.Raise();
        SkinPopup.ChangeSkinRequest(SkinId.Skin_10, false);
        world.Step(Frame);
        // The second call must cost nothing: the balance checked below has dropped from 500 by a
        // single price.
        shop.BuyByGem();
        shop.BuyByGem();
        world.Step(Frame);

        Assert.Equal(500 - skin.Buy.Value, GlobalValues.Diamond);
        Assert.Equal(SkinId.Skin_10, shop.Equipped);
        var outfit = player
            .Entity.Transform.Children.SelectMany(Descend)
            .Select(t => t.Entity.Get<OutfitSkin>())
            .OfType<OutfitSkin>()
            .Single();
        Assert.Equal((int)SkinId.Skin_10, outfit.Worn);
        Assert.True(outfit.ClothObjects.Single().ActiveSelf, "the outfit's cape is not shown");
        shop.ClaimReward();
        shop.Close();
        Assert.Equal(0, GlobalValues.popupCount);
        var after = Walk(player, 0.5f);
        // The skin's percent is added to the player's speed factor, and the floor shows the same gain.
        var speedAfter = GlobalValues.GetMCMoveSpeed();
        // Dividing a speed by this base stat leaves only the multiplier, so a bonus of 20, say,
        // must raise it by 0.2.
        var factor = GlobalValues.mcStat.Stats.MoveSpeed;
        Assert.Equal(speedBefore / factor + speedBonus / 100f, speedAfter / factor, 3);
        // Distances come from simulated steps, so a small slack is allowed: a speed ratio of 1.2
        // accepts walks from 1.17 to 1.23 times as long.
        Assert.InRange(
            after / before,
            speedAfter / speedBefore - 0.03f,
            speedAfter / speedBefore + 0.03f
        );
        Assert.Empty(_life.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }

    /// <summary>
    /// Yields the root itself first, then each child's whole subtree, so an outfit is found at
    /// whatever depth it hangs.
    /// </summary>
    private static IEnumerable<Transform> Descend(Transform root) =>
        new[] { root }.Concat(root.Children.SelectMany(Descend));

    [Fact]
    public void OutfitFiguresAreDrawnWhenTheShopFirstOpens()
    {
        var world = _life.World;
        _life.AddRemoteConfig();
        Map0Floor.AddShippedRecipes(_life.AddLocalConfig(new RestaurantConfig()));
        _life.OpenMap0();
        var figures = world.FindAll<ShownPortrait>(includeInactive: true);
        Assert.NotEmpty(figures);
        Assert.All(figures, f => Assert.Null(f.Target.Sprite));

        GameEvents.SkinOpen.Raise();
        world.Step(Frame);

        Assert.All(figures, f => Assert.NotNull(f.Target.Sprite));
    }
}
