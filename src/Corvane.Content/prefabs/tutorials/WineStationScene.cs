using System.Numerics;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Scenes;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>
/// A test scene of the wine station's reveal, which no restaurant asks for yet: a station in the furnished corner with
/// its bottles and glasses hidden, its tutorial, and a stage hand that asks for the reveal a moment after the start.
/// </summary>
public static class WineStationScene
{
    public const string Address = "TutorialWineStation";

    private const float RevealSeconds = 1f;

    private static readonly Vector3 StationAt = new(3f, 0f, 3f);

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        var root = FurnishedCorner.Build(world);
        var station = new Entity("Wine station", root, active: false);
        station.Transform.Position = StationAt;
        station.Add(
            new MeshRenderer
            {
                Mesh = Shapes
                    .RoundedBox(new Vector3(1.6f, 0.9f, 0.8f), 0.08f, Models.Palette.Wood)
                    .Translate(0f, 0.45f, 0f)
                    .ToMesh("Wine station counter"),
            }
        );
        var objects = new List<Entity?>();
        string[] pieces = ["wine", "wineglass", "wine"];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = new Entity($"Wine piece {i}", station);
            piece.Transform.LocalPosition = new Vector3(-0.5f + i * 0.5f, 0.9f, 0f);
            piece.Add(new MeshRenderer { Mesh = Foods.Get(pieces[i]) });
            objects.Add(piece);
        }

        var source = new Entity("Wine source", station).Add(
            new ItemNormalSpawner
            {
                Id = "wine",
                PrefabItem = new ItemTemplate
                {
                    Name = "Wine",
                    ItemType = ItemType.Drink,
                    SubItemType = SubItemType.Wine,
                },
            }
        );
        var zone = station.Add(
            new BoxCollider { IsTrigger = true, Size = new Vector3(1.6f, 1f, 1.6f) }
        );
        var wine = station.Add(
            new WineKitchenObject
            {
                Spawner = source,
                TutorialObjects = objects,
                Collider = zone,
            }
        );
        station.SetActive(true);
        new Entity("Wine station tutorial", root).Add(
            new KitchenWineTutorial { WineKitchen = wine }
        );
        // The reveal is asked for a moment after the start, as the game asks once the station is bought.
        Delay.Call(RevealSeconds, () => TutorialEvents.onShowWineTutorial.Raise(), owner: root);
    }
}
