using Corvane.Content.Showcase;
using Corvane.Engine.Scenes;

namespace Corvane.Content;

/// <summary>Everything a designer made, handed to a new world: its scenes and assets.</summary>
public static class GameContent
{
    /// <summary>The scene a new life of the game opens on.</summary>
    public const string StartScene = CornerScene.Address;

    /// <summary>Registers every scene of the game with a world.</summary>
    public static void Install(World world)
    {
        world.RegisterScene(CornerScene.Address, CornerScene.Build);
    }
}
