using System.Numerics;

namespace Corvane.Engine.Tweens;

/// <summary>A turn from the start rotation to an end rotation along the shortest way.</summary>
public sealed class RotationTween : PropertyTween
{
    private readonly Func<Quaternion> _get;
    private readonly Action<Quaternion> _set;
    private Quaternion _from;

    internal RotationTween(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Quaternion to,
        float duration
    )
        : base(duration)
    {
        _get = get;
        _set = set;
        End = to;
    }

    /// <summary>The rotation it ends on.</summary>
    public Quaternion End { get; }

    protected override void Begin() => _from = _get();

    protected override void Write(float eased, float linear) =>
        _set(Quaternion.Slerp(_from, End, eased));

    protected override void WriteExact(bool atEnd) => _set(atEnd ? End : _from);
}
