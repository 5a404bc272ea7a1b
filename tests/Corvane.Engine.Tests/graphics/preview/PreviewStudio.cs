using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Graphics.Preview;

/// <summary>Lays out meshes for a look and saves the picture where CORVANE_PREVIEW_DIR points, if it is set.</summary>
internal static class PreviewStudio
{
    /// <summary>Folder for preview pictures, or null when previews are not wanted.</summary>
    public static string? Folder => Environment.GetEnvironmentVariable("CORVANE_PREVIEW_DIR");

    /// <summary>An orthographic main camera looking down at a point, pitched and turned like the game's view.</summary>
    public static Camera AddCamera(
        Vector3 target,
        float size,
        float pitch = 45f,
        float yaw = 36f,
        float distance = 30f
    )
    {
        var entity = new Entity("Preview camera") { Tag = "MainCamera" };
        entity.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        entity.Transform.Position = target - entity.Transform.Forward * distance;
        var camera = entity.Add(new Camera { OrthographicSize = size, Far = 200f });
        return camera;
    }

    /// <summary>Puts a mesh in the world at a position and yaw.</summary>
    public static Entity Place(Mesh mesh, Vector3 position, float yaw = 0f)
    {
        var entity = new Entity(mesh.Name);
        entity.Transform.LocalPosition = position;
        entity.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        entity.Add(new MeshRenderer { Mesh = mesh });
        return entity;
    }

    /// <summary>Renders the world and saves it under a name when previews are wanted; returns the coverage.</summary>
    public static float Shoot(World world, string name, int width = 540, int height = 960)
    {
        world.Screen.Width = width;
        world.Screen.Height = height;
        var (image, coverage) = SoftwarePreview.Render(world, width, height);
        using (image)
        {
            if (Folder is { } folder)
                SoftwarePreview.Save(image, Path.Combine(folder, name + ".png"));
        }

        return coverage;
    }
}
