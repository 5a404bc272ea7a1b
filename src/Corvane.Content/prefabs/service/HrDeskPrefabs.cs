using System.Numerics;
using Corvane.Content.Models.Furniture;
using Corvane.Engine.Assets;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The HR desk's service object (its zone in front, off until the desk is built) and its models.</summary>
public static class HrDeskPrefabs
{
    /// <summary>The highest level with its own model.</summary>
    public const int MaxLevel = 2;

    /// <summary>The asset key of the staff popup the desk opens.</summary>
    public const string StaffPopupKey = "HRStaffPopup";

    /// <summary>The layer of the desk zone, which meets the player's trigger layer only.</summary>
    public const int ZoneLayer = 22;

    private static readonly Vector3 ZoneSize = new(1.6f, 1.8f, 1.4f);
    private static readonly Vector3 Footprint = new(1.6f, 1f, 0.9f);

    /// <summary>The asset key of the desk model of a level.</summary>
    public static string ModelKey(int level) => $"HrDesk_{level}";

    /// <summary>Registers the desk models with a world's assets.</summary>
    public static void Register(AssetRegistry registry)
    {
        ServiceParts.RegisterLevels(registry, MaxLevel, ModelKey, BuildModel);
    }

    /// <summary>The desk of a level.</summary>
    public static Entity BuildModel(Entity? parent, int level)
    {
        var root = new Entity(ModelKey(level), parent);
        ServiceParts.Model(root, "Desk", Office.HrDesk(level), Vector3.Zero);
        root.Add(new HRModelScript());
        root.Add(new ModelAppearScript());
        root.Add(new NavObstacle { Size = Footprint });
        root.Add(
            new BoxCollider { Size = Footprint, Center = new Vector3(0f, Footprint.Y / 2f, 0f) }
        );
        return root;
    }

    /// <summary>
    /// Builds the desk object under its building; standing in its zone opens the staff popup, or runs
    /// <paramref name="openStaffPopup"/> when one is given. The zone's layer meets the player's trigger layer only:
    /// the desk reacts to whatever stays in it.
    /// </summary>
    public static HRObject Build(Entity building, Action? openStaffPopup = null)
    {
        Physics.Layers.SetMeetOnly(ZoneLayer, LayerMask.Of(GameLayers.PlayerTrigger));
        var root = new Entity("HR", building) { Layer = ZoneLayer };
        root.Transform.LocalPosition = new Vector3(0f, 0f, -1.1f);
        var zone = ServiceParts.TriggerBox(root, ZoneSize);
        zone.Enabled = false;
        var desk = root.Add(new HRObject { BuildingType = BuildingType.HR, Collider = zone });
        desk.onTrigger += openStaffPopup ?? (() => GameEvents.showPopup.Raise(StaffPopupKey, null));
        return desk;
    }
}
