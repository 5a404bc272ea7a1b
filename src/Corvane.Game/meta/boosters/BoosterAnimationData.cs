namespace Corvane;

/// <summary>The picture of one vehicle in the speed popup: its icon and its name.</summary>
public sealed class BoosterAnimationData
{
    /// <summary>The icon drawn.</summary>
    public string Icon = "";

    /// <summary>The vehicle's name.</summary>
    public string Name = "";
}
