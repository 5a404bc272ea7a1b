namespace Corvane.Services.Analytics;

/// <summary>The three types an event parameter can have.</summary>
public enum ParameterKind
{
    Text,
    Integer,
    Float,
}
