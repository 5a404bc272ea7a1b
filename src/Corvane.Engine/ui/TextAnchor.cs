namespace Corvane.Engine.Ui;

/// <summary>Where text lines sit inside their box.</summary>
public enum TextAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
