namespace Corvane.Engine.Animation;

/// <summary>What a state plays: a clip, or a blend of clips chosen by a parameter.</summary>
public abstract class Motion
{
    internal abstract float LengthFor(Animator animator);

    internal abstract bool LoopsFor(Animator animator);

    /// <summary>Writes the joints it moves into a pose that starts at rest.</summary>
    internal abstract void Sample(Animator animator, float normalizedTime, Pose into);

    internal abstract void CollectJoints(HashSet<string> into);
}
