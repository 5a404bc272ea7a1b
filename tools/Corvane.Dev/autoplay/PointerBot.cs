using System.Numerics;
using Corvane.Engine.Input;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// A player that has only a finger: it writes the pointer into the game's input and nothing else. It walks by dragging
/// from a point of the lower screen, as the joystick expects, and taps now and then where buttons usually sit. Seeded,
/// so a run can be repeated.
/// </summary>
internal sealed class PointerBot(int seed, bool frugal)
{
    private readonly Random _random = new(seed);
    private Action<InputState, float, float>? _gesture;
    private int _framesLeft;
    private int _frame;
    private Vector2 _anchor;
    private Vector2 _heading;

    /// <summary>Spends no gems and takes no rewarded ads or purchases when true.</summary>
    public bool Frugal { get; } = frugal;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Drags (walks) made so far.</summary>
    public int Walks { get; private set; }

    /// <summary>Writes this frame's pointer for a play area of the given size.</summary>
    public void Drive(InputState input, float width, float height)
    {
        if (_framesLeft <= 0)
            Choose(width, height);
        _framesLeft--;
        _frame++;
        _gesture?.Invoke(input, width, height);
    }

    private void Choose(float width, float height)
    {
        var roll = _random.NextDouble();
        if (roll < 0.45)
        {
            // Walk: press low on the screen and lean the finger one way for one to three seconds.
            Walks++;
            _anchor = new Vector2(
                width * (0.3f + 0.4f * (float)_random.NextDouble()),
                height * (0.15f + 0.2f * (float)_random.NextDouble())
            );
            var angle = (float)(_random.NextDouble() * Math.PI * 2);
            _heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width * 0.12f;
            _framesLeft = 60 + _random.Next(120);
            var end = _framesLeft;
            _gesture = (input, _, _) =>
            {
                var t = Math.Min(1f, (end - _framesLeft) / 15f);
                input.SetPointer(_anchor + _heading * t, _framesLeft > 1);
            };
        }
        else if (roll < 0.8)
        {
            // Tap: down for a few frames, where buttons usually are (top bar, bottom bar, middle of a popup).
            Taps++;
            var band = _random.Next(3);
            var y = band switch
            {
                0 => height * (0.88f + 0.08f * (float)_random.NextDouble()),
                1 => height * (0.04f + 0.1f * (float)_random.NextDouble()),
                _ => height * (0.3f + 0.4f * (float)_random.NextDouble()),
            };
            var at = new Vector2(width * (0.1f + 0.8f * (float)_random.NextDouble()), y);
            _framesLeft = 6;
            _gesture = (input, _, _) => input.SetPointer(at, _framesLeft > 2);
        }
        else
        {
            // Rest: the finger is lifted.
            _framesLeft = 30 + _random.Next(90);
            var rest = _anchor;
            _gesture = (input, _, _) => input.SetPointer(rest, false);
        }
    }
}
