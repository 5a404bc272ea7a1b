using System.Numerics;
using Corvane.Content.Prefabs.Floor;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>The cash pile each service object owns; inactive until its owner starts it.</summary>
public static class ServicePiles
{
    private static readonly Vector3 TriggerSize = new(1.2f, 1.2f, 1.2f);

    /// <summary>A pile under a parent at a local position, of an owner kind.</summary>
    /// <remarks>
    /// It is the floor's own pile, with its bills, amount text and burst (a pile without them takes a guest's payment
    /// and shows nothing, as if the guest had left without paying), collected from the service object's own zone.
    /// </remarks>
    public static MoneyArea Build(Entity parent, Vector3 position, UpgradeType owner)
    {
        var pile = FloorObjectPrefabs.CashPile(parent, position, owner);
        if (pile.Entity.Get<BoxCollider>() is { } zone)
        {
            zone.Size = TriggerSize;
            zone.Center = new Vector3(0f, TriggerSize.Y / 2f, 0f);
        }

        return pile;
    }
}
