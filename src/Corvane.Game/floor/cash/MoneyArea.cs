using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A cash pile that grows with payments and is collected by the player or the pet.</summary>
public abstract class MoneyArea : Component
{
    /// <summary>The pile's id, the key of its saved record; owners set it before activating the pile.</summary>
    public abstract string ID { get; set; }

    /// <summary>Adds cash to the pile, the bills starting at a world position; flying bills arc onto the pile.</summary>
    public abstract void AddMoneyToStack(
        Vector3 origin,
        float amount,
        bool flyingEffect,
        bool isLoaded
    );
}
