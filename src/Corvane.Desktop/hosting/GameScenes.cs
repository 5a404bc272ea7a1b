using Corvane.Content;
using Corvane.Desktop.Preview;
using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Hosting;

/// <summary>Every scene the game can load, registered the same way in the window and without one.</summary>
public static class GameScenes
{
    /// <summary>The scene a new life of the game opens on.</summary>
    public const string Start = GameContent.StartScene;

    /// <summary>Registers all scenes with a world.</summary>
    public static void Register(World world)
    {
        GameContent.Install(world);
        world.RegisterScene(PreviewScene.Address, PreviewScene.Build);
        world.RegisterScene(WindowTestScene.Address, WindowTestScene.Build);
    }
}
