namespace Corvane;

/// <summary>Tuning of regular customers.</summary>
public sealed class CustomerConfig
{
    /// <summary>Tip factor.</summary>
    public float Tip = 3;
}
