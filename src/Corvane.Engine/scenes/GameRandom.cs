namespace Corvane.Engine.Scenes;

/// <summary>The world's seeded random numbers. Integer ranges exclude the top; float ranges include it.</summary>
public static class GameRandom
{
    private static Random Source =>
        World.Current?.Random ?? throw new InvalidOperationException("No world is running.");

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)(Source.Next(0, 16_777_217) / 16_777_216.0);
}
