using System.Numerics;
using Corvane.Content.Prefabs.Player;
using Corvane.Engine.Navigation;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// On its first frame, blocks every free spot of the grid that the player cannot walk to from where he stands, and
/// every spot whose area he would touch while standing at a work stand: a kitchen counter, a shelf, a stand, a bin or
/// the desk. He stands still at those by routine, and an area there would open its popup at each visit.
/// </summary>
public sealed class BoosterGridReach : Component
{
    private const float Reached = 0.35f;

    /// <summary>How far from a zone's edge, along either axis, an area's centre still lets the player touch both.</summary>
    public const float StandReach =
        BoosterAreaPrefabs.TriggerSide / 2f + PlayerPrefabs.TriggerRadius;

    private static readonly string[] StandTags =
    [
        MCCarrierScript.FoodSpawnerTag,
        MCCarrierScript.WineSpawnerTag,
        MCCarrierScript.PaperSpawnerTag,
        MCCarrierScript.FoodReceptacleTag,
        MCCarrierScript.WineReceptacleTag,
        MCCarrierScript.PaperReceptacleTag,
        MCCarrierScript.TrashBoxTag,
    ];

    /// <summary>The grid checked.</summary>
    public required BoosterRegionManager Grid { get; init; }

    /// <summary>Where the walk starts.</summary>
    public required Transform From { get; init; }

    /// <summary>Spots blocked by the check.</summary>
    public int BlockedByReach { get; private set; }

    /// <summary>Spots blocked because an area there would reach a work stand.</summary>
    public int BlockedByStands { get; private set; }

    /// <summary>The footprints, as centre and half extents on the floor, where the player stands to work.</summary>
    public static List<(Vector2 Centre, Vector2 Half)> StandZones(World world)
    {
        var zones = new List<(Vector2, Vector2)>();
        foreach (var box in world.FindAll<BoxCollider>(includeInactive: true))
        {
            if (!box.IsTrigger)
                continue;
            var standsThere =
                StandTags.Contains(box.Entity.Tag)
                || box.Entity.GetInParent<ReceptionManager>() is not null;
            if (standsThere)
                zones.Add(Footprint(box));
        }

        return zones;
    }

    protected override void OnFirstFrame()
    {
        var stands = StandZones(World);
        var surface = NavSurface.Of(World);
        var corners = new List<Vector3>();
        foreach (var column in Grid.PossiblePoints)
        foreach (var spot in column.rows)
        {
            if (spot.state != BoosterNodeState.Available)
                continue;
            if (stands.Any(zone => Touches(zone, spot.position)))
            {
                spot.state = BoosterNodeState.Blocked;
                BlockedByStands++;
                continue;
            }

            var reached =
                surface.IsWalkable(spot.position)
                && surface.FindPath(From.Position, spot.position, corners)
                && corners.Count > 0
                && Vector2.Distance(Flat(corners[^1]), Flat(spot.position)) <= Reached;
            if (reached)
                continue;
            spot.state = BoosterNodeState.Blocked;
            BlockedByReach++;
        }
    }

    /// <summary>True when an area centred at a position could touch the player standing anywhere in a zone.</summary>
    public static bool Touches((Vector2 Centre, Vector2 Half) zone, Vector3 position)
    {
        var offset = Flat(position) - zone.Centre;
        return MathF.Abs(offset.X) < zone.Half.X + StandReach
            && MathF.Abs(offset.Y) < zone.Half.Y + StandReach;
    }

    private static (Vector2, Vector2) Footprint(BoxCollider box)
    {
        var yaw = box.Transform.EulerAngles.Y * MathF.PI / 180f;
        var (sin, cos) = (MathF.Abs(MathF.Sin(yaw)), MathF.Abs(MathF.Cos(yaw)));
        var half = new Vector2(box.Size.X, box.Size.Z) / 2f;
        return (
            Flat(box.Transform.Position),
            new Vector2(cos * half.X + sin * half.Y, sin * half.X + cos * half.Y)
        );
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
