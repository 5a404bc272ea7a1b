using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Cash;

/// <summary>A restaurant whose bills are worth 5, a bill model and a floating text, and piles made as owners make them.</summary>
public static class PileBuilder
{
    public const string BillKey = "Bill";
    public const string ViewKey = "MoneyView";

    /// <summary>Registers the assets and the designer data of a restaurant with bills of a value.</summary>
    public static void Restaurant(World world, float unitValue = 5f)
    {
        var config = new Entity("local config").Add(new LocalConfig());
        config.RestaurantList.Restaurants = [new RestaurantConfig { MoneyUnitValue = unitValue }];
        GlobalValues.mapSuffixIds = [0];
        GamePrefs.MapId = 0;
        var registry = AssetRegistry.Of(world);
        PrefabBuilder bill = parent => new Entity("bill", parent);
        registry.RegisterData(BillKey, bill);
        registry.RegisterPrefab(
            ViewKey,
            parent => new Entity("money view", parent).Add(new MoneyView()).Entity
        );
    }

    /// <summary>A pile whose owner gives it an id (none: a pile with a scene id only) and then activates it.</summary>
    public static MoneyArea Pile(string? id, float modifier = 1f, string sceneId = "")
    {
        var entity = new Entity("pile", active: false);
        entity.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        var pile = entity.Add(
            new MoneyArea
            {
                MoneyAsset = new AssetRef(BillKey),
                AssetMoneyView = new AssetRef(ViewKey),
                Modifier = modifier,
                SceneId = sceneId,
                MoneyParticle = new Entity("burst", entity).Add(
                    new ParticleEmitter(new ParticleSettings())
                ),
            }
        );
        if (id is not null)
            pile.ID = id;
        entity.SetActive(true);
        return pile;
    }
}
