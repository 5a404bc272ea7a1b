using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The zone around a door that counts the customers in it: the first to come opens the door away from itself, and
/// the door closes once the last has left. Staff and the player open no doors.
/// </summary>
public sealed class DoorTrigger : Component
{
    /// <summary>Tag of staff characters, who pass without opening doors.</summary>
    public const string WorkerTag = "Worker";

    private int _charactersInRange;

    /// <summary>The door this zone opens.</summary>
    public required DoorObject Door { get; init; }

    /// <summary>Customers now inside the zone.</summary>
    public int CharactersInRange => _charactersInRange;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsCustomer(other))
            return;
        _charactersInRange++;
        if (!Door.IsOpen)
            Door.Open(other.Transform.Position);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsCustomer(other))
            return;
        var before = _charactersInRange;
        _charactersInRange = Math.Max(0, _charactersInRange - 1);
        if (before == 1 && Door.IsOpen)
            Door.Close();
    }

    private static bool IsCustomer(Collider other) =>
        other.Entity.Layer == GameLayers.Npc && other.Entity.Tag != WorkerTag;
}
