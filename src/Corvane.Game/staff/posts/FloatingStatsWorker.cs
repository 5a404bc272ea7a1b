using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>A stats text that rises above a staff member after an upgrade and then vanishes.</summary>
public sealed class FloatingStatsWorker : Component
{
    /// <summary>Local height the text starts from.</summary>
    public const float LowHeight = -3f;

    /// <summary>Local height the text rises to.</summary>
    public const float HighHeight = -0.75f;

    /// <summary>Seconds the text stays at the top.</summary>
    public const float HoldSeconds = 0.5f;

    private Routine? _rise;

    /// <summary>Seconds of the rise.</summary>
    public float duration = 0.35f;

    /// <summary>Writes the text on the holder's label.</summary>
    public required Action<string> SetText { get; init; }

    /// <summary>The object that rises.</summary>
    public required Entity Holder { get; init; }

    /// <summary>Shows a text and lets it rise.</summary>
    public void ShowText(string text)
    {
        SetText(text);
        if (_rise is not null)
            StopRoutine(_rise);
        _rise = StartRoutine(Rising());
    }

    private IEnumerator Rising()
    {
        Holder.SetActive(true);
        var t = Holder.Transform;
        var start = t.LocalPosition;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var height = LowHeight + (HighHeight - LowHeight) * (elapsed / duration);
            t.LocalPosition = new Vector3(start.X, height, start.Z);
            yield return null;
            elapsed += GameTime.Delta;
        }

        t.LocalPosition = new Vector3(0f, HighHeight, 0f);
        yield return Wait.Seconds(HoldSeconds);
        Holder.SetActive(false);
        t.LocalPosition = new Vector3(0f, HighHeight, 0f);
        _rise = null;
    }
}
