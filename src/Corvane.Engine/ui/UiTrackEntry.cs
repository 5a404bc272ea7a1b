namespace Corvane.Engine.Ui;

/// <summary>A clip playing on a track of a <see cref="UiAnimator"/>.</summary>
public sealed class UiTrackEntry(UiClip clip, bool loop)
{
    public UiClip Clip { get; } = clip;
    public bool Loop { get; } = loop;

    /// <summary>Seconds played.</summary>
    public float Time { get; internal set; }

    /// <summary>Raised each time the clip reaches its end (every loop for a looping one).</summary>
    public event Action<UiTrackEntry>? Complete;

    internal void RaiseComplete() => Complete?.Invoke(this);
}
