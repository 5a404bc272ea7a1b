namespace Corvane.Engine.Input;

/// <summary>The play area: the portrait picture inside the window, in pixels.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width of the play area in pixels.</summary>
    public int Width { get; set; } = 1080;

    /// <summary>Height of the play area in pixels.</summary>
    public int Height { get; set; } = 1920;

    /// <summary>Pixels per point of the display (2 on dense screens).</summary>
    public float Density { get; set; } = 1f;

    /// <summary>Width over height.</summary>
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
