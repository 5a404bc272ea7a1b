using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Plays named 2D clips on an element, one per track; the highest track that plays poses the element. Setting a clip
/// on a track replaces what played there. Runs in game time, after updates, and leaves the element at rest when idle.
/// </summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, UiClip> _clips = [];
    private readonly SortedDictionary<int, UiTrackEntry> _tracks = [];
    private UiGroup? _group;
    private Vector2? _rest;

    /// <summary>Adds clips that tracks can play by name.</summary>
    public UiAnimator With(params UiClip[] clips)
    {
        foreach (var clip in clips)
            _clips[clip.Name] = clip;
        return this;
    }

    /// <summary>The entry playing on a track, or null.</summary>
    public UiTrackEntry? Current(int track) => _tracks.GetValueOrDefault(track);

    /// <summary>Plays a clip on a track from its start; an unknown name is logged and plays nothing.</summary>
    public UiTrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Error($"'{Entity.Name}' has no animation called '{name}'.");
            return null;
        }

        var entry = new UiTrackEntry(clip, loop);
        _tracks[track] = entry;
        Apply(entry);
        return entry;
    }

    protected internal override void OnLateUpdate()
    {
        var dt = GameTime.Delta;
        foreach (var (track, entry) in _tracks.ToArray())
        {
            entry.Time += dt;
            var duration = MathF.Max(entry.Clip.Duration, 1e-4f);
            if (entry.Time < duration)
                continue;
            if (entry.Loop)
            {
                entry.Time %= duration;
                entry.RaiseComplete();
            }
            else
            {
                entry.Time = duration;
                // The last pose stays; the track is done once the completion has been told.
                if (_tracks.GetValueOrDefault(track) == entry)
                    _tracks.Remove(track);
                Apply(entry);
                entry.RaiseComplete();
            }
        }

        if (_tracks.Count > 0)
            Apply(_tracks.Last().Value);
    }

    private void Apply(UiTrackEntry entry)
    {
        var pose = entry.Clip.PoseAt(Math.Clamp(entry.Time, 0f, entry.Clip.Duration));
        var transform = Transform;
        var position = transform.LocalPosition;
        // Offsets are from where the element stood when it was first animated.
        _rest ??= new Vector2(position.X, position.Y);
        transform.LocalScale = new Vector3(pose.Scale, 1f);
        transform.LocalPosition = new Vector3(_rest.Value + pose.Offset, position.Z);
        _group ??= Entity.Get<UiGroup>() ?? Entity.Add(new UiGroup());
        _group.Alpha = pose.Alpha;
    }
}
