namespace Corvane;

/// <summary>Shape of the spotlight mask's hole.</summary>
public enum MaskType
{
    Square = 0,
    Circle = 1,
}
