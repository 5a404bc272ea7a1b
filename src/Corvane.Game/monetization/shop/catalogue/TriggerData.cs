namespace Corvane.Iap;

/// <summary>A play trigger that may raise a timed offer.</summary>
public sealed class TriggerData
{
    /// <summary>What kind of play moment this is.</summary>
    public TriggerType Trigger;

    /// <summary>The trigger's value.</summary>
    public float Value;

    /// <summary>The restaurant it applies to; 0 for any.</summary>
    public int MapId;

    /// <summary>True when <paramref name="other"/> is the same moment, on this record's restaurant or on any.</summary>
    public bool Matched(TriggerData other) =>
        Trigger == other.Trigger
        && Value.Equals(other.Value)
        && (MapId == 0 || MapId == other.MapId);
}
