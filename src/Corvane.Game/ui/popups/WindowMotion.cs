using System.Numerics;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// A popup window's open or close movement: one or more legs, each moving the window's local x, local y or scale from
/// where it stands when the leg starts to a target over a time, on an ease curve. Advanced each frame in game time; the
/// last step lands exactly on the target.
/// </summary>
public sealed class WindowMotion
{
    private const float ArrivalSlack = 1e-4f;

    private readonly Queue<Leg> _legs = new();
    private Leg? _current;
    private Vector3 _from;
    private float _elapsed;

    /// <summary>True while a leg is running or waiting.</summary>
    public bool IsRunning => _current is not null || _legs.Count > 0;

    /// <summary>Adds a leg after the others; its completion runs when it lands.</summary>
    public WindowMotion Then(
        WindowChannel channel,
        float to,
        float duration,
        EaseCurve curve,
        Action? completed = null
    )
    {
        _legs.Enqueue(new Leg(channel, to, duration, curve, completed));
        return this;
    }

    /// <summary>Drops every leg without completing any.</summary>
    public void Kill()
    {
        _legs.Clear();
        _current = null;
    }

    /// <summary>Puts the window where the remaining legs end, without their completions.</summary>
    public void Land(UiRect window)
    {
        if (_current is { } current)
            Write(window, current.Channel, current.To);
        foreach (var leg in _legs)
            Write(window, leg.Channel, leg.To);
        Kill();
    }

    /// <summary>Moves the window by a frame's game time.</summary>
    public void Advance(UiRect window, float dt)
    {
        while (true)
        {
            if (_current is null)
            {
                if (!_legs.TryDequeue(out var next))
                    return;
                _current = next;
                _from = Read(window, next.Channel);
                _elapsed = 0f;
                // A leg starts on the frame it is reached and moves from then on.
                dt = dt > 0f ? dt : 0f;
            }

            var leg = _current.Value;
            _elapsed += dt;
            // Frame times summed in floats fall a hair short of the duration; such a hair counts as arrival.
            var t =
                leg.Duration <= 0f || _elapsed >= leg.Duration - ArrivalSlack
                    ? 1f
                    : _elapsed / leg.Duration;
            var progress = EaseCurves.Evaluate(leg.Curve, t);
            if (t >= 1f)
            {
                Write(window, leg.Channel, leg.To);
                _current = null;
                leg.Completed?.Invoke();
                dt = 0f;
                if (_legs.Count == 0)
                    return;
                continue;
            }

            var start =
                leg.Channel == WindowChannel.Scale ? _from.X
                : leg.Channel == WindowChannel.X ? _from.X
                : _from.Y;
            Write(window, leg.Channel, start + (leg.To - start) * progress);
            return;
        }
    }

    private static Vector3 Read(UiRect window, WindowChannel channel) =>
        channel == WindowChannel.Scale
            ? window.Transform.LocalScale
            : window.Transform.LocalPosition;

    private static void Write(UiRect window, WindowChannel channel, float value)
    {
        var t = window.Transform;
        switch (channel)
        {
            case WindowChannel.X:
                t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case WindowChannel.Y:
                t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            default:
                t.LocalScale = new Vector3(value, value, value);
                break;
        }
    }

    private readonly record struct Leg(
        WindowChannel Channel,
        float To,
        float Duration,
        EaseCurve Curve,
        Action? Completed
    );
}
