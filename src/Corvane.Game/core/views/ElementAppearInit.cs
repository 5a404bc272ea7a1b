using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Puts a part of a model into its start pose before its build-in animation plays.</summary>
public abstract class ElementAppearInit : Component
{
    /// <summary>Jumps to the start pose.</summary>
    public abstract void Init();
}
