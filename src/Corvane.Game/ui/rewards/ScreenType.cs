namespace Corvane;

/// <summary>The screen that hosts a reward fly-in.</summary>
public enum ScreenType
{
    Shop = 0,
    Game = 1,
}
