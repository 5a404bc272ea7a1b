using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// What the UI makes of the pointer, for game code. The UI never hides the press itself: the joystick still sees it and
/// decides with these flags.
/// </summary>
public static class UiInput
{
    /// <summary>True when the pointer is over an element that takes hits now.</summary>
    public static bool PointerOverUi
    {
        get
        {
            var world = World.Current;
            return world is not null
                && UiSystem.Of(world).HitTest(world.Input.PointerPosition) is not null;
        }
    }

    /// <summary>True from a press that began over the UI until it ends.</summary>
    public static bool PressStartedOverUi =>
        World.Current is { } world && UiSystem.Of(world).PressStartedOverUi;

    /// <summary>The topmost graphic that takes hits at a play-area pixel, or null.</summary>
    public static Graphic? HitTest(Vector2 pixel) =>
        World.Current is { } world ? UiSystem.Of(world).HitTest(pixel) : null;
}
