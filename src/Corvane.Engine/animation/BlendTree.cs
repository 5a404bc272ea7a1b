namespace Corvane.Engine.Animation;

/// <summary>
/// Clips placed along one float parameter (idle, walk, run by "Speed"): the two around the parameter's value are mixed,
/// in step with each other, so that feet stay in phase.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly (float Threshold, AnimationClip Clip)[] _children;

    /// <summary>A blend over a float parameter; thresholds are sorted ascending.</summary>
    public BlendTree(string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        if (children.Length == 0)
            throw new ArgumentException("A blend tree needs at least one clip.", nameof(children));
        Parameter = parameter;
        _children = [.. children.OrderBy(static c => c.Threshold)];
    }

    /// <summary>The float parameter that places the blend.</summary>
    public string Parameter { get; }

    internal override float LengthFor(Animator animator)
    {
        var (a, b, w) = Around(animator.GetFloat(Parameter));
        return a.Length + (b.Length - a.Length) * w;
    }

    internal override bool LoopsFor(Animator animator) => _children.All(static c => c.Clip.Loop);

    internal override void Sample(Animator animator, float normalizedTime, Pose into)
    {
        var (a, b, w) = Around(animator.GetFloat(Parameter));
        a.Sample(animator, normalizedTime, into);
        if (w <= 0f || a == b)
            return;
        var other = animator.ScratchPose();
        b.Sample(animator, normalizedTime, other);
        into.BlendTowards(other, w);
        animator.ReturnScratch(other);
    }

    internal override void CollectJoints(HashSet<string> into)
    {
        foreach (var (_, clip) in _children)
            clip.CollectJoints(into);
    }

    private (AnimationClip A, AnimationClip B, float Weight) Around(float value)
    {
        if (value <= _children[0].Threshold)
            return (_children[0].Clip, _children[0].Clip, 0f);
        for (var i = 0; i < _children.Length - 1; i++)
        {
            var (low, lowClip) = _children[i];
            var (high, highClip) = _children[i + 1];
            if (value > high)
                continue;
            var span = high - low;
            return (lowClip, highClip, span <= 0f ? 1f : (value - low) / span);
        }

        var last = _children[^1].Clip;
        return (last, last, 0f);
    }
}
