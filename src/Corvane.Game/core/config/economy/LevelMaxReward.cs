namespace Corvane;

/// <summary>The reward of a finished restaurant.</summary>
public sealed class LevelMaxReward
{
    public float Gem = 50;

    public float Cash;

    public int Spice = 4;
}
