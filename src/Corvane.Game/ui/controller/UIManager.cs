using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The UI controller of a restaurant scene.</summary>
public abstract class UIManager : Component
{
    private static UIManager? s_instance;

    /// <summary>The controller of the current scene, or none.</summary>
    public static UIManager? Instance
    {
        get => s_instance.OrNone();
        protected set => s_instance = value;
    }

    /// <summary>Shows or hides the HUD's button group.</summary>
    public abstract void ActiveGroupButton(bool active);
}
