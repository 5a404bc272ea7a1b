using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The recipe feature's guided first use; it is done for good once its key holds 1.</summary>
public sealed class TutRecipeNew : Corvane.Engine.Scenes.Component
{
    /// <summary>The key that marks the recipe tutorial as done.</summary>
    public const string Key = "KEY_TUT_RECIPE_NEW";

    /// <summary>True once the player has been through the recipe tutorial.</summary>
    public static bool IsCompleted => Prefs.GetInt(Key) == 1;
}
