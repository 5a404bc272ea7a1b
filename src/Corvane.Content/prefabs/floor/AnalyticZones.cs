using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Floor;

/// <summary>
/// The analytics zones of the buildings and the two volumes that follow the player through them: one names the
/// nearest building when the game comes back to the foreground, the other reports the spots coming into his reach.
/// Zones and volumes keep to two layers of their own that meet only each other, so no other trigger sees them.
/// </summary>
public static class AnalyticZones
{
    /// <summary>The layer of the buildings' analytics zones.</summary>
    public const int ZoneLayer = 24;

    /// <summary>The layer of the volumes that follow the player.</summary>
    public const int VolumeLayer = 25;

    /// <summary>The tag the zones carry.</summary>
    public const string ZoneTag = "AnalyticMC";

    private const float ZoneSide = 3f;
    private const float VolumeRadius = 1.2f;

    /// <summary>Lets zones and volumes meet each other and nothing else.</summary>
    public static void SeparateLayers()
    {
        Physics.Layers.SetMeetOnly(ZoneLayer, LayerMask.Of(VolumeLayer));
        Physics.Layers.SetMeetOnly(VolumeLayer, LayerMask.Of(ZoneLayer));
    }

    /// <summary>A building's zone, under it and off until the building stands.</summary>
    public static Entity Zone(Entity building)
    {
        SeparateLayers();
        var zone = new Entity("Analytics zone", building, active: false)
        {
            Layer = ZoneLayer,
            Tag = ZoneTag,
        };
        zone.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new Vector3(ZoneSide, 1f, ZoneSide),
                Center = new Vector3(0f, 0.5f, 0f),
            }
        );
        return zone;
    }

    /// <summary>The two volumes, beside the player.</summary>
    public static void Volumes(MainCharacterController player)
    {
        SeparateLayers();
        Volume("Location volume", player).Add(new AnalyticMC { _player = player.Transform });
        Volume("Upgrade volume", player).Add(new AnalyticUpgrade { _player = player.Transform });
    }

    private static Entity Volume(string name, MainCharacterController player)
    {
        var volume = new Entity(name, player.Transform.Parent?.Entity) { Layer = VolumeLayer };
        volume.Add(new Body { PushedOut = false });
        volume.Add(
            new SphereCollider
            {
                Radius = VolumeRadius,
                Center = new Vector3(0f, 0.5f, 0f),
                IsTrigger = true,
            }
        );
        return volume;
    }
}
