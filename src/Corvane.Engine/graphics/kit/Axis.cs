namespace Corvane.Engine.Graphics.Kit;

/// <summary>One of the three world axes, for mirroring and repeating.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
