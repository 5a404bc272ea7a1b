using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Food;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>
/// The bench's floor pieces that no shipped scene asks for: a pool of ready dishes taken in turn onto a counter (no
/// game code takes from a pool), a progress ring filled through its material's arc (the game's rings draw their own
/// arcs), and a wildcard dish on a stand that would match any order (nothing in the game reads it).
/// </summary>
public static class BenchFloorPieces
{
    /// <summary>How many dishes the pool keeps.</summary>
    public const int PoolSize = 4;

    /// <summary>The places on the counter that the pool's dishes are taken to.</summary>
    public const int CounterPlaces = 3;

    private const float CounterTop = 0.8f;
    private static readonly Vector3 CounterAt = new(7.2f, 0f, 2.2f);
    private static readonly Vector3 RingAt = new(9.0f, 0f, 3.6f);
    private static readonly Vector3 StandAt = new(4.2f, 0f, 1.6f);

    /// <summary>Builds the pieces under the bench.</summary>
    public static void Build(Entity bench)
    {
        var dish = FloorItemPrefabs.DishKey(Foods.Keys[0]);
        PoolCounter(bench, dish);
        Ring(bench);
        WildcardStand(bench, dish);
    }

    private static void PoolCounter(Entity bench, string dish)
    {
        var counter = new Entity("Pool counter", bench);
        counter.Transform.Position = CounterAt;
        counter.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "Bench counter",
                    () =>
                        Shapes
                            .RoundedBox(
                                new Vector3(2.4f, CounterTop, 0.8f),
                                0.06f,
                                Palette.Orange,
                                2
                            )
                            .Translate(0f, CounterTop / 2f, 0f)
                ),
            }
        );
        var places = new List<Transform>();
        for (var i = 0; i < CounterPlaces; i++)
        {
            var place = new Entity($"Place {i}", counter);
            place.Transform.LocalPosition = new Vector3((i - 1) * 0.75f, CounterTop, 0f);
            places.Add(place.Transform);
        }

        var pool = new Entity("Dish pool", counter).Add(
            new PoolingSystem
            {
                elementCount = PoolSize,
                assetReferenceToInstantiate = new AssetRef(dish),
            }
        );
        counter.Add(new PoolTurns { Pool = pool, Places = places });
    }

    private static void Ring(Entity bench)
    {
        var holder = new Entity("Progress ring", bench);
        holder.Transform.Position = RingAt;
        var draw = ServiceRings.Attach(holder, Vector3.Zero);
        var arc = holder.Transform.Find("Ring")?.Find("Arc")?.Entity.Get<MeshRenderer>();
        if (arc is null)
            return;
        var ring = holder.Add(
            new SpriteProgressScript
            {
                _progressSprite = arc,
                SharedMaterial = new Material("Progress ring", Palette.Gold),
            }
        );
        holder.Add(new RingFill { Ring = ring, Draw = draw });
    }

    private static void WildcardStand(Entity bench, string dish)
    {
        var stand = new Entity("Wildcard stand", bench);
        stand.Transform.Position = StandAt;
        stand.Add(
            new MeshRenderer
            {
                Mesh = ModelCache.Get(
                    "Bench stand",
                    () => Shapes.Cylinder(0.35f, CounterTop, Palette.GoldDark, 16, 0.04f)
                ),
            }
        );
        var top = new Entity("Top", stand);
        top.Transform.LocalPosition = new Vector3(0f, CounterTop, 0f);
        var stack = top.Add(new ContainerItemScript { ItemType = ItemType.Food, MaxCount = 1 });
        var item = new Entity("Wildcard dish").Add(
            new ItemOrderScript
            {
                AssetRef = new AssetRef(dish),
                SubItemType = SubItemType.Food_0,
                ItemType = ItemType.Food,
                Height = 0.2f,
            }
        );
        stack.Push(item, false);
    }
}
