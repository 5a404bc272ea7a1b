namespace Corvane.Engine.Ui;

/// <summary>How a layout group arranges its children.</summary>
public enum LayoutDirection
{
    Horizontal,
    Vertical,
    Grid,
}
