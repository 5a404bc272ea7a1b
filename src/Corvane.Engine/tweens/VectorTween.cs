using System.Numerics;

namespace Corvane.Engine.Tweens;

/// <summary>A tween of a 3D vector (positions and scales), optionally with a jump arc added along y.</summary>
public sealed class VectorTween : PropertyTween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private Vector3 _from;
    private float _arcPower;
    private int _jumps = 1;

    internal VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
        : base(duration)
    {
        _get = get;
        _set = set;
        End = to;
    }

    /// <summary>The value it ends on.</summary>
    public Vector3 End { get; }

    /// <summary>Adds arcs along y whose peaks lie <paramref name="power"/> above the straight path.</summary>
    internal VectorTween WithArc(float power, int jumps)
    {
        _arcPower = power;
        _jumps = Math.Max(1, jumps);
        return this;
    }

    protected override void Begin() => _from = _get();

    protected override void Write(float eased, float linear)
    {
        var value = Vector3.Lerp(_from, End, eased);
        if (_arcPower != 0f)
        {
            // The arc follows plain time so that each hop is a symmetric parabola whatever the ease.
            var hop = linear * _jumps % 1f;
            value.Y += _arcPower * 4f * hop * (1f - hop);
        }

        _set(value);
    }

    protected override void WriteExact(bool atEnd) => _set(atEnd ? End : _from);
}
