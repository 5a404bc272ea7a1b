/*
 * Builds a customer from the game's prefab at a given place, and sets up a menu of one recipe.
 * Menu writes to GlobalValues, so call it after a FloorRig is made, as the rig clears the recipes.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Floor.Customers;

/// <summary>Customers made from the game's own templates.</summary>
internal static class Guests
{
    public static CustomerObject Make(World world, Vector3 at, int modelId = 0)
    {
        Entity root;
        using (world.Batch())
            root = CustomerPrefabs.Build(null, modelId);
        root.Transform.Position = at;
        // Fails at once if the prefab root has no CustomerObject.
        return root.Get<CustomerObject>()
            ?? throw new InvalidOperationException("A template lost its customer.");
    }

    /// <summary>Recipe 0 earns <paramref name="income"/> per item and serves every product.</summary>
    public static void Menu(float income)
    {
        GlobalValues.recipeByIds[0] = new RecipeData
        {
            Id = 0,
            Level = 1,
            Income = income,
        };
        GlobalValues.defaultRecipeId = 0;
    }
}
