using Corvane.Engine.Scenes;

namespace Corvane.Desktop.Preview;

/// <summary>The preview room with a <see cref="TestButton"/> over it, for the window test.</summary>
internal static class WindowTestScene
{
    /// <summary>Address of the scene.</summary>
    public const string Address = "window-test";

    public static void Build(World world)
    {
        PreviewScene.Build(world);
        new Entity("Test button").Add(new TestButton());
    }
}
