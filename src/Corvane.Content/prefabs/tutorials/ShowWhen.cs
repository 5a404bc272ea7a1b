using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Tutorials;

/// <summary>Switches a guide on once its moment has come, then goes.</summary>
public sealed class ShowWhen : Component
{
    /// <summary>The guide, inactive until then.</summary>
    public required Entity Target { get; init; }

    /// <summary>Whether the moment has come; asked every frame.</summary>
    public required Func<bool> Condition { get; init; }

    protected override void OnUpdate()
    {
        if (!Target.IsAlive())
        {
            World.Destroy(Entity);
            return;
        }

        if (!Condition())
            return;
        Target.SetActive(true);
        World.Destroy(Entity);
    }
}
