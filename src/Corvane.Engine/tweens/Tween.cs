using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tweens;

/// <summary>
/// Something that plays over time: a value tween, a delayed call or a sequence. Tweens are not tied to objects: they run
/// on while their target is inactive and end quietly, with no callbacks, once it is destroyed. Make one with the static
/// builders (<see cref="Move"/>, <see cref="Scale(Transform, float, float)"/>, <see cref="Jump"/>...) and set it up with
/// the fluent calls of <see cref="TweenSettings"/>; it starts on the next frame.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _started;

    /// <summary>Registers the tween with the current world's runner, so it plays from the next frame on.</summary>
    protected Tween()
    {
        var world =
            World.Current ?? throw new InvalidOperationException("Tweens need a running world.");
        Runner = TweenRunner.Of(world);
        Runner.Add(this);
    }

    /// <summary>What the tween belongs to: killing by it stops the tween, and its destruction ends it quietly.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds before it starts; start values are read when it ends.</summary>
    public float StartDelay { get; internal set; }

    /// <summary>True when it runs on unscaled time.</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>True once it has completed or been killed; a finished sequence reopens when something is appended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when it played to its end (not killed, not ended by its target's destruction).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True after the delay, once start values have been read.</summary>
    public bool HasStarted => _started;

    /// <summary>The sequence that plays this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of one full play, delay included (endless loops count once).</summary>
    public abstract float Span { get; }

    internal TweenRunner Runner { get; }
    internal bool InRunner { get; set; }
    internal Action? StartAction { get; set; }
    internal Action? UpdateAction { get; set; }
    internal Action? CompleteAction { get; set; }

    /// <summary>Stops it where it stands. Nothing is completed and no callback runs.</summary>
    public void Kill()
    {
        if (IsDone)
            return;
        IsDone = true;
        OnKilled();
    }

    /// <summary>A world-space move.</summary>
    public static VectorTween Move(Transform transform, Vector3 to, float duration) =>
        Vectors(transform, () => transform.Position, v => transform.Position = v, to, duration);

    /// <summary>A move of the local position.</summary>
    public static VectorTween LocalMove(Transform transform, Vector3 to, float duration) =>
        Vectors(
            transform,
            () => transform.LocalPosition,
            v => transform.LocalPosition = v,
            to,
            duration
        );

    /// <summary>A world-space jump: the straight move plus an arc whose peak is <paramref name="power"/> above it.</summary>
    public static VectorTween Jump(
        Transform transform,
        Vector3 to,
        float power,
        float duration,
        int jumps = 1
    ) => Move(transform, to, duration).WithArc(power, jumps);

    /// <summary>A jump in local space: the straight move plus an arc whose peak is <paramref name="power"/> above it.</summary>
    public static VectorTween LocalJump(
        Transform transform,
        Vector3 to,
        float power,
        float duration,
        int jumps = 1
    ) => LocalMove(transform, to, duration).WithArc(power, jumps);

    /// <summary>A scale of the local scale.</summary>
    public static VectorTween Scale(Transform transform, Vector3 to, float duration) =>
        Vectors(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    /// <summary>A uniform scale of the local scale.</summary>
    public static VectorTween Scale(Transform transform, float to, float duration) =>
        Scale(transform, new Vector3(to), duration);

    /// <summary>A turn of the world rotation to Euler degrees, along the shortest way.</summary>
    public static RotationTween Rotate(Transform transform, Vector3 eulerDegrees, float duration) =>
        new(
            () => transform.Rotation,
            q => transform.Rotation = q,
            EulerMath.FromEuler(eulerDegrees),
            duration
        )
        {
            Target = transform,
        };

    /// <summary>A turn of the local rotation to Euler degrees, along the shortest way.</summary>
    public static RotationTween LocalRotate(
        Transform transform,
        Vector3 eulerDegrees,
        float duration
    ) =>
        new(
            () => transform.LocalRotation,
            q => transform.LocalRotation = q,
            EulerMath.FromEuler(eulerDegrees),
            duration
        )
        {
            Target = transform,
        };

    /// <summary>A fade of a renderer's tint alpha, 0..1.</summary>
    public static FloatTween Fade(MeshRenderer renderer, float alpha, float duration) =>
        Fade(
            () => renderer.Tint.A / 255f,
            a => renderer.Tint = renderer.Tint.WithAlpha(a),
            alpha,
            duration,
            renderer
        );

    /// <summary>A fade of any alpha, 0..1, through a getter and a setter.</summary>
    public static FloatTween Fade(
        Func<float> get,
        Action<float> set,
        float alpha,
        float duration,
        object? target = null
    ) => Floats(get, a => set(Math.Clamp(a, 0f, 1f)), Math.Clamp(alpha, 0f, 1f), duration, target);

    /// <summary>A tween of a fill amount, kept within 0..1.</summary>
    public static FloatTween Fill(
        Func<float> get,
        Action<float> set,
        float amount,
        float duration,
        object? target = null
    ) => Fade(get, set, amount, duration, target);

    /// <summary>A tween of any number through a getter and a setter.</summary>
    public static FloatTween Number(
        Func<float> get,
        Action<float> set,
        float to,
        float duration,
        object? target = null
    ) => Floats(get, set, to, duration, target);

    /// <summary>A tween of a number from a given start, whatever the value is when it starts.</summary>
    public static FloatTween Number(
        float from,
        float to,
        float duration,
        Action<float> set,
        object? target = null
    ) => Floats(() => from, set, to, duration, target);

    /// <summary>A tween of any vector through a getter and a setter.</summary>
    public static VectorTween To(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float duration,
        object? target = null
    ) => Vectors(target, get, set, to, duration);

    /// <summary>Kills every tween whose target is this object, those inside sequences too. Completes nothing.</summary>
    public static int Kill(object? target)
    {
        var world = World.Current;
        if (target is null || world is null)
            return 0;
        return TweenRunner.Of(world).Kill(target);
    }

    /// <summary>True while a tween of this target is playing.</summary>
    public static bool IsTweening(object? target)
    {
        var world = World.Current;
        return target is not null && world is not null && TweenRunner.Of(world).IsTweening(target);
    }

    /// <summary>Plays forward to a time since the start (delay included); time never runs back.</summary>
    internal void SeekTo(float elapsed)
    {
        if (IsDone)
            return;
        if (!TargetAlive())
        {
            IsDone = true;
            return;
        }

        _elapsed = MathF.Max(_elapsed, elapsed);
        if (_elapsed < StartDelay)
            return;
        if (!_started)
        {
            _started = true;
            Begin();
            Invoke(StartAction, "start");
            if (IsDone)
                return;
        }

        var finished = Render(_elapsed - StartDelay);
        Invoke(UpdateAction, "update");
        if (!finished || IsDone)
            return;
        IsDone = true;
        IsComplete = true;
        Invoke(CompleteAction, "completion");
    }

    internal void Advance(float seconds) => SeekTo(_elapsed + seconds);

    /// <summary>Seconds played so far, delay included.</summary>
    internal float Elapsed => _elapsed;

    /// <summary>Reads start values; runs once, after the delay.</summary>
    protected virtual void Begin() { }

    /// <summary>Writes the state at a time since the delay ended; true when that is the end.</summary>
    protected abstract bool Render(float time);

    /// <summary>Runs when the tween is killed.</summary>
    protected virtual void OnKilled() { }

    /// <summary>Makes a finished tween play again from where it stopped.</summary>
    protected void Reopen()
    {
        if (!IsDone)
            return;
        IsDone = false;
        IsComplete = false;
        if (Parent is null)
            Runner.Add(this);
    }

    private bool TargetAlive() =>
        Target switch
        {
            Transform transform => Live(transform.Entity),
            EngineObject engineObject => Live(engineObject),
            _ => true,
        };

    private static bool Live(EngineObject value) => !value.IsDestroyed && !value.IsDestroyPending;

    private void Invoke(Action? action, string what)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Runner.World.Faults.Report(ex, this, $"tween {what}");
        }
    }

    private static FloatTween Floats(
        Func<float> get,
        Action<float> set,
        float to,
        float duration,
        object? target
    ) => new(get, set, to, duration) { Target = target };

    private static VectorTween Vectors(
        object? target,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 to,
        float duration
    ) => new(get, set, to, duration) { Target = target };

    public override string ToString() =>
        Target switch
        {
            null => GetType().Name,
            Transform transform => $"{GetType().Name} on {transform.Entity.Name}",
            _ => $"{GetType().Name} on {Target}",
        };
}
