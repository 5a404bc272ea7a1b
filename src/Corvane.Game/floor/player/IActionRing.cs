namespace Corvane;

/// <summary>The timed ring over a character that fills while it picks up or works; walking away abandons it.</summary>
public interface IActionRing
{
    /// <summary>Stops and hides the ring, abandoning what it timed.</summary>
    void StopTimer();
}
