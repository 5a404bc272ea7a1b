using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Creates the chef of each kitchen slot from the character set's chef models, at the slot's stove, and hands it its
/// stove, counter, source and angles. A slot gets one chef, however often it is asked.
/// </summary>
public sealed class ChefSpawner : Component
{
    private readonly HashSet<int> _slots = [];
    private readonly Dictionary<int, ChefObject> _chefs = [];

    /// <summary>The stove of each kitchen slot.</summary>
    public required IReadOnlyList<Transform> Points { get; init; }

    /// <summary>The counter of each kitchen slot.</summary>
    public required IReadOnlyList<Transform> CounterPoints { get; init; }

    /// <summary>The item source of each kitchen slot.</summary>
    public required IReadOnlyList<ItemBaseSpawner> FoodSpawners { get; init; }

    /// <summary>The Euler angles the chef turns to at each stove.</summary>
    public required IReadOnlyList<Vector3> Angles { get; init; }

    /// <summary>The chef of a slot, once created.</summary>
    public ChefObject? ChefAt(int index) =>
        _chefs.TryGetValue(index, out var chef) ? chef.OrNone() : null;

    /// <summary>Starts creating the chef of a slot.</summary>
    public void OnSpawn(int index) => SpawnPerChef(index);

    /// <summary>
    /// Creates the chef of a slot: model <paramref name="index"/> of the character set's chefs, or model 0 when there
    /// are fewer. A slot with a chef, or one on its way, gets no second one; a failed load lets a later call try again.
    /// </summary>
    public void SpawnPerChef(int index)
    {
        if (
            index < 0
            || index >= Points.Count
            || index >= CounterPoints.Count
            || index >= FoodSpawners.Count
        )
            return;
        var models = GlobalValues.characterSet.Chef;
        if (models.Length == 0 || !_slots.Add(index))
            return;
        var key = index < models.Length ? models[index] : models[0];
        AssetRegistry
            .Of(World)
            .Instantiate(
                key,
                Entity,
                Points[index].Position,
                Quaternion.Identity,
                chef => OnLoaded(index, chef),
                this
            );
    }

    private void OnLoaded(int index, Entity? instance)
    {
        var chef = instance?.Get<ChefObject>() ?? instance?.GetInChildren<ChefObject>(true);
        if (instance is null || chef is null)
        {
            _slots.Remove(index);
            return;
        }

        _chefs[index] = chef;
        var angles = index < Angles.Count ? Angles[index] : Vector3.Zero;
        chef.Init(Points[index], CounterPoints[index], FoodSpawners[index], angles);
    }
}
