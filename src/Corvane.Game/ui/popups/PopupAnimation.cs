namespace Corvane;

/// <summary>How a popup's window opens and closes.</summary>
public enum PopupAnimation
{
    None = 0,
    SlideUp = 1,
    ScaleUp = 2,
    SlideFromLeft = 3,
}
