using System.Numerics;
using System.Text;
using Corvane.Desktop.Hosting;
using Corvane.Engine.Input;
using Raylib_cs;
using EngineKey = Corvane.Engine.Input.Key;

namespace Corvane.Desktop.Input;

/// <summary>
/// The desktop standing in for the phone: the left mouse button is the finger, the arrow keys and WASD push the
/// joystick, the wheel scrolls. A press counts only when it starts on the play area; once down it follows the mouse
/// everywhere until released.
/// </summary>
internal sealed class DesktopInput
{
    private static readonly (KeyboardKey Raylib, EngineKey Engine)[] s_keys =
    [
        (KeyboardKey.Up, EngineKey.Up),
        (KeyboardKey.Down, EngineKey.Down),
        (KeyboardKey.Left, EngineKey.Left),
        (KeyboardKey.Right, EngineKey.Right),
        (KeyboardKey.W, EngineKey.W),
        (KeyboardKey.A, EngineKey.A),
        (KeyboardKey.S, EngineKey.S),
        (KeyboardKey.D, EngineKey.D),
        (KeyboardKey.Escape, EngineKey.Escape),
        (KeyboardKey.Enter, EngineKey.Enter),
        (KeyboardKey.KpEnter, EngineKey.Enter),
        (KeyboardKey.Backspace, EngineKey.Backspace),
        (KeyboardKey.Space, EngineKey.Space),
    ];

    private readonly StringBuilder _typed = new();
    private readonly HashSet<EngineKey> _heldKeys = [];
    private bool _held;

    /// <summary>Reports this frame's mouse and keys to the game. The mouse is in window pixels (y down).</summary>
    public void Feed(InputState input, Letterbox area, Vector2 mouse)
    {
        var button = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!button)
            _held = false;
        else if (!_held && area.Contains(mouse))
            _held = true;
        input.SetPointer(area.ToPlayArea(mouse), _held);
        input.Scroll = Raylib.GetMouseWheelMove();

        var held = _heldKeys;
        held.Clear();
        foreach (var (raylib, engine) in s_keys)
        {
            if (Raylib.IsKeyDown(raylib))
                held.Add(engine);
        }

        foreach (var (_, engine) in s_keys)
            input.SetKey(engine, held.Contains(engine));
        input.MoveAxis = MoveAxis(held);

        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c >= 32)
                _typed.Append(char.ConvertFromUtf32(c));
        }

        input.TypedText = _typed.ToString();
    }

    /// <summary>The joystick push of the held keys: each axis in -1..1, diagonals no longer than straight moves.</summary>
    public static Vector2 MoveAxis(IReadOnlySet<EngineKey> held)
    {
        var x =
            (Has(held, EngineKey.Right, EngineKey.D) ? 1f : 0f)
            - (Has(held, EngineKey.Left, EngineKey.A) ? 1f : 0f);
        var y =
            (Has(held, EngineKey.Up, EngineKey.W) ? 1f : 0f)
            - (Has(held, EngineKey.Down, EngineKey.S) ? 1f : 0f);
        var axis = new Vector2(x, y);
        return axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;
    }

    private static bool Has(IReadOnlySet<EngineKey> held, EngineKey a, EngineKey b) =>
        held.Contains(a) || held.Contains(b);
}
