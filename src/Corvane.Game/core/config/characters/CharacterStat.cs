namespace Corvane;

/// <summary>The stats of a character at a level.</summary>
public sealed class CharacterStat
{
    /// <summary>Items carried.</summary>
    public int Stack = 1;

    public float MoveSpeed = 3;

    /// <summary>Seconds per timed action.</summary>
    public float ActionTime = 3;

    public float FillMoney = 0.2f;

    public float FillMoneyTutorial = 0.2f;

    /// <summary>Extra line shown with an upgrade's effect.</summary>
    public string FakeStatsDescription = "";
}
