namespace Corvane.Engine.Tweens;

/// <summary>The shape of a tween's progress over time. Every ease starts at exactly 0 and ends at exactly 1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    InBounce,
    OutBounce,

    /// <summary>Blinks between start and end a few times and rests at the end.</summary>
    Flash,

    /// <summary>The same blinks, slowing down towards the end.</summary>
    OutFlash,
    InQuint,
}
