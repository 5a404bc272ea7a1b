namespace Corvane.Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline. Appending to a sequence that has already finished plays the new part and
/// completes again, so a closing animation can follow an opening one that ended long ago.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _end;
    private float _lastStart;

    /// <summary>An empty sequence that starts on the next frame.</summary>
    public Sequence() { }

    /// <summary>Seconds of the timeline, without the delay.</summary>
    public float Duration => _end;

    public override float Span => StartDelay + _end;

    internal IEnumerable<Tween> Children => _items.Select(static item => item.Tween);

    /// <summary>Plays a tween after everything placed so far. Set the tween up before placing it.</summary>
    public Sequence Append(Tween tween) => Place(_end, tween, moveJoinPoint: true);

    /// <summary>Plays a tween together with the one placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween, moveJoinPoint: false);

    /// <summary>Plays a tween at a time on the timeline.</summary>
    public Sequence Insert(float time, Tween tween) =>
        Place(MathF.Max(0f, time), tween, moveJoinPoint: true);

    /// <summary>Waits some seconds after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _end += float.IsFinite(seconds) ? MathF.Max(0f, seconds) : 0f;
        _lastStart = _end;
        Reopen();
        return this;
    }

    /// <summary>Runs an action after everything placed so far.</summary>
    public Sequence AppendCallback(Action action) => Append(new DelayedCall(0f, action));

    /// <summary>Runs an action at a time on the timeline.</summary>
    public Sequence InsertCallback(float time, Action action) =>
        Insert(time, new DelayedCall(0f, action));

    protected override bool Render(float time)
    {
        var atEnd = time >= _end - PropertyTween.EndTolerance;
        // Indexing rather than iterating: a callback may append to this very sequence.
        for (var i = 0; i < _items.Count; i++)
        {
            var (start, tween) = _items[i];
            if (time < start)
                break;
            // At the end every part is driven past its own end, so rounding cannot leave one unfinished.
            tween.SeekTo(atEnd ? float.MaxValue : time - start);
        }

        if (!atEnd)
            return false;
        foreach (var (_, tween) in _items)
        {
            if (!tween.IsDone)
                return false;
        }

        return true;
    }

    protected override void OnKilled()
    {
        foreach (var (_, tween) in _items)
            tween.Kill();
    }

    private Sequence Place(float start, Tween tween, bool moveJoinPoint)
    {
        if (tween == this || tween.Parent is not null)
            throw new InvalidOperationException("A tween can be placed in one sequence only once.");
        if (tween is PropertyTween { Loops: < 0 } endless)
            endless.Loops = 1;
        tween.Parent = this;
        var index = _items.FindLastIndex(item => item.Start <= start) + 1;
        _items.Insert(index, (start, tween));
        _end = MathF.Max(_end, start + tween.Span);
        if (moveJoinPoint)
            _lastStart = start;
        Reopen();
        return this;
    }
}
