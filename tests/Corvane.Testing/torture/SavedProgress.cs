namespace Corvane.Testing.Torture;

/// <summary>How far a saved game had got, in game seconds, or the reason (<see cref="Fault"/>) it holds no consistent moment.</summary>
public readonly record struct SavedProgress(double Seconds, string? Fault)
{
    public static SavedProgress Broken(string fault) => new(0, fault);
}
