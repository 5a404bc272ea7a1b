namespace Corvane.Engine.Scenes;

/// <summary>Book-keeping of which per-frame lists a component is in; generations make lazy removal safe.</summary>
internal struct LifecycleSlots
{
    public int Generation;
    public bool PendingStart;
}
