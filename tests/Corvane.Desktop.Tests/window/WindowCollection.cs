namespace Corvane.Desktop.Tests.Window;

/// <summary>Tests that start the real game run one at a time: each owns a display and a window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
