using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tweens;

/// <summary>Plays a world's tweens and delayed calls once per frame, after routines, in the order they were made.</summary>
public sealed class TweenRunner
{
    private static readonly ConditionalWeakTable<World, TweenRunner> s_byWorld = new();

    private readonly List<Tween> _active = [];

    private TweenRunner(World world)
    {
        World = world;
        world.AddSystem(FramePhase.AfterRoutines, Tick);
    }

    /// <summary>The world whose frames drive these tweens.</summary>
    public World World { get; }

    /// <summary>Tweens and calls still to play (outside sequences).</summary>
    public int Count => _active.Count(static t => !t.IsDone && t.Parent is null);

    /// <summary>The runner of a world, made and hooked into its frame on first use.</summary>
    public static TweenRunner Of(World world) =>
        s_byWorld.GetValue(world, static w => new TweenRunner(w));

    internal void Add(Tween tween)
    {
        if (tween.InRunner)
            return;
        tween.InRunner = true;
        _active.Add(tween);
    }

    internal int Kill(object target)
    {
        var killed = 0;
        foreach (var tween in _active.ToArray())
            killed += KillIn(tween, target);
        return killed;
    }

    internal bool IsTweening(object target) => _active.Any(t => Involves(t, target));

    private void Tick()
    {
        var clock = World.Clock;
        // Tweens made by callbacks during this pass start on the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsDone || tween.Parent is not null)
                continue;
            tween.Advance(tween.UsesRealTime ? clock.UnscaledDelta : clock.Delta);
        }

        _active.RemoveAll(static t =>
        {
            if (!t.IsDone && t.Parent is null)
                return false;
            t.InRunner = false;
            return true;
        });
    }

    private static int KillIn(Tween tween, object target)
    {
        if (tween.IsDone)
            return 0;
        if (Equals(tween.Target, target))
        {
            tween.Kill();
            return 1;
        }

        if (tween is not Sequence sequence)
            return 0;
        var killed = 0;
        foreach (var child in sequence.Children)
            killed += KillIn(child, target);
        return killed;
    }

    private static bool Involves(Tween tween, object target)
    {
        if (tween.IsDone)
            return false;
        if (Equals(tween.Target, target))
            return true;
        return tween is Sequence sequence && sequence.Children.Any(c => Involves(c, target));
    }
}
