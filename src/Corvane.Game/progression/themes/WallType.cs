/*
 * Selects the wall theme WallController applies; an unset field means Red.
 */
namespace Corvane;

/// <summary>Wall themes.</summary>
public enum WallType
{
    Red = 0,
    White = 1,
    Sea_1 = 2,
    Sea_2 = 3,
    Sea_3 = 4,
}
