namespace Corvane;

/// <summary>What a leg of a window's movement moves.</summary>
public enum WindowChannel
{
    /// <summary>The local x position.</summary>
    X,

    /// <summary>The local y position.</summary>
    Y,

    /// <summary>The uniform local scale.</summary>
    Scale,
}
