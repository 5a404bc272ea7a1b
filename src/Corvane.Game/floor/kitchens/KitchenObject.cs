using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A kitchen station where the player and the waiters pick up a product: a food counter or the wine station. It sets
/// up its item source, registers itself in <see cref="GlobalValues.kitchens"/> and the foods the restaurant serves,
/// and shows one product on its display point. An unbuilt station stays inactive, so its product is not orderable.
/// </summary>
public class KitchenObject : Component
{
    /// <summary>The station's item source.</summary>
    public required ItemBaseSpawner Spawner { get; init; }

    /// <summary>Where one product item is shown; none for no display.</summary>
    public Transform? PreviewPoint { get; init; }

    /// <summary>Where staff pick items up; it carries their producer.</summary>
    public Transform? PickPoint { get; init; }

    /// <summary>Marks a special station; nothing reads it.</summary>
    public bool IsSpecial { get; init; }

    /// <summary>The product its source makes.</summary>
    public SubItemType SubItemType => Spawner.SubItemType;

    /// <summary>The kind of item its source makes.</summary>
    public ItemType ItemType => Spawner.ItemType;

    /// <summary>The source's id (for a kitchen, its slot).</summary>
    public string Id => Spawner.Id;

    /// <summary>The recipe its dishes show; 0 for a source that is no kitchen counter.</summary>
    public int RecipeId => (Spawner as FoodSpawner)?.RecipeId ?? 0;

    /// <summary>The item on the display point, or none.</summary>
    public ItemScript? PreviewItem { get; private set; }

    protected override void OnCreate()
    {
        Spawner.Init();
        if (ItemType != ItemType.Food)
            return;
        GlobalValues.availableFoods.Add(SubItemType);
        GlobalValues.recipeIdByFoodTypes[SubItemType] = RecipeId;
    }

    protected override void OnFirstFrame() => FirstFrame();

    protected override void OnDestroyed() => Destroyed();

    /// <summary>Registers the station, shows its product and announces it.</summary>
    protected virtual void FirstFrame()
    {
        GlobalValues.kitchens.Add(this);
        if (PreviewPoint is not null && PreviewPoint.Entity.IsAlive())
        {
            PreviewItem = Spawner.SpawnItem(false);
            if (PreviewItem is not null)
            {
                PreviewItem.Transform.SetParent(PreviewPoint, false);
                PreviewItem.Transform.LocalPosition = Vector3.Zero;
                PreviewItem.Transform.LocalRotation = Quaternion.Identity;
            }
        }

        GameEvents.onKitchenReady.Raise(this);
    }

    /// <summary>Leaves the registry and takes its product off the foods served.</summary>
    protected virtual void Destroyed()
    {
        GlobalValues.kitchens.Remove(this);
        if (ItemType != ItemType.Food)
            return;
        GlobalValues.availableFoods.Remove(SubItemType);
        GlobalValues.recipeIdByFoodTypes.Remove(SubItemType);
    }
}
