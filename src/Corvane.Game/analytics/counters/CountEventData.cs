namespace Corvane;

/// <summary>Counts per subject and step, saved as JSON: {"array":[{"values":[0,0,0,0,0]}]}.</summary>
public sealed class CountEventData
{
    public List<IntArray> array { get; set; } = [];

    /// <summary>A zeroed record of so many subjects and steps.</summary>
    public static CountEventData Zeroed(int subjects, int steps) =>
        new()
        {
            array =
            [
                .. Enumerable
                    .Range(0, subjects)
                    .Select(_ => new IntArray { values = [.. new int[steps]] }),
            ],
        };

    /// <summary>True when every subject has every step (a saved record of another shape is not used).</summary>
    public bool Fits(int subjects, int steps) =>
        array.Count == subjects && array.All(a => a.values.Count == steps);
}
