namespace Corvane.Engine.Tweens;

/// <summary>How a looping tween begins its next leg.</summary>
public enum LoopStyle
{
    /// <summary>Every leg runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Legs alternate forwards and backwards; the duration is one leg.</summary>
    Yoyo,
}
