namespace Corvane;

/// <summary>What a wall block holds: plain wall variants, a window, a door or a low door.</summary>
public enum DoorType
{
    Wall_1 = 0,
    Wall_2 = 1,
    Wall_3 = 2,
    Wall_4 = 3,
    Window = 4,
    Door = 5,
    DoorLow = 6,
}
