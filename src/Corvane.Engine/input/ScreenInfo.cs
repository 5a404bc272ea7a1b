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

    /// <summary>The part of the play area clear of notches and system bars, in pixels from the bottom left.</summary>
    public (float X, float Y, float Width, float Height) SafeArea { get; set; } = (0, 0, 0, 0);

    /// <summary>The safe area, or the whole play area when none was reported.</summary>
    public (float X, float Y, float Width, float Height) EffectiveSafeArea =>
        SafeArea.Width > 0 && SafeArea.Height > 0 ? SafeArea : (0, 0, Width, Height);

    /// <summary>Width over height.</summary>
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
