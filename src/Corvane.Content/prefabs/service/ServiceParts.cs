using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Service;

/// <summary>Small pieces the service prefabs share: placed models, markers and trigger boxes.</summary>
internal static class ServiceParts
{
    /// <summary>Registers the model of each level, from 1 to <paramref name="levels"/>, under its asset key.</summary>
    public static void RegisterLevels(
        AssetRegistry registry,
        int levels,
        Func<int, string> key,
        Func<Entity?, int, Entity> build
    )
    {
        for (var level = 1; level <= levels; level++)
        {
            var l = level;
            registry.RegisterPrefab(key(l), parent => build(parent, l));
        }
    }

    /// <summary>A model placed under a parent at a local position and heading.</summary>
    public static Entity Model(
        Entity parent,
        string name,
        Mesh mesh,
        Vector3 position,
        float yaw = 0f
    )
    {
        var entity = Marker(parent, name, position, yaw);
        entity.Add(new MeshRenderer { Mesh = mesh });
        return entity;
    }

    /// <summary>A bare object marking a place under a parent.</summary>
    public static Entity Marker(
        Entity parent,
        string name,
        Vector3 position,
        float yaw = 0f,
        bool active = true
    )
    {
        var entity = new Entity(name, parent, active);
        entity.Transform.LocalPosition = position;
        entity.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return entity;
    }

    /// <summary>A trigger box standing on its object's floor.</summary>
    public static BoxCollider TriggerBox(Entity entity, Vector3 size) =>
        entity.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = size,
                Center = new Vector3(0f, size.Y / 2f, 0f),
            }
        );
}
