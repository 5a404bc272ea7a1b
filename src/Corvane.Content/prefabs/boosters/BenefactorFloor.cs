/*
 * Works out where the benefactor walks and where its bags lie, then hands the places to a
 * BenefactorSpawner. Build takes the door from the plan and looks up the desk and the first
 * kitchen, with a fallback spot when either is missing. Indoor spots pass through Inside, which
 * keeps them off the walls; the street point does not, because it must stay outside.
 */
using System.Numerics;
using Corvane.Content.Restaurants;
using Corvane.Content.Screens.Boosters;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Boosters;

/// <summary>
/// The benefactor's way through a restaurant, derived from its plan: from the street to inside the door, then beside
/// the reception desk and beside the first kitchen, where its two money bags wait.
/// </summary>
public static class BenefactorFloor
{
    /// <summary>
    /// The restaurant's floor starts at z = 0 and grows inward, so a negative z is out on the
    /// street.
    /// </summary>
    private const float StreetZ = -3f;
    private const float InsideDoorZ = 1.2f;
    private const float BesideDesk = 2.2f;
    private const float BesideKitchen = 2.2f;
    /// <summary>
    /// The bag's trigger is 1.2 wide, so its edge begins 0.5 from the visitor's point.
    /// </summary>
    private const float BagOffset = 1.1f;
    /// <summary>
    /// Inside clamps between this and the size less this, and Math.Clamp throws when the limits
    /// cross, so a plan must be at least 1.6 wide and deep.
    /// </summary>
    private const float WallMargin = 0.8f;

    /// <summary>Builds the spawner, its way points and bags under a root, and its offer popup under the HUD's canvas.</summary>
    public static BenefactorSpawner Build(Entity root, RestaurantPlan plan, UiRect canvas)
    {
        var entity = new Entity("Benefactor", root);
        var start = Point(entity, "Street", new Vector3(plan.DoorX, 0f, StreetZ), active: true);
        var door = Point(entity, "Door", new Vector3(plan.DoorX, 0f, InsideDoorZ), active: true);
        var desk = plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.Reception);
        var kitchen = plan.Buildings.FirstOrDefault(b => b.Kind == PlanBuilding.Kitchen);
        // Without a desk the visitor stops straight in from the door at half depth; with one, it
        // stops on the side of the desk nearer the street.
        var receiptAt = Inside(
            plan,
            desk is null
                ? new Vector3(plan.DoorX, 0f, plan.Depth / 2f)
                : new Vector3(desk.X, 0f, desk.Z - BesideDesk)
        );
        // Offset on both axes: a kitchen at (5, 9) gives (7.2, 6.8) before clamping.
        var kitchenAt = Inside(
            plan,
            kitchen is null
                ? new Vector3(plan.Width / 2f, 0f, plan.Depth - 2f)
                : new Vector3(kitchen.X + BesideKitchen, 0f, kitchen.Z - BesideKitchen)
        );
        var receipt = Point(entity, "Receipt point", receiptAt, active: false);
        var cooking = Point(entity, "Kitchen point", kitchenAt, active: false);
        // Clamped again because the offset can pass the margin: in a plan 10 wide, a point at x =
        // 8.5 would put the bag at 9.6, and it ends at 9.2.
        var receiptBag = BenefactorPrefabs.Bag(
            entity,
            "Receipt bag",
            Inside(plan, receiptAt + new Vector3(BagOffset, 0f, 0f))
        );
        var kitchenBag = BenefactorPrefabs.Bag(
            entity,
            "Kitchen bag",
            Inside(plan, kitchenAt + new Vector3(BagOffset, 0f, 0f))
        );
        return entity.Add(
            new BenefactorSpawner
            {
                _benefactorPopup = BenefactorPopupScreen.Build(canvas),
                _popUpReference = BenefactorPopupScreen.Key,
                _startTransform = start,
                _doorTransform = door,
                _receiptTransform = receipt,
                _kitchenTransform = cooking,
                _moneyAreaReceipt = receiptBag,
                _moneyAreaKitchen = kitchenBag,
                _isSpawnInMap = true,
            }
        );
    }

    /// <summary>
    /// Sets Position rather than LocalPosition, so plan coordinates hold wherever the parent
    /// stands.
    /// </summary>
    private static Transform Point(Entity parent, string name, Vector3 position, bool active)
    {
        var point = new Entity(name, parent, active);
        point.Transform.Position = position;
        return point.Transform;
    }

    private static Vector3 Inside(RestaurantPlan plan, Vector3 p) =>
        new(
            Math.Clamp(p.X, WallMargin, plan.Width - WallMargin),
            0f,
            Math.Clamp(p.Z, WallMargin, plan.Depth - WallMargin)
        );
}
