namespace Corvane;

/// <summary>A recipe mastery level.</summary>
public sealed class MasteryConfig
{
    public Mastery Id;

    public string VFX = "";

    public string ColorIncome = "";

    public int Level;

    /// <summary>Percent income of the level.</summary>
    public float Value;

    public float Weight;
}
