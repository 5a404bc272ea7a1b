namespace Corvane.Engine.Storage;

/// <summary>The type a preference was last written as.</summary>
public enum PrefKind
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>One stored value; a write of another type replaces it.</summary>
public readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);

    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);

    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);
}
