using System.Numerics;
using Corvane.Content.Models;
using Corvane.Content.Models.Characters;
using Corvane.Content.Models.Food;
using Corvane.Content.Models.Furniture;
using Corvane.Content.Prefabs.Floor;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Content.Prefabs.Stands;

/// <summary>
/// The wine bar: a counter along x from 0 to <see cref="CounterLength"/> with its stools on -z, where guests sit,
/// and the bartender's side on +z with the goblet shelf. Each stool is a stand with its refill zone in front of it
/// (tagged for wine), a goblet order for the bartender, a bar of the wine left and the signs of a used-up stand.
/// Guests who find every stool taken wait in a line that runs on from the first stool, away from the counter.
/// </summary>
public static class WineBarPrefabs
{
    /// <summary>Length of the counter.</summary>
    public const float CounterLength = 3.2f;

    /// <summary>Stools, and stands, of the bar.</summary>
    public const int StandCount = 3;

    /// <summary>The asset key of the goblet template.</summary>
    public const string GobletKey = "Goblet";

    /// <summary>Stacking height of a goblet.</summary>
    public const float GobletHeight = 0.3f;

    private const float StoolZ = -0.75f;
    private const float ZoneZ = -1.55f;
    private const float BartenderZ = 0.85f;
    private const float BarHeight = 1.6f;
    private const float IconHeight = 2.35f;

    // The second level's dressing: lamps behind the counter's ends, plants beside them.
    private const string AppearState = "Appear";
    private const string LampJoint = "Lamp";
    private const float LampSide = 0.45f;
    private const float LampZ = 1.0f;
    private const float LampHeight = 1.4f;
    private const float LampDropSeconds = 0.6f;
    private const float PlantSide = 0.5f;
    private const float PlantZ = 0.2f;
    private const float PlantDepth = 1.2f;

    private static readonly Vector3 ZoneSize = new(0.95f, 1.6f, 0.9f);
    private static readonly Vector3 Footprint = new(CounterLength + 0.2f, 1f, 0.8f);
    private static readonly Vector3 LineStep = new(-0.9f, 0f, 0f);
    private static readonly Vector3 PileOffset = new(-1.0f, 0f, -0.9f);

    /// <summary>The asset key of the bar's model of a level.</summary>
    public static string ModelKey(int level) => $"WineBar_{level}";

    /// <summary>Registers the bar's models and the goblet template.</summary>
    public static void Register(AssetRegistry registry)
    {
        ServiceParts.RegisterLevels(registry, 2, ModelKey, BuildModel);

        registry.RegisterData(GobletKey, GobletTemplate);
    }

    /// <summary>A fresh goblet template: a filled wine glass.</summary>
    public static ItemTemplate GobletTemplate() =>
        new()
        {
            Name = GobletKey,
            ItemType = ItemType.Goblet,
            SubItemType = SubItemType.Goblet,
            Height = GobletHeight,
            Dress = item =>
                new Entity("Look", item).Add(new MeshRenderer { Mesh = Foods.Get("wineglass") }),
        };

    /// <summary>The counter with its stools and a barrel at the bartender's end.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Counter", WineBar.Counter(CounterLength, level), Vector3.Zero);
        for (var i = 0; i < StandCount; i++)
            ServiceParts.Model(root, $"Stool {i}", WineBar.Stool(level), StoolPoint(i));
        ServiceParts.Model(
            root,
            "Barrel",
            WineBar.Barrel(),
            new Vector3(CounterLength - 0.3f, 0f, BartenderZ + 0.35f)
        );
        root.Add(new ModelAppearScript());
        if (level == 1)
            Dressing(root);
        var center = new Vector3(CounterLength / 2f, 0f, 0f);
        root.Add(new NavObstacle { Size = Footprint, Center = center });
        root.Add(
            new BoxCollider { Size = Footprint, Center = center with { Y = Footprint.Y / 2f } }
        );
        return root;
    }

    // What a second-level bar adds to the first one's model, in place: a lamp drops in at each end of the counter
    // and two plants rise from the floor behind it.
    private static void Dressing(Entity root)
    {
        var units = new List<Entity>();
        var anims = new List<ElementAppearAnim>();
        foreach (var x in new[] { -LampSide, CounterLength + LampSide })
        {
            var unit = ServiceParts.Marker(
                root,
                "Lamp unit",
                new Vector3(x, 0f, LampZ),
                active: false
            );
            var lamp = ServiceParts.Model(unit, LampJoint, Decor.FloorLamp(), Vector3.Zero);
            var start = lamp.Add(new ElementAppearInitPosition { _position = Up(LampHeight) });
            var animator = unit.Add(new Animator(LampController()) { Enabled = false });
            anims.Add(
                unit.Add(
                    new ElementAppearAnim
                    {
                        _animator = animator,
                        _animation = AppearState,
                        _prepareScripts = [start],
                        _duration = LampDropSeconds,
                    }
                )
            );
            units.Add(unit);
        }

        var plants = new List<Transform>();
        var points = new List<Transform>();
        for (var i = 0; i < 2; i++)
        {
            var point = new Vector3(i == 0 ? -PlantSide : CounterLength + PlantSide, 0f, PlantZ);
            plants.Add(
                ServiceParts
                    .Model(root, $"Plant {i}", Decor.Plant(i), point + Up(-PlantDepth))
                    .Transform
            );
            points.Add(ServiceParts.Marker(root, $"Plant point {i}", point).Transform);
        }

        root.Add(
            new WineBarModelUpgradeScript
            {
                _units = units,
                _anims = anims,
                _plants = plants,
                _plantPoints = points,
            }
        );
    }

    private static Vector3 Up(float y) => new(0f, y, 0f);

    // The lamp falls from above, overshoots a little and settles.
    private static AnimatorController LampController()
    {
        var clip = new AnimationClip(AppearState, LampDropSeconds, loop: false);
        clip.Offset(
            LampJoint,
            (0f, Up(LampHeight)),
            (0.6f, Up(0f)),
            (0.8f, Up(0.08f)),
            (1f, Up(0f))
        );
        return new AnimatorController("Wine bar lamp").State(AppearState, clip);
    }

    /// <summary>Builds the bar's service object under its building; the building's heading must already be set.</summary>
    public static WineBarObject Build(Entity building)
    {
        var root = new Entity("Wine bar", building, active: false);
        var goblets = GobletSource(root);
        var stands = new List<RestroomStandObject>();
        for (var i = 0; i < StandCount; i++)
            stands.Add(Stand(root, i, goblets));
        // The line runs on from the counter's first stool, its guests facing the bar.
        var lineStart = ServiceParts.Marker(root, "Line start", new Vector3(-0.6f, 0f, StoolZ));
        var pile = FloorObjectPrefabs.CashPile(root, PileOffset, UpgradeType.WineBar);
        var line = new WaitingLine
        {
            OriginPoint = lineStart.Transform,
            Step = Vector3.Transform(LineStep, building.Transform.Rotation),
            MaxCount = WaitingLine.DefaultMaxCount,
            StandAngles = new Vector3(0f, building.Transform.LocalEulerAngles.Y + 90f, 0f),
        };
        var bar = root.Add(
            new WineBarObject
            {
                BuildingType = BuildingType.WineBar,
                WaitingLine = line,
                MoneyArea = pile,
                StandObjs = stands,
                TutorialPoint = lineStart.Transform,
            }
        );
        root.SetActive(true);
        return bar;
    }

    // The shelf of clean goblets behind the counter, where the bartender fills one.
    private static ItemNormalSpawner GobletSource(Entity root)
    {
        var source = ServiceParts.Marker(root, "Goblet shelf", new Vector3(0.4f, 0f, BartenderZ));
        var spawnPoint = ServiceParts.Marker(
            source,
            "Spawn point",
            new Vector3(0f, WineBar.BarHeight, -0.5f)
        );
        var spawner = source.Add(
            new ItemNormalSpawner
            {
                Id = "goblet",
                SpawnPoint = spawnPoint.Transform,
                PrefabItem = GobletTemplate(),
            }
        );
        // The pick point sits on the source itself, so each stand's goblet order can name it.
        source.Add(new Producer { ItemSpawner = spawner, ItemPoint = source.Transform });
        return spawner;
    }

    private static WineBarStandObject Stand(Entity root, int index, ItemNormalSpawner goblets)
    {
        var stool = StoolPoint(index);
        var entity = ServiceParts.Marker(root, $"Stand {index}", stool);
        var seat = ServiceParts.Marker(
            entity,
            "Seat",
            new Vector3(
                0f,
                WineBar.StoolHeight + CharacterJoints.HipsAboveSeat - CharacterJoints.HipHeight,
                0f
            ),
            0f
        );

        var icon = StandRefillParts.UsedUpSign(entity, "No wine", "wine", IconHeight);
        var zone = StandRefillParts.RefillZone(
            entity,
            new Vector3(0f, 0f, ZoneZ - StoolZ),
            ZoneSize,
            MCCarrierScript.WineReceptacleTag,
            ItemType.Drink,
            SubItemType.Wine,
            new Vector3(0.6f, WineBar.BarHeight, 0.7f)
        );

        var gobletPlace = ServiceParts.Marker(
            entity,
            "Goblet",
            new Vector3(0f, WineBar.BarHeight, 0.55f)
        );
        var gobletStack = gobletPlace.Add(
            new ContainerItem
            {
                LimitedCapacity = 2,
                Capacity = 2,
                ItemTypes = [ItemType.Goblet],
            }
        );
        var servePoint = ServiceParts.Marker(
            entity,
            "Bartender point",
            new Vector3(0f, 0f, BartenderZ - StoolZ)
        );
        var gobletOrder = gobletPlace.Add(
            new CarryObjective
            {
                Container = gobletPlace.Add(new ContainerGroup { Containers = [gobletStack] }),
                ServePoint = servePoint.Transform,
            }
        );
        gobletOrder.Producer = goblets.Entity.Get<Producer>();

        var bar = ServiceParts.Marker(
            entity,
            "Wine left",
            new Vector3(0.32f, BarHeight, 0f),
            active: false
        );
        ServiceParts.Model(bar, "Track", BarTrack(), Vector3.Zero);
        ServiceParts.Model(bar, "Fill", BarFill(), new Vector3(0f, 0f, -0.01f));

        return entity.Add(
            new WineBarStandObject
            {
                Stand = seat.Transform,
                NoPaperIcon = icon,
                PlaceHolder = zone.PlaceHolder,
                RefillArea = zone.Area,
                CarryObjective = gobletOrder,
                ProgressRemain = bar.Transform,
            }
        );
    }

    private static Vector3 StoolPoint(int index) =>
        new((index + 0.5f) * CounterLength / StandCount, 0f, StoolZ);

    private static Mesh BarTrack() =>
        ModelCache.Get(
            "Wine bar track",
            () =>
                Shapes.Block(
                    new(-0.06f, -0.02f, 0f),
                    new(0.06f, 0.52f, 0.04f),
                    0.02f,
                    Palette.Cream
                )
        );

    private static Mesh BarFill() =>
        ModelCache.Get(
            "Wine bar fill",
            () =>
                Shapes.Block(
                    new(-0.04f, 0f, -0.01f),
                    new(0.04f, 0.5f, 0.03f),
                    0.015f,
                    Rgba.Hex("#A52A4A")
                )
        );
}
