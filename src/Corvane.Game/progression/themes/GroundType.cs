namespace Corvane;

/// <summary>Floor themes a restaurant can be laid with.</summary>
public enum GroundType
{
    Yellow_Caro = 0,
    Pink = 1,
    Purple = 2,
    Blue_1 = 3,
    Blue_2 = 4,
    Sea_Sand = 5,
    Sea_Wood = 6,
}
