namespace Corvane;

/// <summary>One row of a customer stats table.</summary>
public sealed class CharacterStatLevel
{
    public int Level = 1;

    public int Stack = 1;

    public float MoveSpeed = 3;

    public float ActionTime = 3;

    public int SpecialCost = 3;

    public string Title = "";

    public string Description = "";
}
