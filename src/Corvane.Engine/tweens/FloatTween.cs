namespace Corvane.Engine.Tweens;

/// <summary>A tween of one number through a getter and a setter (fades, fills, counters).</summary>
public sealed class FloatTween : PropertyTween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private float _from;

    internal FloatTween(Func<float> get, Action<float> set, float to, float duration)
        : base(duration)
    {
        _get = get;
        _set = set;
        End = to;
    }

    /// <summary>The value it ends on.</summary>
    public float End { get; }

    protected override void Begin() => _from = _get();

    protected override void Write(float eased, float linear) => _set(_from + (End - _from) * eased);

    protected override void WriteExact(bool atEnd) => _set(atEnd ? End : _from);
}
