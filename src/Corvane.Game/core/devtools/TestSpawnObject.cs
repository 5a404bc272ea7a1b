using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A spawn check: makes one of its template at a point, unturned.</summary>
public sealed class TestSpawnObject : Component
{
    public NavigationManager? navigationManager;
    public required Func<Entity> template;
    public required Transform point;

    /// <summary>Makes one at the point.</summary>
    public Entity Spawn()
    {
        var made = template();
        made.Transform.Position = point.Position;
        made.Transform.Rotation = System.Numerics.Quaternion.Identity;
        return made;
    }
}
