/*
 * Checks how reward coins spread, fly one by one to a currency bar and report completion, and how
 * a reward raised on the GameEvents hub picks its coin set. Begin must run first in a test,
 * because Coins and NewBar hang their entities under the HUD it makes. RunUntil steps the world in
 * fixed frames and advances the shared clock that callbacks read. Dispose ends the world and
 * empties the hub again.
 */
using System.Numerics;
using System.Reflection;
using Corvane.Engine.Particles;
using Corvane.Engine.Scenes;
using Corvane.Iap;

namespace Corvane.Tests.FlyIns;

[Collection("game statics")]
public sealed class CollectingCoinTests : IDisposable
{
    private const float Frame = 0.01f;

    private sealed class Bar : CurrencyBar;

    private World? _world;
    private Entity? _hud;
    private int _made;
    private float _now;

    private World Life => _world ?? throw new InvalidOperationException("Call Begin first.");
    private Entity Hud => _hud ?? throw new InvalidOperationException("Call Begin first.");

    /// <summary>Starts the world on the test's own thread, where the entities it makes will live.</summary>
    private void Begin()
    {
        // The hub is static, so handlers left on it would outlive their world. It must be emptied
        // before anything in this test subscribes, as emptying it later would drop those
        // subscribers too.
        ClearHub();
        _world = new World();
        _world.Faults.Reported += ex =>
            throw new InvalidOperationException("A handler failed.", ex);
        _hud = new Entity("HUD");
    }

    public void Dispose()
    {
        _world?.Dispose();
        ClearHub();
    }

    private static void ClearHub()
    {
        // The first null is the instance, which static fields don't have; the second is the new
        // value, which drops the subscribers in one go.
        foreach (
            var field in typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static)
        )
            field.SetValue(null, null);
    }

    private CollectingCoin Coins(string name) =>
        new Entity(name, Hud).Add(
            new CollectingCoin(
                parent =>
                {
                    // Counting the copies lets a test tell a reused coin from a newly made one.
                    _made++;
                    return new Entity("coin copy", parent.Entity);
                },
                new Entity($"{name} coins", Hud).Transform
            )
            {
                // A coin's spread from the start point is drawn from these ranges, so its offset
                // must lie between 0.5 and 1 on both axes.
                minX = 0.5f,
                maxX = 1f,
                minY = 0.5f,
                maxY = 1f,
            }
        );

    private (Bar Bar, Transform Icon) NewBar(string name)
    {
        var entity = new Entity(name, Hud);
        entity.Transform.Position = new Vector3(3, 8, 0);
        var icon = new Entity("icon", entity);
        // The icon sits one unit left of the bar, so a coin that landed on the bar itself instead
        // of the icon would be noticed.
        icon.Transform.LocalPosition = new Vector3(-1, 0, 0);
        return (entity.Add(new Bar { IconTransform = icon.Transform }), icon.Transform);
    }

    /// <summary>
    /// The argument is a point on the test's clock, not a duration: RunUntil(1.52f) after
    /// RunUntil(0.49f) runs about 103 more frames. The half-frame margin keeps rounding in the
    /// summed clock from adding or losing a frame. The callback runs after the step and the clock's
    /// advance.
    /// </summary>
    private void RunUntil(float seconds, Action? eachFrame = null)
    {
        while (_now < seconds - Frame / 2f)
        {
            Life.Step(Frame);
            _now += Frame;
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void CoinsSpreadThenFlyInOneByOneAndTheCompletionComesBeforeTheLastLanding()
    {
        Begin();
        var coins = Coins("cash");
        var (bar, icon) = NewBar("cash bar");
        // One particle per play with a nine-second life outlasts the test, so the particle count
        // equals the number of landings.
        var landing = new ParticleSettings
        {
            Bursts = [new ParticleBurst(0f, 1)],
            Lifetime = (9f, 9f),
            Duration = 0.1f,
        };
        var hit = new Entity("hit", Hud).Add(new ParticleEmitter(landing));
        var completedAt = -1f;
        var start = new Vector3(-2, 1, 0);
        coins.CollectCoins(start, icon.Position, hit, false, 0, 100, bar, () => completedAt = _now);

        Assert.Single(coins.Coins); // the first coin springs out at once, the others one every tenth
        RunUntil(0.49f);
        Assert.Equal(
            ["Coin_0", "Coin_1", "Coin_2", "Coin_3", "Coin_4"],
            coins.Coins.Select(c => c.Entity.Name)
        );
        Assert.Equal(5, _made);
        var spread = coins.Coins[0].Position - start;
        Assert.InRange(spread.X, 0.5f, 1f);
        Assert.InRange(spread.Y, 0.5f, 1f);

        // Only the first coin is down here, while the second and the last still fly, yet
        // completion has already been reported.
        RunUntil(1.52f);
        Assert.InRange(completedAt, 1.49f, 1.52f);
        Assert.False(coins.Coins[0].Entity.ActiveSelf);
        Assert.True(coins.Coins[1].Entity.ActiveSelf);
        Assert.True(coins.Coins[4].Entity.ActiveSelf);

        RunUntil(2.2f);
        Assert.All(coins.Coins, c => Assert.False(c.Entity.ActiveSelf));
        Assert.All(coins.Coins, c => Assert.Equal(icon.Position, c.Position));
        Assert.Equal(5, hit.ParticleCount); // one landing effect per coin
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);

        // A second run without a hit effect or callback raises the same five coins again, so the
        // count of copies stays at five.
        coins.CollectCoins(start, icon.Position, null, false, 0, 0, bar, null);
        RunUntil(2.7f);
        Assert.Equal(5, _made);
        Assert.All(coins.Coins, c => Assert.True(c.Entity.ActiveSelf));
    }

    [Fact]
    public void TheBarPunchesUpWhileCoinsLandAndEndsAtItsOwnSize()
    {
        Begin();
        var coins = Coins("gems");
        var (bar, icon) = NewBar("gem bar");
        coins.CollectCoins(Vector3.Zero, icon.Position, null, false, 0, 0, bar, null);
        // The scale is back to one by the end, so the punch shows only if the peak is sampled on
        // every frame.
        var peak = 0f;
        RunUntil(2.2f, () => peak = MathF.Max(peak, bar.Transform.LocalScale.X));
        Assert.Equal(1.2f, peak, 2);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
    }

    [Theory]
    [InlineData(CurrencyType.Cash, "cash")]
    [InlineData(CurrencyType.Gem, "gems")]
    [InlineData(CurrencyType.Spice, "spice")]
    [InlineData(CurrencyType.Ads, null)]
    [InlineData(CurrencyType.RealMoney, null)]
    public void EachCurrencyFliesWithItsOwnCoinsAndOthersPlayNone(
        CurrencyType currency,
        string? expected
    )
    {
        Begin();
        var sets = new Dictionary<string, CollectingCoin>
        {
            ["cash"] = Coins("cash"),
            ["gems"] = Coins("gems"),
            ["spice"] = Coins("spice"),
        };
        new Entity("rewards", Hud).Add(
            new CollectingReward(sets["cash"], sets["gems"], sets["spice"])
        );
        var (bar, _) = NewBar("bar");

        GameEvents.OnCollectingRewardOnScreen.Raise(
            currency,
            new CollectingData { startTransform = Vector3.One },
            bar
        );
        RunUntil(0.5f);

        // With a null expectation no name matches, so all three sets must be empty; for cash the
        // counts must be 5, 0 and 0.
        foreach (var (name, set) in sets)
            Assert.Equal(name == expected ? 5 : 0, set.Coins.Count);
    }
}
