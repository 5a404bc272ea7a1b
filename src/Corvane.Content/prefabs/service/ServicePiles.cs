using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The cash pile each service object owns; inactive until its owner starts it.</summary>
public static class ServicePiles
{
    private static readonly Vector3 TriggerSize = new(1.2f, 1.2f, 1.2f);

    /// <summary>A pile under a parent at a local position, of an owner kind.</summary>
    public static MoneyArea Build(Entity parent, Vector3 position, UpgradeType owner)
    {
        var entity = ServiceParts.Marker(parent, "Money", position, active: false);
        var origin = ServiceParts.Marker(entity, "Origin", Vector3.Zero);
        ServiceParts.TriggerBox(entity, TriggerSize);
        return entity.Add(
            new MoneyArea { OwnerType = owner, StartingTransform = origin.Transform }
        );
    }
}
