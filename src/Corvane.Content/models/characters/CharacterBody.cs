using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Models.Characters;

/// <summary>Builds the one jointed body that every person in the game wears.</summary>
public static class CharacterBody
{
    /// <summary>
    /// Builds a body under <paramref name="parent"/>, standing with its soles on the parent's origin and facing +z,
    /// and returns its root. The root holds the joint tree of <see cref="CharacterJoints"/> (Hips first); each joint
    /// carries its own mesh renderer, modelled about the joint's pivot.
    /// </summary>
    public static Entity Build(Entity parent, CharacterLook look, string name = "Body")
    {
        var root = new Entity(name, parent);
        var joints = new Dictionary<string, Entity>(CharacterJoints.All.Count);
        foreach (var (joint, parentJoint, offset) in CharacterJoints.All)
        {
            var entity = new Entity(joint, parentJoint is null ? root : joints[parentJoint]);
            entity.Transform.LocalPosition = offset;
            joints[joint] = entity;
            if (CharacterParts.MeshFor(joint, look) is { } mesh)
                entity.Add(new MeshRenderer { Mesh = mesh });
        }

        return root;
    }

    /// <summary>Puts a new look on a body built earlier, joint by joint, keeping its pose.</summary>
    public static void Dress(Entity root, CharacterLook look)
    {
        foreach (var (joint, _, _) in CharacterJoints.All)
        {
            var entity = Find(root, joint);
            var renderer = entity?.Get<MeshRenderer>();
            if (renderer is not null)
                renderer.Mesh = CharacterParts.MeshFor(joint, look);
        }
    }

    /// <summary>The joint of a body by name, searched anywhere below the root; null when absent.</summary>
    public static Entity? Find(Entity root, string joint)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.Entity.Name == joint)
                return child.Entity;
            if (Find(child.Entity, joint) is { } found)
                return found;
        }

        return null;
    }
}
