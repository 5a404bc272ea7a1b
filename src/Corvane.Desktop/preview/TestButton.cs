using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Desktop.Preview;

/// <summary>
/// A plain square on the 2D layer that counts its presses: orange until pressed, then green, and back. Each press is
/// logged and stored, which lets the window test see a click arrive.
/// </summary>
internal sealed class TestButton : Component
{
    /// <summary>Preference key holding the number of presses.</summary>
    public const string PressesKey = "desktop.testButton.presses";

    /// <summary>Colour before a press (and after an even number of them).</summary>
    public static readonly Rgba Idle = Rgba.Hex("#FF8A3D");

    /// <summary>Colour after an odd number of presses.</summary>
    public static readonly Rgba Pressed = Rgba.Hex("#4CC94A");

    /// <summary>Centre of the square as a share of the play area.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.2f);

    /// <summary>Side of the square as a share of the play area's width.</summary>
    public const float Side = 0.22f;

    private int _presses;

    /// <summary>The square in play-area pixels.</summary>
    public (Vector2 Min, Vector2 Max) Rect
    {
        get
        {
            var screen = World.Screen;
            var centre = new Vector2(Centre.X * screen.Width, Centre.Y * screen.Height);
            var half = new Vector2(Side * screen.Width * 0.5f);
            return (centre - half, centre + half);
        }
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!input.PointerDown)
            return;
        var (min, max) = Rect;
        var p = input.PointerPosition;
        if (p.X < min.X || p.Y < min.Y || p.X > max.X || p.Y > max.Y)
            return;
        _presses++;
        Prefs.SetInt(PressesKey, _presses);
        Log.Info($"Test button pressed ({_presses}) at {p.X:0},{p.Y:0}");
    }

    protected override void OnLateUpdate()
    {
        var (min, max) = Rect;
        GraphicsRegistry.Of(World).Overlay.Add(null, min, max, _presses % 2 == 1 ? Pressed : Idle);
    }
}
