using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>How the screen compares with the 9:16 portrait layout: below 1 is narrower.</summary>
public static class ScreenRatio
{
    /// <summary>Width over height of the reference layout.</summary>
    public const float ReferenceAspect = 0.5625f;

    /// <summary>(width / height) / 0.5625 of the current play area.</summary>
    public static float Current =>
        (World.Current?.Screen.Aspect ?? ReferenceAspect) / ReferenceAspect;
}
