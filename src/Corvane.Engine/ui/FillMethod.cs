namespace Corvane.Engine.Ui;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top, when reversed).</summary>
    Vertical,

    /// <summary>Clockwise from the top (anticlockwise when reversed), like a clock hand.</summary>
    Radial,
}
